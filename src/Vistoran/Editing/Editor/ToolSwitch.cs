namespace Vistoran.Editing;

/// <summary>Ties the toggle on its object to a tool: it starts and stops the tool, and goes off when the tool has ended.</summary>
public sealed class ToolSwitch(Action start, Action stop, Func<bool> isRunning) : Component
{
    private Toggle _toggle = null!;
    private bool _hasRun;

    protected override void Wake()
    {
        _toggle = Object.Require<Toggle>();
        _toggle.OnValueChanged += isOn =>
        {
            _hasRun = false;
            stop();
            if (isOn)
            {
                start();
            }
        };
    }

    // A tool may take a while to start: a texture has to arrive first.
    protected override void Update()
    {
        _hasRun |= _toggle.IsOn && isRunning();
        if (_toggle.IsOn && !isRunning() && (_hasRun || InputState.Current.WasPressed(Key.Escape)))
        {
            _toggle.SetWithoutNotify(false);
        }
    }

    protected override void OnDisabled() => _toggle.SetWithoutNotify(false);
}
