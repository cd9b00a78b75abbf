namespace Vistoran.Core;

/// <summary>The shell of the on-screen interface.</summary>
public sealed class GuiController : Component
{
    public SceneObject? MiniMap;
    public MiniMapState? MapUi;

    /// <summary>The touch interface, with the joysticks.</summary>
    public SceneObject MobileUI = null!;

    public Joystick? MovementJoystick;
    public Joystick? CameraJoystick;
    public SceneObject DebugUI = null!;
    public bool AdvancedUIEnabled = true;

    /// <summary>Also true in a scene without joysticks.</summary>
    public bool IsJoystickMoving() => MovementJoystick is not { Horizontal: 0f, Vertical: 0f }
        || CameraJoystick is not { Horizontal: 0f, Vertical: 0f };

    /// <summary>The log is switched on and off with the panel.</summary>
    public void ShowDebugUI(bool show) => DebugUI.IsActive = Log.IsEnabled = show;

    /// <summary>A hook for hosts that remember the visitor's choices.</summary>
    public void SaveMapState(bool open)
    {
    }

    /// <inheritdoc cref="SaveMapState"/>
    public void SaveAvatarVisibilityState(bool visible)
    {
    }

    /// <inheritdoc cref="SaveMapState"/>
    public void SaveMuteChatState(bool mute)
    {
    }

    protected override void Start() => MobileUI.IsActive = true;
}
