/*
 * Changes the wall height by way of the general settings and never touches the label from a click.
 * Update compares the current height with the last one shown, so a change made elsewhere appears
 * too.
 */
namespace Vistoran.Editing;

/// <summary>Shows the exhibition's wall height, and raises or lowers it by half a metre.</summary>
public sealed class WallHeightStepper : Component
{
    private const float Step = 0.5f, Lowest = 3.5f, Highest = 10f;

    public Label Reading = null!;
    public Button LowerButton = null!;
    public Button RaiseButton = null!;

    private float _shown;

    private static float Height => ControllerPool.Instance.StructureController.WallHeight;

    protected override void Wake()
    {
        LowerButton.OnClick += () => Change(-Step);
        RaiseButton.OnClick += () => Change(Step);
    }

    protected override void Update()
    {
        if (_shown != Height)
        {
            _shown = Height;
            Reading.Text = FormattableString.Invariant($"{_shown:0.0#} m");
            (LowerButton.IsInteractable, RaiseButton.IsInteractable) = (_shown > Lowest, _shown < Highest);
        }
    }

    private static void Change(float amount)
    {
        ContentController content = ControllerPool.Instance.ContentController;
        // The clamp shortens a step that would overshoot: raising 9.8 gives 10, not 10.3, and
        // lowering 3.5 leaves 3.5.
        float height = Math.Clamp(Height + amount, Lowest, Highest);
        content.ChangeGeneralSettings(Json.Write(new GeneralSettingsData(content.GeneralSettings) { WallHeight = height }));
    }
}
