namespace Vistoran.Visiting.Actions;

/// <summary>Turns an object to a rotation in the world. A cancelled turn stays where it is.</summary>
public sealed class RotationAction(Component behaviour, SceneObject objectToRotate, Quaternion endRotation) : Action(behaviour)
{
    public delegate void RotationChangedEvent(float percentageComplete);

    public event ActionEvent? OnRotationStarted;
    public event RotationChangedEvent? OnRotationChanged;
    public event ActionEvent? OnRotationFinished;

    /// <summary>In seconds.</summary>
    public float TimeToRotate { get; set; } = 1f;

    /// <summary>Sets the time from a speed in full turns per second.</summary>
    public void SetRotationSpeed(float speed) => TimeToRotate = objectToRotate.Rotation.AngleTo(endRotation) / 360f / speed;

    protected override IEnumerator<Wait> ExecuteAction()
    {
        OnRotationStarted?.Invoke();
        (Quaternion startRotation, double startTime) = (objectToRotate.Rotation, Time.Now);
        float progress;
        do
        {
            progress = TimeToRotate > 0f ? (float)(Time.Now - startTime) / TimeToRotate : 1f;
            objectToRotate.Rotation = Quaternion.Lerp(startRotation, endRotation.Normalized, Scalar.Clamp01(progress));
            OnRotationChanged?.Invoke(progress);
            yield return Wait.NextFrame;
        }
        while (progress < 1f && !IsCanceled);

        OnRotationFinished?.Invoke();
    }
}
