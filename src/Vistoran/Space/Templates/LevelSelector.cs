/*
 * Holds the number of the highest level shown and has the template controller hide the levels
 * above it. A finished load comes in through OnTemplateLoaded and starts with the whole building
 * in view. From then on the buttons and the change to the preview go through Select, which stores
 * the number before it refreshes the scene and the panel. The handlers show the panel only for a
 * template of two or more levels, outside the preview. Start has to run first, since it subscribes
 * the handlers that drive the rest.
 */
namespace Vistoran.Space;

/// <summary>Lets the author take the upper levels off a template, to work on those below.</summary>
public sealed class LevelSelector : Component
{
    public SceneObject Panel = null!;
    public Button UpButton = null!;
    public Button DownButton = null!;
    public Label CurrentLevelText = null!;

    private Template? _currentTemplate;
    private int _currentLevel;

    private static ControllerPool Pool => ControllerPool.Instance;

    private int LevelCount => _currentTemplate?.Levels.Count ?? 0;

    public void ShowPanel(bool show) => Panel.IsActive = show;

    /// <summary>
    /// The controllers' events add up: a second call without UnbindEvents in between would run each
    /// of their handlers twice.
    /// </summary>
    public void BindEvents()
    {
        Pool.TemplateController.OnTemplateLoadStarted += OnTemplateLoadStarted;
        Pool.TemplateController.OnTemplateLoaded += OnTemplateLoaded;
        Pool.ContentController.OnDeleteExhibitionFinished += OnDeleteExhibition;
        Pool.MainController.OnStepChangeFinished += OnStepChanged;
        (UpButton.OnClick, DownButton.OnClick) = (OnUpClick, OnDownClick);
    }

    public void UnbindEvents()
    {
        Pool.TemplateController.OnTemplateLoadStarted -= OnTemplateLoadStarted;
        Pool.TemplateController.OnTemplateLoaded -= OnTemplateLoaded;
        Pool.ContentController.OnDeleteExhibitionFinished -= OnDeleteExhibition;
        Pool.MainController.OnStepChangeFinished -= OnStepChanged;
    }

    public void Initialize(Template template, int startingLevel)
    {
        _currentTemplate = template;
        _currentLevel = startingLevel;
        // A template of one level has nothing to take off, so the panel stays hidden, as
        // OnTemplateLoadStarted left it.
        if (ShouldShowPanel())
        {
            Select(startingLevel);
            ShowPanel(Pool.MainController.CurrentStep != ExhibitionStep.Preview);
        }
    }

    public bool ShouldShowPanel() => LevelCount > 1;

    public void UpdateScene()
    {
        if (_currentTemplate is not null)
        {
            Pool.TemplateController.ShowLevel(_currentLevel);
        }
    }

    public void UpdateUI()
    {
        if (_currentTemplate is not null)
        {
            CurrentLevelText.Text = HelperFunctions.DisplayNumberWithSuffix(_currentLevel);
            (DownButton.IsInteractable, UpButton.IsInteractable) = (_currentLevel > 1, _currentLevel < LevelCount);
        }
    }

    public void OnTemplateLoadStarted() => ShowPanel(false);

    /// <summary>
    /// The count doubles as the number of the top level, because a template's levels are numbered
    /// from 1 without gaps.
    /// </summary>
    public void OnTemplateLoaded(Template template) => Initialize(template, template.Levels.Count);

    public void OnDeleteExhibition()
    {
        (_currentTemplate, _currentLevel) = (null, 0);
        ShowPanel(false);
    }

    public void OnStepChanged(ExhibitionStep step)
    {
        ShowPanel(ShouldShowPanel() && step != ExhibitionStep.Preview);

        // The preview has no panel to bring a hidden level back with.
        if (step == ExhibitionStep.Preview && _currentLevel < LevelCount)
        {
            Select(LevelCount);
        }
    }

    /// <summary>
    /// Stops at the top: of three levels, 2 goes to 3 and 3 stays 3.
    /// </summary>
    public void OnUpClick() => Select(Math.Min(_currentLevel + 1, LevelCount));

    public void OnDownClick() => Select(Math.Max(_currentLevel - 1, 1));

    protected override void Start()
    {
        ShowPanel(false);
        BindEvents();
    }

    private void Select(int level)
    {
        _currentLevel = level;
        UpdateScene();
        UpdateUI();
    }
}
