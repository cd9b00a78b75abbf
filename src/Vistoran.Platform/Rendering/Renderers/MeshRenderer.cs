/*
 * Draws the mesh it is given; assigning a different one marks the renderer changed through Change.
 */
namespace Vistoran.Platform.Rendering;

public sealed class MeshRenderer : Renderer
{
    public MeshRenderer()
    {
    }

    public MeshRenderer(Mesh? mesh, params Material[] materials) => (Mesh, SharedMaterials) = (mesh, materials);

    public Mesh? Mesh { get; set => Change(ref field, value); }

    protected internal override Mesh? Geometry => Mesh;
}
