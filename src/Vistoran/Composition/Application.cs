/*
 * Wires the settings into the engine's services, then either opens the editor and stops there, or
 * defines the four mobile scenes and starts the game manager.
 */
using Vistoran.Platform.Xr;

namespace Vistoran.Composition;

/// <summary>Turns a bare engine into Vistoran. The first scene is loaded at the end of the next frame.</summary>
public static class Application
{
    public static void Start(AppSettings settings, LaunchRequest launch)
    {
        // Comes first, because AppSettings.Current looks the settings up in the engine.
        Engine.Current.Provide(settings);
        ResourceLibrary.Current.Add(typeof(Application).Assembly);
        ContentSource.Current.BaseAddress = settings.ServiceAddress;
        XrRuntime.Current.HasGyroscope = settings.HasGyroscope;
        if (launch.OpensEditor)
        {
            EditorScene.Open(launch.EditorFile);
            return;
        }

        // The link is activated before the game manager is initialised.
        if (launch.Link is { } link)
        {
            DeepLinks.Current.Activate(link);
        }

        Stage.Current.DefineScene(nameof(MobileScene.Login), LoginScene.Build);
        Stage.Current.DefineScene(nameof(MobileScene.ExhibitionList), ListScene.Build);
        Stage.Current.DefineScene(nameof(MobileScene.ExhibitionViewer), ViewerScene.Build);
        Stage.Current.DefineScene(nameof(MobileScene.ExhibitionVRViewer), VrViewerScene.Build);
        GameManager.Current.Initialize();
        // A link with "view/" in it skips the login scene. With no link the comparison is null !=
        // true, which holds, so login opens.
        if (launch.Link?.Contains("view/", StringComparison.Ordinal) != true)
        {
            GameManager.Current.OpenScene(MobileScene.Login);
        }
    }
}
