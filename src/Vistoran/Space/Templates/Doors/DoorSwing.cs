namespace Vistoran.Space;

/// <summary>The turning of a door about its own upright axis, and whether it is open or on its way there.</summary>
internal sealed class DoorSwing(SceneObject door)
{
    private const float Rate = 2f;
    private const float RestingAngle = 0.5f;

    private readonly float _startRotation = door.LocalRotation.EulerAngles.Y;
    private Routine? _interactionRoutine;

    public bool IsOpen { get; private set; }

    /// <summary>Opens one way for someone in front of the door, and the other way for someone behind it.</summary>
    public void Open(Vector3 opener, float maxRotation) =>
        TurnBy(Vector3.Dot(opener - door.Position, door.Forward) >= 0f ? -maxRotation : maxRotation);

    public void Close() => TurnBy(0f);

    public IEnumerator<Wait> AnimatedRotation(SceneObject leaf, Quaternion target)
    {
        IsOpen = !IsOpen;
        while (leaf.IsAlive)
        {
            leaf.LocalRotation = Quaternion.Lerp(leaf.LocalRotation, target, Scalar.Clamp01(Rate * Time.Delta));
            Door.PushVisitorAside();
            if (MathF.Abs(Scalar.DeltaAngle(leaf.LocalRotation.EulerAngles.Y, target.EulerAngles.Y)) <= RestingAngle)
            {
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    // The pool runs the turn, so that hiding the door's level does not leave it ajar.
    private void TurnBy(float degrees)
    {
        _interactionRoutine?.Stop();
        _interactionRoutine =
            ControllerPool.Instance.StartRoutine(AnimatedRotation(door, Quaternion.Euler(0f, _startRotation + degrees, 0f)));
    }
}
