/*
 * Hangs three kinds of billboard at one spot up and to the side of the visitor's head, runs a few
 * frames and compares each sign's forward with the direction worked out by hand. The offset (3, 4,
 * 0) has length 5, so the tilting sign must point along (0.6, 0.8, 0) while the others stay level.
 */
namespace Vistoran.Tests.Visiting;

public sealed class BillboardTests
{
    [Fact]
    public void Signs_above_the_visitor_read_from_the_camera_and_only_the_free_one_tilts()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.Stand(0f, 0f);
        app.Run(0.3f);
        Vector3 place = app.Head.Position + new Vector3(3f, 4f, 0f);
        (SceneObject Sign, Vector3 Forward)[] signs =
        [
            (Hang(new LookAtPlayer()), new(1f, 0f, 0f)),
            (Hang(new LookAtYAxis { Target = app.Player }), new(-1f, 0f, 0f)),
            (Hang(new LooktAtCamera()), new(0.6f, 0.8f, 0f)),
        ];

        app.Run(0.1f);

        Assert.All(signs, each => Assert.InRange((each.Sign.Forward - each.Forward).Length(), 0f, 0.01f));

        SceneObject Hang(Component billboard) => new SceneObject { LocalPosition = place, Components = { billboard } }.Spawn();
    }
}
