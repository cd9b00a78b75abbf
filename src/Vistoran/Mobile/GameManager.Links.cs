using System.Text.RegularExpressions;

namespace Vistoran.Mobile;

public sealed partial class GameManager
{
    /// <summary>Once a link has opened an exhibition, Back leaves the application for wherever the link was.</summary>
    public bool StartedFromDeepLink { get; private set; }

    /// <summary>Empty when the link names no exhibition.</summary>
    public static string ExtractExhibitionId(string url) => ViewLink().Match(url).Groups[1].Value;

    private void Instance_LinkActivated(string link)
    {
        if (link.Contains("view/", StringComparison.Ordinal))
        {
            SelectedExhibition = ExtractExhibitionId(link);
            StartedFromDeepLink = true;
            OpenScene(MobileScene.ExhibitionViewer);
        }
    }

    [GeneratedRegex(@"\.?\/view\/(\w+)\/?")]
    private static partial Regex ViewLink();
}
