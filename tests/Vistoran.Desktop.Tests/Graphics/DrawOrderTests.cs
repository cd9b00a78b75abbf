/*
 * Checks that a floor reaching under the eye is sorted behind the walls standing on it, although
 * its nearest point is closer to the eye than theirs.
 */
using Vistoran.Desktop.Graphics;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Tests.Graphics;

public sealed class DrawOrderTests
{
    private static readonly Vector3 Eye = new(0f, 1.7f, 0f);

    [Fact]
    public void AFloorThatBeginsUnderTheEyeComesAfterTheWallBeforeIt()
    {
        var view = new View { Position = Eye, Rotation = Quaternion.Identity, HalfHeight = 0.6f, Aspect = 1.8f, Far = 1000f };

        // The floor, and two walls ahead of one look.
        DrawItem[] items =
        [
            Item(new Bounds(new(-20f, 0f, -4f), new(20f, 0f, 36f)), Shader.Lit),
            Item(new Bounds(new(-1f, 0f, 5f), new(1f, 3f, 5.2f)), Shader.Unlit),
            Item(new Bounds(new(-1f, 0f, 3f), new(1f, 3f, 3.2f)), Shader.Unlit),
        ];
        DrawState[] states = [.. items.Select(item => new DrawState(item, null))];

        // The distances are 1.7 for the floor, 5 and 3 for the walls. Sorting by them alone would
        // give 0, 2, 1 and put the floor first.
        Assert.Equal([2, 1, 0], new DrawOrder().Sort(items, states, view).ToArray());
    }

    /// <summary>
    /// Distance runs from the eye to the nearest point of the box, not to its centre.
    /// </summary>
    private static DrawItem Item(Bounds bounds, Shader shader) => new()
    {
        Mesh = Primitives.Quad,
        Placement = Matrix4x4.Identity,
        Bounds = bounds,
        Surface = new Material(shader).Surface,
        Distance = Vector3.Distance(bounds.ClosestPoint(Eye), Eye),
    };
}
