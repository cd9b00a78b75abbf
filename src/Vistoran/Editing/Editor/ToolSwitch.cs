namespace Vistoran.Editing;

/// <summary>Lets the toggle on its object start and stop a tool, and turns it off when the tool has ended.</summary>
public sealed class ToolSwitch(Action start, Action stop, Func<bool> isRunning) : Component
{
    private Toggle _toggle = null!;

    protected override void Wake()
    {
        _toggle = Object.Require<Toggle>();
        _toggle.OnValueChanged += isOn =>
        {
            stop();
            if (isOn)
            {
                start();
            }
        };
    }

    protected override void Update()
    {
        if (_toggle.IsOn && !isRunning())
        {
            _toggle.SetWithoutNotify(false);
        }
    }

    protected override void OnDisabled() => _toggle.SetWithoutNotify(false);
}
