/*
 * Gives the scene's controllers one place to find each other: code reads Instance, which returns
 * the base class's Current, and takes the controller it needs from a field. CameraController, for
 * instance, reaches the structure and navigation controllers this way when the view switches. The
 * class holds only references and adds no logic.
 */
namespace Vistoran.Core;

/// <summary>How the controllers of the exhibition scene reach each other. It lives and dies with that scene.</summary>
public sealed class ControllerPool : Singleton<ControllerPool>
{
    /// <summary>
    /// The initialisers only quiet the compiler: a field read before it is assigned is null despite
    /// its type.
    /// </summary>
    public ConstructionController ConstructionController = null!;
    public MainController MainController = null!;
    public MaterialController MaterialController = null!;
    public StructureController StructureController = null!;
    public CameraController CameraController = null!;
    public ActionController ActionController = null!;
    public ArtifactController ArtifactController = null!;
    /// <summary>
    /// Needed by the time CameraController starts, because it subscribes to OnImportStarted there.
    /// </summary>
    public ContentController ContentController = null!;
    public TerrainController TerrainController = null!;
    public TemplateController TemplateController = null!;
    public ReflectionController ReflectionController = null!;
    public UserInputController UserInputController = null!;
    public LevelDesignController LevelDesignController = null!;
    public InteractionController InteractionController = null!;
    public FirstPersonController FirstPersonController = null!;
    public SceneNavigationController SceneNavigationController = null!;
    public StoryTellingController StoryTellingController = null!;
    public ImageDownloadManager ImageDownloadManager = null!;
    public ObjDownloadManager ObjDownloadManager = null!;
    public PlayerManager PlayerManager = null!;
    public ChatController ChatController = null!;
    public GuiController GuiController = null!;
    public HighlightSystem HighlightSystem = null!;
    public SelectionController SelectionController = null!;
    public PopupController PopupController = null!;
    public SavePrompt SavePrompt = null!;
    public MemoryManager MemoryManager = null!;

    /// <summary>The pool of the running exhibition scene, for code that lives in that scene.</summary>
    public static new ControllerPool Instance => Current;
}
