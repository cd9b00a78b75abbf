namespace Vistoran.Content;

/// <summary>Keeps its object turning about its own forward axis.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees per second.</summary>
    public int RotationSpeed = 200;

    protected override void Update() =>
        Object.LocalRotation *= Quaternion.AroundAxis(-Vector3.Forward, Time.Delta * RotationSpeed);
}
