/*
 * Covers two promises of rendering: a renderer's own material stays apart from the shared one and
 * from those of copies, and a camera's conversions between screen, ray and world undo each other.
 */
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void OwnMaterialsChangeNeitherTheSharedOneNorThoseOfCopies()
    {
        using var engine = new TestEngine();
        var shared = new Material { Color = Color.White };
        SceneObject first = new SceneObject { Components = { new MeshRenderer(Primitives.Cube, shared) } }.Spawn();
        Renderer untouched = first.Instantiate().Require<Renderer>();

        // Reading Material gives the renderer one of its own, so shared stays white. The copy made
        // next starts from black and must not follow the later change to clear.
        first.Require<Renderer>().Material.Color = Color.Black;
        Renderer later = first.Instantiate().Require<Renderer>();
        first.Require<Renderer>().Material.Color = Color.Clear;

        Assert.Same(shared, untouched.SharedMaterial);
        Assert.Equal(Color.White, shared.Surface.Color);
        Assert.Equal(Color.Black, later.SharedMaterial.Surface.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointsRaysAndWorldPointsAgree(bool isOrthographic)
    {
        using var engine = new TestEngine();
        var owner = new SceneObject { LocalPosition = new(1f, 2f, 3f), LocalRotation = Quaternion.Euler(20f, 50f, 0f) };
        Camera camera = owner.Add(new Camera { IsOrthographic = isOrthographic, Viewport = new Rect(0.5f, 0f, 0.5f, 1f) });
        Vector3 point = owner.ToWorldPoint(new Vector3(1f, 2f, 8f));

        Vector3 onScreen = camera.WorldToScreenPoint(point);
        Ray ray = camera.ScreenPointToRay(onScreen.AsVector2());

        // Half the picture's 720 pixels span 5 units, or 8 · tan 30° in perspective.
        // Orthographically that is 72 pixels per unit, so the point lands at 1032, 504.
        float pixelsPerUnit = 360f / (isOrthographic ? 5f : 8f * MathF.Tan(MathF.PI / 6f));
        Assert.InRange(Vector3.Distance(new Vector3(960f + pixelsPerUnit, 360f + 2f * pixelsPerUnit, 8f), onScreen), 0f, 0.01f);
        Assert.InRange(Vector3.Distance(point, camera.ScreenToWorldPoint(onScreen)), 0f, 1e-4f);
        Assert.InRange(Vector3.Distance(point, ray.PointAt(Vector3.Distance(ray.Origin, point))), 0f, 1e-4f);
    }
}
