namespace Vistoran.Editing;

/// <summary>Enters the step whose toggle is pressed, and marks the current one whoever entered it.</summary>
public sealed class StepBar : Component
{
    public Dictionary<ExhibitionStep, Toggle> Toggles = [];

    protected override void Start()
    {
        MainController main = ControllerPool.Instance.MainController;
        main.OnStepChangeFinished += Mark;
        Mark(main.CurrentStep);
        foreach ((ExhibitionStep step, Toggle toggle) in Toggles)
        {
            toggle.OnValueChanged += isOn =>
            {
                if (isOn)
                {
                    main.SetCurrentStep((int)step);
                }
            };
        }
    }

    private void Mark(ExhibitionStep step) => Toggles.GetValueOrDefault(step)?.SetWithoutNotify(true);
}
