namespace Vistoran.Content;

public sealed partial class ArtifactController
{
    /// <summary>The body of pictures and web pages.</summary>
    public SceneObject CanvasTemplate = null!;

    public SceneObject VideoTemplate = null!;
    public SceneObject TextTemplate = null!;

    /// <summary>Stands where a 3-D model is loading.</summary>
    public SceneObject LoadingEffect = null!;

    /// <summary>Shown on a canvas until its picture arrives.</summary>
    public SceneObject LoaderTemplate = null!;

    public SceneObject FramePart = null!;

    /// <summary>The shape of each part of a frame, by the part's name.</summary>
    public IReadOnlyDictionary<string, Mesh> FrameMouldings = null!;

    public SceneObject CanvasShadow = null!;

    /// <summary>Marks a 3-D model on the mini-map.</summary>
    public SceneObject ArtifactIndicator = null!;

    public SceneObject SingleDisplayCase = null!;
    public SceneObject DisplayRack = null!;
    public SceneObject SingleDisplayCaseWall = null!;
    public SceneObject SingleDisplayCaseWallSimple = null!;
    public SceneObject SingleDisplayCaseThin = null!;
    public SceneObject DisplayPanelWhite = null!;
    public SceneObject DisplayPanelGrey = null!;
    public SceneObject DisplayPanelWithBaseWhite = null!;
    public VideoServiceDictionary VideoServiceData = null!;

    /// <summary>Null for a type that does not exist.</summary>
    public SceneObject? DisplayCaseTemplate(DisplayCaseType type) => type switch
    {
        DisplayCaseType.Type1 => SingleDisplayCase,
        DisplayCaseType.Type2 => DisplayRack,
        DisplayCaseType.Type3 => SingleDisplayCaseWall,
        DisplayCaseType.Type4 => SingleDisplayCaseWallSimple,
        DisplayCaseType.Type5 => SingleDisplayCaseThin,
        DisplayCaseType.Type6 => DisplayPanelWhite,
        DisplayCaseType.Type7 => DisplayPanelGrey,
        DisplayCaseType.Type8 => DisplayPanelWithBaseWhite,
        _ => null,
    };
}
