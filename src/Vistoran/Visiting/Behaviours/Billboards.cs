namespace Vistoran.Visiting;

/// <summary>Turns about the vertical to face away from the main camera, from where text then reads correctly.</summary>
public sealed class LookAtPlayer : Component
{
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Object.LookAt(2f * Object.Position - camera.Object.Position with { Y = Object.Position.Y });
        }
    }
}

/// <summary>Turns about the vertical toward a target.</summary>
public sealed class LookAtYAxis : Component
{
    public SceneObject Target = null!;

    protected override void LateUpdate() => Object.LookAt(Target.Position with { Y = Object.Position.Y });
}

/// <summary>Faces straight away from the main camera, tilting with it.</summary>
public sealed class LooktAtCamera : Component
{
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Object.LookAt(2f * Object.Position - camera.Object.Position);
        }
    }
}
