/*
 * Builds the stair, the ramp that visitors walk on, and the rails beside the stair and along the
 * gallery. Steps, ramp and sloping bands share the same constants for foot, side, rise and going,
 * so a change to one of these moves them together. The bands start as plain boxes, whose corners
 * Sloping then shifts to follow the stair.
 */
using Vistoran.Platform.Rendering;
using static Vistoran.Samples.Blocks;

namespace Vistoran.Samples;

internal sealed partial class LanternHouse
{
    private const float StairSide = 1.7f, StairFoot = 6.6f, RailHeight = 1.05f;
    private const int StepCount = 27;
    /// <summary>
    /// Derived, so that the last tread ends at Partition, level with Upstairs but for the 2 mm that
    /// treads lie lower.
    /// </summary>
    private const float Rise = Upstairs / StepCount, Going = (Partition - StairFoot) / StepCount;

    /// <summary>The steps are for the eye alone. Visitors walk on the ramp, which does not jolt.</summary>
    private SceneObject Stair()
    {
        // In small meshes, which are drawn exactly at any distance.
        return Group("Stair", Enumerable.Range(1, StepCount).Chunk(9).SelectMany(steps => new[]
        {
            Part("Risers", finishes.Walnut, steps.Select(i => Step(i, -Rise - 0.01f, -0.05f, 0.03f))),
            Part("Treads", finishes.Oak, steps.Select(i => Step(i, -0.05f, -0.002f, 0f))),
        }));

        // Steps count from 1. Risers stand 3 cm behind the front of their tread, and each tread
        // but the last runs 3 cm further back to meet the next riser. The last one stops at
        // Partition.
        static Bounds Step(int number, float bottom, float top, float setBack) => Box(
            -StairSide, StairSide, number * Rise + bottom, number * Rise + top,
            StairFoot + (number - 1) * Going + setBack, StairFoot + number * Going + (number < StepCount ? 0.03f : 0f));
    }

    private static SceneObject Ramp()
    {
        // It touches the front edge of each tread, so that what is drawn on it is not hidden by them.
        (float foot, float head) = (StairFoot - Going, Partition - Going);
        // At the front of step i, where z is StairFoot + (i - 1) * Going, the slope is i * Rise
        // high, 2 mm above the tread. The second quad covers the level top step.
        Mesh ramp = new MeshBuilder()
            .AddQuad(
                new Vector3(-StairSide, 0f, foot), new(-StairSide, Upstairs, head),
                new(StairSide, Upstairs, head), new(StairSide, 0f, foot))
            .AddQuad(
                new Vector3(-StairSide, Upstairs, head), new(-StairSide, Upstairs, Partition),
                new(StairSide, Upstairs, Partition), new(StairSide, Upstairs, head))
            .Build();
        return Part("Ramp", Finishes.Plain, ramp).Marked("invisible", true);
    }

    /// <summary>
    /// The bottom is a function of the floor height, 0 at the foot and Upstairs at the head.
    /// Strings ignore it and reach down to 0 along their whole length, while panes and handrails
    /// rise with the stair.
    /// </summary>
    private SceneObject[] Balustrades() =>
    [
        Sloping("Strings", finishes.Chalk, 0.14f, _ => 0f, 0.25f),
        Sloping("Panes", finishes.Glass, 0.02f, floor => floor + 0.25f, RailHeight),
        Sloping("Handrails", finishes.Brass, 0.06f, floor => floor + RailHeight, RailHeight + 0.05f),
    ];

    private SceneObject[] GalleryRail() =>
    [
        Part("Panes", finishes.Glass,
            Pair(StairSide, Side, Upstairs, Upstairs + RailHeight, Partition + 0.04f, Partition + 0.06f)),
        Part("Handrail", finishes.Brass,
            Pair(StairSide, Side, Upstairs + RailHeight, Upstairs + RailHeight + 0.05f, Partition, Partition + 0.08f)),
    ];

    /// <summary>A band on each side of the stair, up to some height over the steps.</summary>
    private static SceneObject Sloping(string name, Material material, float thickness, Func<float, float> bottom, float top)
    {
        // Half of the thickest band, 0.14, is 0.07, so its inner face lies exactly at StairSide
        // and no band narrows the steps.
        const float Middle = StairSide + 0.07f;
        // The height from 0 to 1 only tells upper corners from lower ones in the step below.
        SceneObject bands =
            Part(name, material, Pair(Middle - thickness / 2f, Middle + thickness / 2f, 0f, 1f, StairFoot - Going, Partition));
        Mesh mesh = bands.Require<MeshRenderer>().Mesh!;
        mesh.Positions = Array.ConvertAll(mesh.Positions, point =>
        {
            // A box has corners only at its two ends, so this test picks the head of the stair,
            // and the faces between become slopes.
            float steps = point.Z > StairFoot ? Upstairs : 0f;
            return point with { Y = point.Y > 0.5f ? steps + top : bottom(steps) };
        });
        // The normals still belong to the upright box and would shade the slopes wrongly.
        mesh.RecalculateNormals();
        return bands;
    }
}
