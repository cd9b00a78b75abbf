namespace Vistoran.Platform.Interface;

/// <summary>A button that stays on, showing its selected colour, until it is pressed again or another of its group is.</summary>
public class Toggle : Button
{
    private const float LockedAlpha = 0.25f;

    private bool _isOn;

    public Toggle(string name)
        : base(name)
    {
    }

    protected Toggle()
    {
    }

    /// <summary>Every change of it, whoever makes it, is reported.</summary>
    [NotCopied]
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                SetWithoutNotify(value);
                OnValueChanged?.Invoke(value);
            }
        }
    }

    public Action<bool>? OnValueChanged { get; set; }

    /// <summary>The ink while the toggle is on.</summary>
    public Color? SelectedInk { get; set => Restyle(ref field, value); }

    /// <summary>The nearest group above the toggle.</summary>
    public ToggleGroup? Group => IsAlive ? Object.GetInParents<ToggleGroup>() : null;

    // A toggle that cannot be used must not look like the tool in hand, even if it is not dimmed as a whole.
    private protected override Color ShownColor => !_isOn ? Color
        : IsInteractable || DimsWhenOff ? SelectedColor
        : SelectedColor with { A = SelectedColor.A * LockedAlpha };

    private protected override Color? ShownInk => _isOn ? SelectedInk ?? Ink : Ink;

    /// <summary>Shows a state without reporting it. Toggles of the group that this turns off do report.</summary>
    public void SetWithoutNotify(bool isOn)
    {
        Restyle(ref _isOn, isOn);
        if (isOn)
        {
            Group?.TurnOffAllBut(this);
        }
    }

    protected internal override void OnCopiedFrom(Component original)
    {
        base.OnCopiedFrom(original);
        _isOn = ((Toggle)original)._isOn;
    }

    protected override void Activate()
    {
        IsOn = !IsOn || Group is { AllowsNone: false };
        base.Activate();
    }
}
