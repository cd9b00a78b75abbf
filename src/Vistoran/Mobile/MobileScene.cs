namespace Vistoran.Mobile;

/// <summary>The application's scenes, each under the name by which it is loaded.</summary>
public enum MobileScene
{
    Login,
    ExhibitionList,
    ExhibitionViewer,
    ExhibitionVRViewer,
}
