/*
 * Builds the doors of the house, with their frames, triggers and opening clips. Doors and
 * DoorFrames place their pieces separately, so moving a doorway means changing both. A leaf is
 * modelled from its hinge at x = 0, which lets Swing turn it about its own origin. Slide and Swing
 * both go through Eased, which bakes the easing into the keys.
 */
using Vistoran.Platform.Media;
using static Vistoran.Samples.Blocks;

namespace Vistoran.Samples;

internal sealed partial class LanternHouse
{
    private const float Doorway = Partition + 0.1f;

    /// <summary>
    /// A leaf is placed by its hinge but a frame by its middle. EastDoor hangs at 7.3 and reaches
    /// 1.3 back to 6.0, so its frame stands at 6.65. BetweenRooms is turned by 90 degrees and spans
    /// z from 19.5 to 20.8, with its frame at 20.15.
    /// </summary>
    private SceneObject Doors() => Group(
        "InteractiveObjects",
        Group("SlidingDoors", Entrance().At(0f, 0f, -0.06f)),
        Group("DoubleDoors", DoubleDoors().At(-6.2f, 0f, Doorway)),
        Group("ElevatorDoors", LiftDoors().At(3.2f, 0f, Doorway)),
        Group(
            "Doors",
            Group("EastDoor", Leaf("Leaf", -1.3f)).At(7.3f, 0f, Doorway),
            Trigger("BetweenRooms", Box(-2f, 2f, 0.2f, 2f, -2f, 2f)).Marked("automatic", true)
                .With(Leaf("Leaf", -1.3f)).At(0f, 0f, 19.5f, yaw: 90f)));

    private SceneObject[] DoorFrames() =>
    [
        DoorFrame(2f).At(-6.2f, 0f, Doorway),
        DoorFrame(1.6f).At(3.2f, 0f, Doorway),
        DoorFrame(1.3f).At(6.65f, 0f, Doorway),
        DoorFrame(1.3f).At(0f, 0f, 20.15f, yaw: 90f),
    ];

    /// <summary>
    /// The width is that of the opening. The frame reaches 1 cm into it at the sides and the top,
    /// which hides the joint: a width of 2 gives posts from 0.99 to 1.08.
    /// </summary>
    private SceneObject DoorFrame(float width)
    {
        (float inner, float outer, float head) = (width / 2f - 0.01f, width / 2f + 0.08f, DoorHeight - 0.01f);
        return Part(
            "DoorFrame",
            finishes.Bronze,
            [.. Pair(inner, outer, 0f, head, -0.12f, 0.12f), Box(-outer, outer, head, head + 0.09f, -0.12f, 0.12f)]);
    }

    /// <summary>
    /// The leaves meet at x = 0 and are children of the trigger. They get no At, because Slide
    /// writes whole positions that start from zero.
    /// </summary>
    private SceneObject Entrance()
    {
        (SceneObject left, SceneObject right) = (GlassLeaf("Left", -1.2f), GlassLeaf("Right", 1.2f));
        return Trigger("Entrance", Box(-1.6f, 1.6f, 0.2f, 2f, -3.2f, 3.2f))
            .With(left, right)
            .Playing(new AnimationClip("Open", Slide(left, -1.15f, 0.7f), Slide(right, 1.15f, 0.7f)));
    }

    /// <summary>
    /// Each leaf hangs at its outer edge and reaches to the middle. OpenFront turns both away from
    /// the box of FrontTrigger, toward greater z, and OpenBack turns them the other way.
    /// </summary>
    private SceneObject DoubleDoors()
    {
        (SceneObject left, SceneObject right) = (Leaf("Left", 1f).At(-1f, 0f, 0f), Leaf("Right", -1f).At(1f, 0f, 0f));
        return Group(
            "WestDoors",
            left,
            right,
            Trigger("FrontTrigger", Box(-1.2f, 1.2f, 0.2f, 2f, -2.6f, -0.1f)),
            Trigger("BackTrigger", Box(-1.2f, 1.2f, 0.2f, 2f, 0.1f, 2.6f)))
            .Playing(
                new AnimationClip("OpenFront", Swing(left, -88f), Swing(right, 88f)),
                new AnimationClip("OpenBack", Swing(left, 88f), Swing(right, -88f)));
    }

