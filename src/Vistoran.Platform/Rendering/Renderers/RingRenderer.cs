namespace Vistoran.Platform.Rendering;

/// <summary>
/// A ring across its object's forward axis, sized by its material's inner ring, outer ring and distance. The mesh gives only
/// directions and colours: x and y point away from the centre, and z is 0 on the inner edge and 1 on the outer.
/// </summary>
public sealed class RingRenderer : Renderer
{
    private readonly Mesh _shown = new() { Name = "Ring" };
    private (Mesh? Mesh, int Version, float Inner, float Outer, float Distance) _shape;

    public Mesh? Mesh { get; set; }

    /// <summary>Another ring to take mesh and size from, so that this one can be its outline.</summary>
    public RingRenderer? Outlined { get; set; }

    /// <summary>Added on both edges.</summary>
    public float Spread { get; set; }

    protected internal override Mesh Geometry => _shown;

    protected override void LateUpdate()
    {
        RingRenderer source = Outlined ?? this;
        Material material = source.SharedMaterial;
        if (source.Mesh is not { } mesh)
        {
            return;
        }

        float inner = MathF.Max(material.GetFloat(MaterialProperties.InnerRing) - Spread, 0f);
        float outer = material.GetFloat(MaterialProperties.OuterRing) + Spread;
        if (Change(ref _shape, (mesh, mesh.Version, inner, outer, material.GetFloat(MaterialProperties.Distance))))
        {
            Shape(mesh);
        }
    }

    private void Shape(Mesh mesh)
    {
        if (_shown.Positions.Length != mesh.Positions.Length)
        {
            _shown.Positions = new Vector3[mesh.Positions.Length];
        }

        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Vector3 vertex = mesh.Positions[i];
            _shown.Positions[i] =
                new Vector3(vertex.AsVector2() * Scalar.Lerp(_shape.Inner, _shape.Outer, vertex.Z), _shape.Distance);
        }

        (_shown.Indices, _shown.Colors) = (mesh.Indices, mesh.Colors);
        _shown.MarkChanged();
    }
}
