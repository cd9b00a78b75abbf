/*
 * Checks generated meshes by geometry instead of by vertex lists. Normal, Middle and Volume work
 * on index triples, so the same helpers serve a whole mesh and a coarser detail level that shares
 * its vertices.
 */
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Volumes follow from the sizes in the test: the box is 1 · 2 · 3, and the capsule of radius 1
    /// and height 4 is a cylinder of 2π plus a sphere of 4π/3.
    /// </summary>
    public static TheoryData<string, float> Solids => new()
    {
        { "box", 6f },
        { "mirrored box", 6f },
        { "bevelled box", 5.885f },
        { "cylinder", MathF.PI * 2f },
        { "sphere", MathF.PI * 4f / 3f },
        { "capsule", MathF.PI * 10f / 3f },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void SolidsAreClosedAndFaceOutward(string solid, float volume)
    {
        (Vector3 center, Vector3 size, MeshBuilder builder) = (new(3f, 4f, 5f), new(1f, 2f, 3f), new());
        Mesh mesh = (solid switch
        {
            "box" => builder.AddBox(center, size),
            "mirrored box" => builder.Append(Primitives.Cube, Matrix4x4.CreateScale(-size)),
            "bevelled box" => builder.AddBevelledBox(center, size, 0.1f),
            "cylinder" => builder.AddCylinder(center, 1f, 2f, 128),
            "sphere" => builder.AddSphere(center, 1f, 128),
            _ => builder.AddCapsule(center, 1f, 4f, 128),
        }).Build();

        // Away from the origin, a gap or a flipped face would shift this sum, so a match also
        // shows that the surface is closed.
        Assert.Equal(volume, Volume(mesh, mesh.Indices), 0.02f);
        Assert.All(mesh.Indices.Chunk(3), t => Assert.True(Vector3.Dot(Normal(mesh, t), mesh.Normals[t[0]]) > 0f));
    }

    [Fact]
    public void DetailLevelsThinOutAModelWithinTheErrorAndOpenNoGaps()
    {
        Mesh sphere = new MeshBuilder().AddSphere(Vector3.Zero, 1f, 144).Build();
        var levels = new DetailLevels(sphere, CancellationToken.None);

        SubMesh coarse = levels.Choose(0, error: 0.03f)!.Value;
        int[] indices = levels.Indices[coarse.Start..(coarse.Start + coarse.Count)];

        Assert.Null(levels.Choose(0, error: 0.001f));
        Assert.InRange(coarse.Count, 1, sphere.Indices.Length / 6);
        Assert.All(indices.Chunk(3), t => Assert.InRange(Middle(sphere, t).Length(), 0.97f, 1f));
        // The area vectors of a closed surface cancel out; a gap would leave a remainder.
        Assert.InRange(indices.Chunk(3).Aggregate(Vector3.Zero, (sum, t) => sum + Normal(sphere, t)).Length(), 0f, 1e-4f);
    }

    /// <summary>
    /// Not normalised: its length is twice the triangle's area, which the sums rely on.
    /// </summary>
    private static Vector3 Normal(Mesh mesh, int[] t) =>
        Vector3.Cross(mesh.Positions[t[1]] - mesh.Positions[t[0]], mesh.Positions[t[2]] - mesh.Positions[t[0]]);

    private static Vector3 Middle(Mesh mesh, int[] t) =>
        (mesh.Positions[t[0]] + mesh.Positions[t[1]] + mesh.Positions[t[2]]) / 3f;

    /// <summary>
    /// Adds up signed tetrahedra between the origin and each triangle. The dot product is six times
    /// one such volume.
    /// </summary>
    private static float Volume(Mesh mesh, int[] indices) =>
        (float)indices.Chunk(3).Sum(t => (double)Vector3.Dot(Normal(mesh, t), mesh.Positions[t[0]])) / 6f;
}
