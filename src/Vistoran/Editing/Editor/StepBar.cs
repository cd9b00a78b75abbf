namespace Vistoran.Editing;

/// <summary>Enters the step whose toggle is pressed, and marks the current one whoever entered it.</summary>
public sealed class StepBar : Component
{
    /// <summary>In a narrower window the names would push the bar under its neighbours.</summary>
    private const float WidthForNames = 930f;

    /// <summary>Each has the label "Text".</summary>
    public Dictionary<ExhibitionStep, Toggle> Toggles = [];

    private bool _showsNames = true;

    protected override void Start()
    {
        MainController main = ControllerPool.Instance.MainController;
        main.OnStepChangeFinished += Mark;
        Mark(main.CurrentStep);
        foreach ((ExhibitionStep step, Toggle toggle) in Toggles)
        {
            toggle.OnValueChanged += isOn =>
            {
                // A step change rebuilds the building, which must not be done from half of it.
                if (isOn && ImportGuard.Refuses())
                {
                    Mark(main.CurrentStep);
                }
                else if (isOn)
                {
                    main.SetCurrentStep((int)step);
                }
            };
        }
    }

    protected override void Update()
    {
        bool hasRoom = Screen.Current.Size.X / Canvas.ScaleFactor >= WidthForNames;
        if (_showsNames != hasRoom)
        {
            _showsNames = hasRoom;
            foreach (Toggle toggle in Toggles.Values)
            {
                toggle.Child<Label>("Text").IsActive = _showsNames;
            }
        }
    }

    private void Mark(ExhibitionStep step) => Toggles.GetValueOrDefault(step)?.SetWithoutNotify(true);
}
