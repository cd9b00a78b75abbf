namespace Vistoran.Mobile;

/// <summary>Turns after the head, but holds still while the head is raised, so that the gaze can move along the menu.</summary>
public sealed class Shoulders : Component
{
    private const float RaisedDegrees = 12f;
    private const float WidestGlance = 40f;
    private const float TurnRate = 5f;

    public SceneObject Head = null!;

    protected override void Update()
    {
        Vector3 head = Head.Rotation.EulerAngles;
        float yaw = Object.Rotation.EulerAngles.Y, lag = Scalar.DeltaAngle(yaw, head.Y);
        float slack = Scalar.DeltaAngle(0f, head.X) < -RaisedDegrees ? WidestGlance : 0f;
        float turn = (lag - Math.Clamp(lag, -slack, slack)) * Scalar.Clamp01(Time.Delta * TurnRate);
        Object.Rotation = Quaternion.Euler(0f, yaw + turn, 0f);
    }
}