    /// <summary>
    /// The offset of each panel lies in its box and not in its position, which Slide overwrites.
    /// The panels leave a gap of 8 mm when shut and move 0.75 of their 0.8 metres.
    /// </summary>
    private SceneObject LiftDoors()
    {
        SceneObject left = Part("Left", finishes.Steel, Box(-0.8f, -0.004f, 0f, DoorHeight, -0.03f, 0.03f)).Solid();
        SceneObject right = Part("Right", finishes.Steel, Box(0.004f, 0.8f, 0f, DoorHeight, -0.03f, 0.03f)).Solid();
        return Group("Lift", left, right)
            .Playing(new AnimationClip("Open", Slide(left, -0.75f, 1.4f), Slide(right, 0.75f, 1.4f)));
    }

    /// <summary>A wooden leaf that reaches along x from its hinge, with a brass pull on both faces.</summary>
    private SceneObject Leaf(string name, float reach)
    {
        // The sign lets one formula serve both directions: a reach of 1 gives an edge at 0.994 and
        // a pull at 0.87, and a reach of -1.3 gives -1.294 and -1.17. Two facing leaves thus stay
        // 12 mm apart.
        float edge = reach - MathF.Sign(reach) * 0.006f, pull = reach - MathF.Sign(reach) * 0.13f;
        // The brass boxes are thicker than the leaf and pass right through it, so one box shows on
        // both faces.
        return Part(name, finishes.Walnut, Box(0f, edge, 0.01f, DoorHeight, -0.025f, 0.025f)).Marked("collider", "box").With(Part(
            "Brass",
            finishes.Brass,
            Box(pull - 0.015f, pull + 0.015f, 0.85f, 1.55f, -0.07f, 0.07f),
            Box(reach * 0.02f, reach * 0.98f, 0.02f, 0.22f, -0.03f, 0.03f)));
    }

    private SceneObject GlassLeaf(string name, float reach)
    {
        // Carries the sign of the reach, so that both stiles lie within the leaf whichever way it
        // extends.
        float stile = MathF.Sign(reach) * 0.05f;
        return Part(name, finishes.Glass, Box(0f, reach, 0f, DoorHeight, -0.005f, 0.005f)).Marked("collider", "box").With(Part(
            "Frame",
            finishes.Brass,
            Box(0f, stile, 0f, DoorHeight, -0.025f, 0.025f),
            Box(reach - stile, reach, 0f, DoorHeight, -0.025f, 0.025f),
            Box(stile, reach - stile, 0f, 0.12f, -0.025f, 0.025f),
            Box(stile, reach - stile, DoorHeight - 0.06f, DoorHeight, -0.025f, 0.025f)));
    }

    /// <summary>
    /// The keys are absolute local positions with y and z at 0, so a leaf that slides must rest at
    /// its parent's origin.
    /// </summary>
    private static AnimationTrack Slide(SceneObject leaf, float right, float seconds) =>
        Eased(leaf, AnimatedProperty.Position, seconds, share => new Vector4(right * share, 0f, 0f, 0f));

    /// <summary>
    /// Only the rotation is animated. A leaf keeps the position that At gave it, but a yaw given
    /// there would be overwritten.
    /// </summary>
    private static AnimationTrack Swing(SceneObject leaf, float degrees) =>
        Eased(leaf, AnimatedProperty.Rotation, 0.8f, share => Quaternion.Euler(0f, degrees * share, 0f).AsVector4());

    /// <summary>
    /// Times are evenly spaced and the values eased, so plain interpolation between the 13 keys
    /// already starts and stops gently. Times and values must be equal in number, as BundleFile
    /// pairs them.
    /// </summary>
    private static AnimationTrack Eased(
        SceneObject leaf, AnimatedProperty property, float seconds, Func<float, Vector4> valueAt) =>
        new(leaf, property, [.. Spaced(0f, seconds, 13)], [.. Steps(13).Select(time => valueAt(Smooth(0f, 1f, time)))]);
}
