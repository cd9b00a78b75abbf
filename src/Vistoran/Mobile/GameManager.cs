using Vistoran.Platform.Xr;

namespace Vistoran.Mobile;

/// <summary>Drives the application: it keeps what outlives a scene, and moves between scenes with a back stack.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>The exhibition that the viewer loads.</summary>
    public string SelectedExhibition = AppSettings.Current.DefaultExhibition;

    public string ActiveLanguage = "EN";
    public SortType SelectedFilter = SortType.Trending;

    /// <summary>The row that the list scrolls back to.</summary>
    public int ListPosition;

    /// <summary>The search whose results that row is among, until the list has come back to it.</summary>
    public string? ListSearch;

    public string? ConnectionToken;

    /// <summary>None for a guest.</summary>
    public AppUser? LoggedUser;

    private bool _shouldGreet = true;

    public Localization Localization { get; private set; } = null!;
    public ImageHandler ImageHandler { get; private set; } = null!;
    public bool DeviceHasGyro { get; private set; }
    public Stack<MobileScene> SceneStack { get; } = new();
    public MobileScene ActiveScene { get; private set; }

    public void Initialize()
    {
        Screen.Current.KeepAwake = true;
        DeviceHasGyro = AppSettings.Current.HasGyroscope;
        Localization = new Localization(ResourceLibrary.Current.LoadText("Strings")!, ActiveLanguage);
        ImageHandler?.Dispose();
        ImageHandler = new ImageHandler();
    }

    /// <summary>Greets a user once for each sign-in, and a guest never.</summary>
    public void GreetUser()
    {
        if (_shouldGreet && LoggedUser is not null)
        {
            ToastManager.Current.ShowMessage(Localization.Format("welcome_user", LoggedUser.UserName));
            _shouldGreet = false;
        }
    }

    public void OpenScene(MobileScene scene, bool dontUseStack = false)
    {
        if (ActiveScene == MobileScene.ExhibitionVRViewer)
        {
            StopXR();
        }

        DeleteOpenExhibition();
        Stage.Current.LoadScene(scene.ToString());
        if (ActiveScene != MobileScene.Login && !dontUseStack)
        {
            SceneStack.Push(ActiveScene);
        }

        ActiveScene = scene;
    }

    public void Back()
    {
        // As on a phone, Back first pushes in a pulled-out side menu.
        if (Stage.Current.FindComponent<SideDrawer>() is { IsPulledOut: true } drawer)
        {
            drawer.Close();
        }
        else if (StartedFromDeepLink)
        {
            Engine.Current.RequestQuit();
        }
        else if (SceneStack.TryPop(out MobileScene previous))
        {
            OpenScene(previous, dontUseStack: true);
        }
        else
        {
            ShowExitPopup();
        }
    }

    public void OnBackPressed() => Back();

    public void ShowExitPopup() => HelperFunctions.FindIncludingInactive("ExitConfirmation")?.IsActive = true;

    /// <summary>Forgets the visitor's choices and returns to the sign-in screen.</summary>
    public void ResetApplication()
    {
        (SelectedFilter, ListPosition, ListSearch, _shouldGreet) = (SortType.Trending, 0, null, true);
        LoginManager.Current.Logout();
        OpenScene(MobileScene.Login, dontUseStack: true);
        SceneStack.Clear();
    }

    protected override void Start()
    {
        Screen.Current.KeepAwake = true;
        XrRuntime.Current.Viewer.ScanIfUnknown();
        DeepLinks.Current.LinkActivated += Instance_LinkActivated;
    }

    protected override void Update()
    {
        // Escape leaves a text field first, except on the sign-in screen, where one nearly always has the focus.
        bool isForField = InputState.Current.IsTyping && Stage.Current.SceneName != nameof(MobileScene.Login);
        if ((InputState.Current.WasPressed(Key.Escape) && !isForField) || XrRuntime.Current.WasClosePressed)
        {
            Back();
        }
    }

    protected override void OnDestroyed()
    {
        DeepLinks.Current.LinkActivated -= Instance_LinkActivated;
        ImageHandler?.Dispose();
    }

    // The stage is asked, since a viewer that was opened earlier in this frame is not loaded yet.
    private static void DeleteOpenExhibition()
    {
        if (Stage.Current.SceneName is nameof(MobileScene.ExhibitionViewer) or nameof(MobileScene.ExhibitionVRViewer))
        {
            ControllerPool.Instance.MainController.DeleteExhibition();
        }
    }
}
