/*
 * Collects the group's toggles once, in Wake, and recolours them all whenever one changes.
 */
namespace Vistoran.Editing;

/// <summary>Colours the toggles of the group on its object, and tells which of them is on.</summary>
public sealed class ToggleGroupHandler : Component
{
    private List<Toggle> _toggles = [];
    private Color _normalColor;

    public event Action<Toggle>? OnToggleSelected;

    protected override void Wake()
    {
        _toggles = [.. Object.Require<ToggleGroup>().Toggles];
        if (_toggles is [var first, ..])
        {
            // Read before the first Refresh, which may paint this toggle in its selected colour.
            _normalColor = first.Color;
            _toggles.ForEach(toggle => toggle.OnValueChanged += _ => Refresh());
            Refresh();
        }
    }

    /// <summary>
    /// Switching from one toggle to another can change two of them, and so report the same
    /// selection twice.
    /// </summary>
    private void Refresh()
    {
        foreach (Toggle toggle in _toggles)
        {
            toggle.Color = toggle.IsOn ? toggle.SelectedColor : _normalColor;
            if (toggle.IsOn)
            {
                OnToggleSelected?.Invoke(toggle);
            }
        }
    }
}
