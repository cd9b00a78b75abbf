/*
 * Fixes the conventions that other code relies on for rotations, Euler angles and HTML colours.
 * Angles are in degrees, forward is +z, and results are compared by distance, so small float
 * errors pass.
 */
namespace Vistoran.Platform.Tests.Mathematics;

public sealed class SpaceConventionTests
{
    /// <summary>
    /// Pitch 90 looks down and yaw 90 looks along +x. The first row also asks Looking for a
    /// straight vertical direction, where the turn about it has to be chosen to match yaw 0.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 0, -1, 0)]
    [InlineData(0, 90, 1, 0, 0)]
    [InlineData(-45, 180, 0, 0.7071f, -0.7071f)]
    public void Positive_angles_look_down_and_turn_right(float pitch, float yaw, float x, float y, float z)
    {
        var rotation = Quaternion.Euler(pitch, yaw, 0);

        Assert.Equal(0f, Vector3.Distance(new Vector3(x, y, z), rotation * Vector3.Forward), 0.001f);
        Assert.Equal(0f, rotation.AngleTo(Quaternion.Looking(new Vector3(x, y, z))), 0.01f);
    }

    /// <summary>
    /// 330 must come back as 330 and not -30. At pitch 90, yaw and roll turn about the same axis,
    /// so the whole turn is reported as yaw.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(330, 200, 0)]
    [InlineData(0, 0, 150)]
    [InlineData(90, 40, 0)]
    public void Euler_angles_read_back(float x, float y, float z) =>
        Assert.Equal(0f, Vector3.Distance(new Vector3(x, y, z), Quaternion.Euler(x, y, z).EulerAngles), 0.01f);

    /// <summary>
    /// In the short form each digit is doubled, so 8 becomes 0x88 = 136. Failed input gives white,
    /// whose blue is 1, so blue is set to 0 before comparing.
    /// </summary>
    [Theory]
    [InlineData("#ff8000", true, 128, 255)]
    [InlineData("#FF800040", true, 128, 64)]
    [InlineData("#f80", true, 136, 255)]
    [InlineData("red", true, 0, 255)]
    [InlineData("#ff80 0", false, 255, 255)]
    [InlineData("FF8000", false, 255, 255)]
    [InlineData(null, false, 255, 255)]
    public void Html_colours_parse_or_give_white(string? text, bool parses, int green, int alpha)
    {
        Assert.Equal(parses, Color.TryParseHtml(text, out Color color));
        Assert.Equal(new Color(1f, green / 255f, 0f, alpha / 255f), color with { B = 0f });
    }
}
