/*
 * Keeps a pool of wire boxes, twelve thin cubes each, and lays them around the selected objects.
 * HandleKit calls Follow in its late update; that grows the pool when needed, hides the surplus
 * and has Fit place the rest from the current extents of the objects and the camera.
 */
using Vistoran.Platform.Physics;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

/// <summary>A wire box around each selected object, its lines equally thin at any distance.</summary>
internal sealed class SelectionOutlines(ObjectSelection selection)
{
    private const float LineWidth = 2f;
    private const int EdgeCount = 12;

    // Over everything, or a picture's frame would hide it.
    private readonly Material _material = new(Shader.Unlit) { Color = Color.FromRgb(0x3D8BFF), DrawsOverEverything = true };

    public SceneObject Object { get; } = new("Outlines");

    public void Follow(Camera camera)
    {
        int count = selection is { IsEnabled: true, DrawsHighlight: true } ? selection.Items.Count : 0;
        while (Object.Children.Count < count)
        {
            IEnumerable<SceneObject> edges = Enumerable.Range(0, EdgeCount).Select(_ => NewEdge());
            Object.Children.Add(new SceneObject("Outline") { Children = { edges } });
        }

        for (int i = 0; i < Object.Children.Count; i++)
        {
            Object.Children[i].IsActive = i < count;
            if (i < count)
            {
                Fit(Object.Children[i], SolidExtent.Of(selection.Items[i]), camera);
            }
        }
    }

    private static void Fit(SceneObject outline, OrientedBox box, Camera camera)
    {
        (outline.Position, outline.Rotation) = (box.Center, box.Rotation);
        // Measured at the point of the box nearest to the camera, so the lines do not swell as the
        // camera comes close to a large object.
        float width = camera.UnitAt(box.ClosestPoint(camera.Object.Position)) * LineWidth;
        Vector3 extents = box.Extents + new Vector3(width);
        for (int edge = 0; edge < EdgeCount; edge++)
        {
            // Edges 0 to 3 run along x, 4 to 7 along y, 8 to 11 along z; the two low bits choose
            // the corner. Edge 6 runs along y, at -1 on z and +1 on x.
            int axis = edge / 4;
            Vector3 side = Vector3.Zero
                .WithElement((axis + 1) % 3, (edge & 1) * 2 - 1)
                .WithElement((axis + 2) % 3, (edge & 2) - 1);
            outline.Children[edge].LocalPosition = side * extents;
            // The extra width lets edges that meet at a corner overlap there instead of leaving a
            // notch.
            outline.Children[edge].LocalScale = new Vector3(width).WithElement(axis, extents[axis] * 2f + width);
        }
    }

    /// <summary>
    /// Edges are made after the kit has handed out its layer, so they copy it from the container.
    /// </summary>
    private SceneObject NewEdge() =>
        new("Edge") { Layer = Object.Layer, Components = { new MeshRenderer(Primitives.Cube, _material) } };
}
