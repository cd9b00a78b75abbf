/*
 * Models two kinds of door leaf and returns each as separate objects, one for each material.
 * Glazed and Panelled both start from Frame, which sets two stiles and the outer rails, and then
 * add their own rails, filling and handles. Brass pieces gather in one builder, which Fittings
 * completes with the hinges and turns into an object. Sizes are in the leaf's own space, and At
 * centres a piece in the thickness.
 */
namespace Vistoran.Composition;

/// <summary>
/// The parts of door leaves, modelled from the foot of the hinge: along +x, up, and from z = 0 to their thickness.
/// </summary>
internal static class DoorLeaves
{
    public const float Thickness = 0.056f;

    /// <summary>
    /// Also the height of the top rail and of the lock rail, so changing it moves the glass and
    /// panels as well.
    /// </summary>
    private const float Stile = 0.17f;
    private const float FloorGap = 0.022f;
    private const float Bevel = 0.006f;

    public static SceneObject[] Glazed(Vector2 size, SpaceMaterials materials)
    {
        const float BottomRail = 0.42f;
        MeshBuilder frame = Frame(size, BottomRail);
        // The glass fills what the frame leaves open. A leaf 2.4 high has 2.4 - 0.17 - 0.42 = 1.81
        // of glass, with bars centred a third and two thirds of the way up. The leaf must be
        // higher than 0.59 and wider than 0.34.
        float glassHeight = size.Y - Stile - BottomRail;
        for (int bar = 1; bar <= 2; bar++)
        {
            Rail(frame, size, BottomRail + glassHeight * bar / 3f - 0.02f, 0.04f, Thickness * 0.7f);
        }

        var glass = new MeshBuilder()
            .AddBox(At(size.X / 2f, BottomRail + glassHeight / 2f), new(size.X - 2f * Stile, glassHeight, 0.01f));
        // The kick plate is 0.006 thicker than the leaf, so it stands out by 0.003 on both faces.
        MeshBuilder brass = new MeshBuilder()
            .AddBox(At(size.X / 2f, 0.15f), new Vector3(size.X - 0.08f, 0.2f, Thickness + 0.006f));
        // Each grip is 0.028 + 0.055 = 0.083 from the middle of the leaf, so a spindle of twice
        // that length joins the pair.
        Vector3 grip = At(size.X - Stile / 2f, 1.2f), standOff = Vector3.Forward * (Thickness / 2f + 0.055f);
        brass.AddCapsule(grip + standOff, 0.017f, 0.9f, 12).AddCapsule(grip - standOff, 0.017f, 0.9f, 12);
        Spindle(brass, grip + Vector3.Up * 0.32f, 0.011f, 2f * standOff.Z);
        Spindle(brass, grip - Vector3.Up * 0.32f, 0.011f, 2f * standOff.Z);
        return [Part("Frame", frame, materials.Oak), Part("Glass", glass, materials.Glass), Fittings(brass, size, materials)];
    }

    public static SceneObject[] Panelled(Vector2 size, SpaceMaterials materials)
    {
        const float BottomRail = 0.28f, LockRail = 0.95f;
        MeshBuilder frame = Frame(size, BottomRail);
        Rail(frame, size, LockRail, Stile, Thickness);
        // The thin board is only one stile smaller than the leaf, so its edges run half a stile
        // into the frame and stay hidden.
        MeshBuilder recess = new MeshBuilder()
            .AddBox(At(size.X / 2f, size.Y / 2f), new Vector3(size - new Vector2(Stile), 0.016f));
        foreach ((float foot, float head) in new[] { (BottomRail, LockRail), (LockRail + Stile, size.Y - Stile) })
        {
            // Leaves 0.05 of the recess visible around the panel: between 0.28 and 0.95 it is 0.57
            // high. At 0.046 it stays 0.005 behind each face of the frame. The upper panel needs a
            // leaf higher than 1.39.
            var panel = new Vector3(size.X - 2f * Stile - 0.1f, head - foot - 0.1f, 0.046f);
            frame.AddBevelledBox(At(size.X / 2f, (foot + head) / 2f), panel, 0.015f);
        }

        var brass = new MeshBuilder();
        Vector3 grip = At(size.X - Stile / 2f, LockRail + Stile / 2f), standOff = Vector3.Forward * (Thickness / 2f + 0.05f);
        brass.AddSphere(grip + standOff, 0.033f, 16).AddSphere(grip - standOff, 0.033f, 16);
        Spindle(brass, grip, 0.011f, 2f * standOff.Z);
        // The second, wider bar is only 0.012 longer than the leaf is thick, so it shows as a
        // round plate behind each knob.
        Spindle(brass, grip, 0.04f, Thickness + 0.012f);
        return
        [
            Part("Frame", frame, materials.DoorPaint),
            Part("Recess", recess, materials.DoorRecess),
            Fittings(brass, size, materials),
        ];
    }

    private static Vector3 At(float x, float y) => new(x, y, Thickness / 2f);

    private static MeshBuilder Frame(Vector2 size, float bottomRail)
    {
        var stile = new Vector3(Stile, size.Y - FloorGap, Thickness);
        MeshBuilder frame = new MeshBuilder()
            .AddBevelledBox(At(Stile / 2f, (size.Y + FloorGap) / 2f), stile, Bevel)
            .AddBevelledBox(At(size.X - Stile / 2f, (size.Y + FloorGap) / 2f), stile, Bevel);
        // bottomRail is measured from the floor, so the gap is taken off the rail's height and its
        // top still ends at bottomRail.
        Rail(frame, size, FloorGap, bottomRail - FloorGap, Thickness);
        Rail(frame, size, size.Y - Stile, Stile, Thickness);
        return frame;
    }

    // Made upright and laid on its side, so that the grain runs along it.
    private static void Rail(MeshBuilder frame, Vector2 size, float foot, float height, float thickness) => frame.Append(
        new MeshBuilder().AddBevelledBox(Vector3.Zero, new Vector3(height, size.X - 2f * Stile, thickness), Bevel).Build(),
        Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(At(size.X / 2f, foot + height / 2f)));

    /// <summary>A round bar through the leaf.</summary>
    private static void Spindle(MeshBuilder brass, Vector3 center, float radius, float length) => brass.Append(
        new MeshBuilder().AddCylinder(Vector3.Zero, radius, length, 12).Build(),
        Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(center));

    /// <summary>
    /// Call it last, since it builds the mesh after adding the hinges. They sit on the axis x = 0,
    /// z = 0 that the leaf is modelled from; on a leaf 2.4 high, the middle one is at 1.2.
    /// </summary>
    private static SceneObject Fittings(MeshBuilder brass, Vector2 size, SpaceMaterials materials)
    {
        foreach (float share in new[] { 0.12f, 0.5f, 0.88f })
        {
            brass.AddCylinder(Vector3.Up * size.Y * share, 0.012f, 0.13f, 10);
        }

        return Part("Fittings", brass, materials.Brass);
    }

    private static SceneObject Part(string name, MeshBuilder shape, Material material) =>
        new(name) { Components = { new MeshRenderer(shape.Build(name), material) } };
}
