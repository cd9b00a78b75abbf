namespace Vistoran.Space;

/// <summary>
/// The piece of wall, with a door in it, that fills an entrance's opening. The hall's own pose is stored rounded and
/// openings come in any size, so its parts are placed and cut from the opening itself.
/// </summary>
public sealed class EntranceHall : Component
{
    private const float BaseboardOverhang = 0.01f;

    /// <summary>The width and height of the doorway that the portal and the leaf are modelled for.</summary>
    public Vector2 Doorway;

    /// <summary>Where the hinge is, from the middle of the doorway's sill.</summary>
    public Vector3 HingeOffset;

    /// <summary>The hinge's axes, relative to the wall's.</summary>
    public Quaternion HingeTilt = Quaternion.Identity;

    public SceneObject Walls = null!;
    public SceneObject Trim = null!;
    public SceneObject Portal = null!;
    public SceneObject Hinge = null!;
    public SceneObject Leaf = null!;
    public MeshRenderer Top = null!;
    public MeshRenderer Baseboard = null!;

    public void Fit(Vector3 start, Vector3 end, float height, float thickness)
    {
        Vector3 across = Vector3.Cross(end - start, Vector3.Up), sill = ((start + end) / 2f) with { Y = 0f };
        Quaternion inward = Quaternion.Looking(Vector3.Dot(across, Object.Forward) < 0f ? -across : across);
        foreach (SceneObject part in new[] { Walls, Trim, Portal })
        {
            (part.Position, part.Rotation) = (sill, inward);
        }

        // The door shrinks with an opening too small for it, and leaves some wall all round.
        var opening = new Vector2(Vector3.Distance(start, end), height);
        Vector2 doorway = Vector2.Min(Doorway, opening * new Vector2(0.7f, 0.85f));
        Portal.LocalScale = new Vector3(doorway / Doorway, 1f);
        Leaf.LocalScale = Vector3.Abs(HingeTilt.Inverted * Portal.LocalScale);
        (Hinge.Position, Hinge.Rotation) = (Portal.ToWorldPoint(HingeOffset), inward * HingeTilt);

        Mesh face = CreateFace(opening, doorway, thickness);
        foreach (SceneObject wall in Walls.Children)
        {
            wall.Require<MeshRenderer>().Mesh = wall.Require<MeshCollider>().Mesh = face;
        }

        Top.Object.LocalPosition = Vector3.Up * height / 2f;
        Top.Object.LocalScale = new Vector3(opening, thickness);
        Baseboard.Mesh = CreateBaseboards(opening.X, doorway.X, thickness);
    }

    /// <summary>The wall's outer face around the doorway, with the texture laid over the whole opening.</summary>
    private static Mesh CreateFace(Vector2 opening, Vector2 doorway, float thickness)
    {
        var builder = new MeshBuilder();
        foreach (Vector2 corner in new Vector2[] { new(-0.5f, 0f), new(-0.5f, 1f), new(0.5f, 1f), new(0.5f, 0f) })
        {
            int outer = Vertex(corner * opening), inner = Vertex(corner * doorway);
            if (outer > 0)
            {
                builder.AddQuad(outer - 2, outer, inner, inner - 2);
            }
        }

        return builder.Build("Hall wall");

        int Vertex(Vector2 at) =>
            builder.AddVertex(new Vector3(at, -thickness / 2f), -Vector3.Forward, at / opening + new Vector2(0.5f, 0f));
    }

    private static Mesh CreateBaseboards(float width, float doorWidth, float thickness)
    {
        var size = new Vector3(
            (width - doorWidth) / 2f, ConstructionController.BaseboardHeight, thickness + 2f * BaseboardOverhang);
        var center = new Vector3((width + doorWidth) / 4f, size.Y / 2f, 0f);
        return new MeshBuilder().AddBox(center, size).AddBox(center with { X = -center.X }, size).Build("Hall baseboards");
    }
}
