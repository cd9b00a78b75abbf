namespace Vistoran.Platform.Rendering;

/// <summary>Shared meshes centred on the origin. They are frozen: <see cref="Mesh.Copy"/> one to change it.</summary>
public static class Primitives
{
    /// <summary>1 by 1, facing -z. Its vertices are lower left, lower right, upper left, upper right.</summary>
    public static Mesh Quad { get; } = new Mesh
    {
        Name = nameof(Quad),
        Positions = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f)],
        Normals = [-Vector3.Forward, -Vector3.Forward, -Vector3.Forward, -Vector3.Forward],
        Uvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One],
        Indices = [0, 3, 1, 3, 0, 2],
    }.Freeze();

    /// <summary>1 along each axis.</summary>
    public static Mesh Cube { get; } = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).Build(nameof(Cube)).Freeze();

    /// <summary>1 across.</summary>
    public static Mesh Sphere { get; } = new MeshBuilder().AddSphere(Vector3.Zero, 0.5f).Build(nameof(Sphere)).Freeze();

    /// <summary>1 across and 2 high.</summary>
    public static Mesh Capsule { get; } = new MeshBuilder().AddCapsule(Vector3.Zero, 0.5f, 2f).Build(nameof(Capsule)).Freeze();
}
