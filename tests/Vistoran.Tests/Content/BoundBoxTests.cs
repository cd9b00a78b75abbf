/*
 * Drives the box outlines through host calls in a one-room exhibition, and checks which material
 * the line around a picture has and that its stroke covers the whole box. Every call is followed
 * by steps before the result is read. The same line renderer is watched from start to end, so a
 * change of material is seen on the line itself.
 */
namespace Vistoran.Tests.Content;

public sealed class BoundBoxTests
{
    private static readonly Vector3 Centre = new(0f, 1.7f, 4.89f);

    [Fact]
    public void OnceASelectionIsOutlinedThePointedOutBoxShowsThroughWallsUntilItIsSetAgain()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("a", Centre, 180f).Picture("b", Centre with { X = 2f }, 180f));
        BoundBoxRenderer boxes = app.Pool.CameraController.GetBoundRenderer();
        SceneObject a = app.Pool.ArtifactController.PaintingList[0].Body!;

        app.Host.Call("BoundBoxRenderer.SetBounds", "a", false);
        app.Step(1);
        LineRenderer pointed = Assert.Single(boxes.Object.Components.OfType<LineRenderer>());
        Assert.Same(boxes.LineMaterial, pointed.SharedMaterial);
        AssertTracesEveryEdge(a.Require<BoxCollider>().Bounds, pointed.Positions);

        app.Host.Call("BoundBoxRenderer.SetSelected", "b");
        app.Step(2);
        // The box is still the one around "a", though "b" was selected: a selection changes the
        // material of the pointed-out box too.
        Assert.Same(boxes.OverlineMaterial, pointed.SharedMaterial);

        // Without a selection, the next box is drawn as it was asked for, and the selection's outline goes.
        app.Host.Call("BoundBoxRenderer.SetSelected", "none");
        app.Step(2);
        // Clearing the selection does not turn the material back. That takes the next SetBounds
        // call, below.
        Assert.Same(boxes.OverlineMaterial, pointed.SharedMaterial);
        app.Host.Call("BoundBoxRenderer.SetBounds", "a", false);
        app.Step(2);
        Assert.Same(boxes.LineMaterial, pointed.SharedMaterial);
        // Only enabled lines count, so the selection's line may stay on the object as long as it
        // is switched off.
        Assert.Single(boxes.Object.Components.OfType<LineRenderer>(), line => line.IsEnabled);
    }

    // The canvas is turned a half turn about y, so its box's corners are those of its world bounds.
    private static void AssertTracesEveryEdge(Bounds box, Vector3[] stroke)
    {
        Bounds traced = Bounds.Around(stroke);
        Assert.True(Vector3.Distance(box.Min, traced.Min) + Vector3.Distance(box.Max, traced.Max) < 1e-4f, $"{traced}");
        HashSet<(Vector3, Vector3)> edges = [];
        for (int i = 1; i < stroke.Length; i++)
        {
            Vector3 step = Vector3.Abs(stroke[i] - stroke[i - 1]);
            // Each piece of the stroke must run along exactly one axis. A diagonal gives 2 or 3
            // here, and a repeated point gives 0.
            Assert.Equal(1, new[] { step.X, step.Y, step.Z }.Count(length => length > 1e-4f));
            // The smaller end goes first, so an edge drawn there and back counts once. One stroke
            // cannot cover all 12 edges of a box without going over some of them again.
            edges.Add(Vector3.Min(stroke[i], stroke[i - 1]) == stroke[i] ? (stroke[i], stroke[i - 1]) : (stroke[i - 1], stroke[i]));
        }

        Assert.Equal(12, edges.Count);
    }
}
