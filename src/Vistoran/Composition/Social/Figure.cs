/*
 * Assembles a person from rigid meshes that are joined by nested scene objects. Build sculpts the
 * trunk and face as one mesh, lets the caller add to it, and then hangs the arms on the chest, the
 * chest and legs on the hips, and each lower limb on its upper one. The Gait component receives
 * the same joints that form this tree. One vertex-coloured material serves the whole figure, so
 * colours are set while sculpting.
 */
using Vistoran.Platform.Media;

namespace Vistoran.Composition;

/// <summary>A jointed person, 1.78 tall and facing +z, in the given colours.</summary>
internal sealed record Figure(uint Complexion, uint Hair, uint Top, uint Trousers, uint Shoes)
{
    /// <summary>The middle of the head, measured from the hips like all that the chest carries.</summary>
    public static readonly Vector3 Head = new(0f, 0.715f, 0.005f);

    /// <summary>
    /// Thigh, shin and the 0.07 from ankle to sole add up to the hip height: 0.43 + 0.42 + 0.07 =
    /// 0.92. Change one alone and the feet float or sink.
    /// </summary>
    private const float HipHeight = 0.92f, Thigh = 0.43f, Shin = 0.42f, UpperArm = 0.28f, Forearm = 0.24f;
    private const uint Eyes = 0x241C18, Sole = 0x3A3532;

    /// <param name="dress">Adds hair, clothes and belongings to the upper body.</param>
    public SceneObject Build(string name, Action<MeshBuilder> dress)
    {
        var material = new Material { UsesVertexColors = true };
        MeshBuilder upperBody = Face(Trunk());
        // Has to run before upperBody is built below, or the additions would be missing from the
        // chest's mesh.
        dress(upperBody);
        Mesh thigh = new MeshBuilder().Limb(Trousers, Thigh, 0.085f, 0.062f).Build(), shin = LowerLeg();
        Mesh upperArm = new MeshBuilder().Limb(Top, UpperArm, 0.056f, 0.045f).Build(), forearm = LowerArm();
        var gait = new Gait
        {
            Chest = Part("Chest", upperBody.Build(), Vector3.Zero),
            Legs = Pair("Leg", thigh, shin, new Vector3(0.082f, 0f, 0f), Thigh),
            Arms = Pair("Arm", upperArm, forearm, new Vector3(0.186f, 0.452f, 0f), UpperArm),
        };
        gait.Chest.Children.Add(gait.Arms);
        gait.Hips = new SceneObject("Hips") { LocalPosition = Vector3.Up * HipHeight, Children = { gait.Chest, gait.Legs } };
        return new SceneObject(name) { Components = { new Animator(), gait }, Children = { gait.Hips } };

        SceneObject Part(string part, Mesh mesh, Vector3 joint) =>
            new(part) { LocalPosition = joint, Components = { new MeshRenderer(mesh, material) } };

        // Takes the right joint only and mirrors it for the left. Both sides share their meshes,
        // and the lower part hangs at the end of the upper, where the knee or elbow bends.
        SceneObject[] Pair(string part, Mesh upper, Mesh lower, Vector3 rightJoint, float length)
        {
            SceneObject[] limbs =
                [Part($"Left{part}", upper, rightJoint with { X = -rightJoint.X }), Part($"Right{part}", upper, rightJoint)];
            Array.ForEach(limbs, limb => limb.Children.Add(Part("Lower", lower, Vector3.Down * length)));
            return limbs;
        }
    }

    /// <summary>
    /// Neighbouring pieces overlap to hide their seams: the trousers reach 0.03 while the top
    /// starts at 0.02, and the neck runs from 0.53, inside the top, to 0.64, inside the head.
    /// </summary>
    private MeshBuilder Trunk() => new MeshBuilder()
        .Turned(Trousers, Vector3.Zero, 0.56f, [new(0f, -0.13f), new(0.1f, -0.125f), new(0.155f, -0.06f), new(0.172f, 0.03f)])
        .Turned(Top, Vector3.Zero, 0.66f,
        [
            new(0f, 0.02f), new(0.178f, 0.02f), new(0.174f, 0.08f), new(0.163f, 0.19f), new(0.176f, 0.32f), new(0.19f, 0.42f),
            new(0.19f, 0.47f), new(0.172f, 0.508f), new(0.125f, 0.535f), new(0.06f, 0.555f), new(0f, 0.56f),
        ])
        .Turned(Complexion, Vector3.Zero, 1f, [new(0.047f, 0.53f), new(0.043f, 0.64f)]);

    private MeshBuilder Face(MeshBuilder mesh)
    {
        mesh.Egg(Complexion, Head, new Vector3(0.1f, 0.125f, 0.108f))
            .Egg(Complexion, Head + new Vector3(0f, -0.018f, 0.104f), new Vector3(0.014f, 0.021f, 0.016f))
            .Egg(0x8A4438, Head + new Vector3(0f, -0.06f, 0.089f), new Vector3(0.022f, 0.005f, 0.007f));
        foreach (float side in new[] { -1f, 1f })
        {
            mesh.Egg(Eyes, Head + new Vector3(side * 0.039f, 0.008f, 0.095f), new Vector3(0.0095f, 0.012f, 0.007f))
                .Egg(Hair, Head + new Vector3(side * 0.04f, 0.037f, 0.091f), new Vector3(0.019f, 0.0045f, 0.007f))
                .Egg(Complexion, Head + new Vector3(side * 0.099f, -0.008f, 0f), new Vector3(0.012f, 0.026f, 0.018f));
        }

        return mesh;
    }

    /// <summary>
    /// The shoe and sole lie on x = 0, so one mesh fits either leg. The sole starts 0.07 below the
    /// ankle and is 0.024 high, which takes it just past the shoe's lower edge at 0.048.
    /// </summary>
    private Mesh LowerLeg() => new MeshBuilder()
        .Limb(Trousers, Shin, 0.062f, 0.047f)
        .Dome(Shoes, new Vector3(0f, -Shin - 0.048f, 0.045f), new Vector3(0.054f, 0.075f, 0.125f), 0f)
        .Turned(Sole, new Vector3(0f, -Shin - 0.07f, 0.045f), 2.3f,
            [new(0f, 0f), new(0.056f, 0f), new(0.056f, 0.024f), new(0f, 0.024f)])
        .Build();

    /// <summary>
    /// The thumb is moved forward and not sideways, so the same hand fits both arms.
    /// </summary>
    private Mesh LowerArm() => new MeshBuilder()
        .Limb(Top, Forearm, 0.045f, 0.036f)
        .Egg(Complexion, new Vector3(0f, -Forearm - 0.045f, 0f), new Vector3(0.025f, 0.066f, 0.038f))
        .Egg(Complexion, new Vector3(0f, -Forearm - 0.035f, 0.034f), new Vector3(0.013f, 0.032f, 0.013f), -25f)
        .Build();
}
