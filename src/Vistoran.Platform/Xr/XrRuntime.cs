using Vistoran.Platform.Input;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Xr;

/// <summary>A phone in a VR viewer, played by a window: two eye images side by side, and the mouse for the head.</summary>
public sealed class XrRuntime : EngineService
{
    private const float LongPressSeconds = 2f;

    private readonly MouseHead _head = new();
    private readonly ViewerButtons _buttons = new();
    private float _triggerSeconds;

    public static XrRuntime Current => Engine.Current.Get<XrRuntime>();

    /// <summary>Without a gyroscope the loader fails to initialise.</summary>
    public bool HasGyroscope { get; set; } = true;

    public bool IsInitialized { get; private set; }

    /// <summary>Whether the screen shows two eye images and the head is tracked.</summary>
    public bool IsStereo => RenderWorld.Current.EyeSeparation is not null;

    public ViewerDevice Viewer { get; } = new();

    /// <summary>The head's turn from where it was last centred.</summary>
    public Quaternion HeadRotation => _head.Rotation;

    public bool WasClosePressed => IsStereo && ViewerButtons.WasPressed(ViewerButtons.Close);
    public bool WasGearPressed => IsStereo && ViewerButtons.WasPressed(ViewerButtons.Gear);

    /// <summary>Whether the trigger has been down for too long to be meant as a click.</summary>
    public bool IsTriggerHeld => _triggerSeconds >= LongPressSeconds;

    private bool IsInitializing { get; set; }

    /// <summary>Ends in the next frame. <see cref="Deinitialize"/> before then calls it off.</summary>
    public IEnumerator<Wait> Initialize()
    {
        IsInitializing = !IsInitialized;
        while (IsInitializing)
        {
            yield return Wait.NextFrame;
        }
    }

    public void Deinitialize() => IsInitialized = IsInitializing = false;

    /// <summary>Starts stereo drawing and head tracking, provided the loader is initialised.</summary>
    public void StartSubsystems()
    {
        if (IsInitialized && !IsStereo)
        {
            Viewer.ReloadParameters();
            _head.Reset();
            RenderWorld.Current.EyeSeparation = Viewer.Parameters.EyeSeparation;
            _buttons.Refresh(isShown: true);
        }
    }

    public void StopSubsystems()
    {
        (RenderWorld.Current.EyeSeparation, _triggerSeconds) = (null, 0f);
        _buttons.Refresh(isShown: false);
    }

    public void Recenter() => _head.Reset();

    /// <summary>Follows changes of the screen and of the viewer's parameters.</summary>
    public void UpdateScreenParameters()
    {
        if (IsStereo)
        {
            RenderWorld.Current.EyeSeparation = Viewer.Parameters.EyeSeparation;
            _buttons.Refresh(isShown: true);
        }
    }

    protected internal override void BeginFrame()
    {
        if (IsInitializing)
        {
            (IsInitializing, IsInitialized) = (false, HasGyroscope);
        }

        if (IsStereo)
        {
            _head.Track();
            _triggerSeconds = InputState.Current.IsHeld(Key.Enter) ? _triggerSeconds + Time.Delta : 0f;
        }
    }
}
