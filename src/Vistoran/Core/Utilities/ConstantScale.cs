namespace Vistoran.Core;

/// <summary>Grows an object with its distance from the camera, so that it keeps its size on screen.</summary>
public sealed class ConstantScale : Component
{
    /// <summary>The scale gained for each unit of distance.</summary>
    public float Scale;

    public float MaxScale = 5f;
    public float MinScale = 1f;

    protected override void Update()
    {
        if (Camera.Main is { } camera)
        {
            float distance = Vector3.Distance(camera.Object.Position, Object.Position);
            Object.LocalScale = new Vector3(Math.Clamp(distance * Scale, MinScale, MaxScale));
        }
    }
}
