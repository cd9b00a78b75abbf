namespace Vistoran.Platform.Interface;

/// <summary>Keeps at most one of the toggles below its object on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether pressing the toggle that is on turns it off.</summary>
    public bool AllowsNone { get; set; }

    public IEnumerable<Toggle> Toggles =>
        Object.GetAllInChildren<Toggle>(includeInactive: true).Where(toggle => toggle.Group == this);

    internal void TurnOffAllBut(Toggle chosen)
    {
        foreach (Toggle toggle in Toggles.Where(toggle => toggle != chosen))
        {
            toggle.IsOn = false;
        }
    }
}
