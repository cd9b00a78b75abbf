namespace Vistoran.Core;

public sealed partial class Door
{
    public const string LeafPath = "EntrancePrefab/Door";

    private const float OpenAngle = 150f;
    private const float SwingRate = 2f;
    private const float RestingAngle = 0.5f;

    private Routine? _swing;

    /// <summary>Opens or shuts the leaf, at once or in a swing that slows toward its end.</summary>
    public void ToggleDoor(bool open, bool animate)
    {
        IsOpen = open;
        _swing?.Stop();
        _swing = null;
        if (Body?.Find(LeafPath) is not { } leaf)
        {
            return;
        }

        // The old hall's hinge has its z axis upright.
        float angle = open ? OpenAngle : 0f;
        Quaternion target = IsOld ? Quaternion.Euler(0f, 0f, angle) : Quaternion.Euler(0f, angle, 0f);
        if (animate)
        {
            _swing = ControllerPool.Instance.StartRoutine(Swing(leaf, target));
        }
        else
        {
            leaf.LocalRotation = target;
            PushVisitorAside();
        }
    }

    /// <summary>Moves the visitor out of a leaf that has moved into them, which never closes round their eyes.</summary>
    public static void PushVisitorAside() =>
        ControllerPool.Instance.CameraController.FirstPersonView.Get<CharacterController>()?.StepOutOfTheWay();

    private static IEnumerator<Wait> Swing(SceneObject leaf, Quaternion target)
    {
        while (leaf.IsAlive)
        {
            leaf.LocalRotation = Quaternion.Slerp(leaf.LocalRotation, target, Scalar.Clamp01(SwingRate * Time.Delta));
            PushVisitorAside();
            if (leaf.LocalRotation.AngleTo(target) <= RestingAngle)
            {
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }
}
