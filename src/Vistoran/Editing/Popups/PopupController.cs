namespace Vistoran.Editing;

public delegate void PopupAction();

/// <summary>Remembers what the last click chose, and shows the options and labels that go with it.</summary>
public sealed partial class PopupController : Component
{
    public Canvas canvas = null!;

    /// <summary>The switch between the camera modes.</summary>
    public SceneObject SwitchButton = null!;

    public CursorImage PaintOffCursor = null!;
    public CursorImage PaintOnCursor = null!;
    public CursorImage BuildCursor = null!;

    public Element ArtifactPopup = null!;
    public Element WallClickOptions = null!;
    public Element GizmoClickOptions = null!;
    public Element DoorClickOptions = null!;
    public Element EntranceClickOptions = null!;
    public Element TextureClickOption = null!;
    public Element WallLengthInfo = null!;
    public Element HoverTarget = null!;
    public Element FrameOptions = null!;
    public Element DoorOptions = null!;

    /// <summary>The panel that all tooltips share.</summary>
    public Element Tooltip = null!;

    public ObjectType SelectedType;

    public event PopupAction? OnHidePopups;

    public bool IsShowingWallOptions { get; private set; }
    public bool IsShowingEntranceOptions { get; private set; }
    public bool IsShowingTransformOptions { get; private set; }
    public bool IsShowingTextureOptions { get; private set; }

    /// <summary>Whether a floating panel is being put in its place.</summary>
    public bool Initializing { get; private set; }

    public Wall? ClickedWall { get; set; }
    public Door? ClickedDoor { get; set; }
    public Artifact? ClickedArtifact { get; set; }
    public DisplayCase? ClickedDisplayCase { get; set; }
    public SceneObject? ClickedWallSide { get; set; }

    /// <summary>The stop that is selected now. Unlike the others, it outlasts <see cref="HidePopups"/>.</summary>
    public StoryPoint? ClickedStoryPoint { get; set; }

    public bool HasSelectedObject => ClickedDoor is not null || ClickedWall is not null || ClickedWallSide is not null;

    private static ControllerPool Pool => ControllerPool.Instance;

    public void HidePopups()
    {
        OnHidePopups?.Invoke();

        // What is being typed still belongs to the side that is about to be forgotten.
        TilingX.Unfocus();
        TilingY.Unfocus();
        (ClickedWall, ClickedDoor, ClickedArtifact, ClickedDisplayCase, ClickedWallSide) = (null, null, null, null, null);
        HideClickOptions();
    }

    public void HideClickOptions()
    {
        IsShowingWallOptions = IsShowingEntranceOptions = IsShowingTransformOptions = IsShowingTextureOptions = false;
        WallClickOptions.IsActive = DoorClickOptions.IsActive = EntranceClickOptions.IsActive = false;
        TextureClickOption.IsActive = HoverTarget.IsActive = GizmoClickOptions.IsActive = false;
        DoorOptions.IsActive = FrameOptions.IsActive = false;
    }

    protected override void Wake()
    {
        LightIntensitySlider.OnValueChanged += OnSliderChange;
        TilingX.OnEndEdit += _ => OnTilingTextChange();
        TilingY.OnEndEdit += _ => OnTilingTextChange();
    }

    protected override void Start()
    {
        BuildFrameChoices();
        Pool.ActionController.OnPostExecuteUndoAction += _ => ShowTiling();
    }
}
