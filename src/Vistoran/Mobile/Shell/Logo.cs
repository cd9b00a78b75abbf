using System.Text.RegularExpressions;

namespace Vistoran.Mobile;

/// <summary>On an embedded page, leads to the exhibition's own page. Anywhere else it hides.</summary>
public sealed class Logo : Component
{
    public void OpenExhibitionOnVistoran()
    {
        GroupCollection? page = WebUtils.ParseHostURL();
        string subdomain = page?[1].Value is { Length: > 0 } named ? named : "www";
        string id = page?[3].Value ?? ControllerPool.Instance.ContentController.ActiveExhibitionId ?? "";
        Links.Open($"https://{subdomain}.{AppSettings.Current.WebDomain}/view/{Uri.EscapeDataString(id)}");
    }

    protected override void Start() => Object.IsActive = WebUtils.IsEmbedded();
}
