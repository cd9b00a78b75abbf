namespace Vistoran;

/// <summary>What can be set in appsettings.json, or by an environment variable: VISTORAN_ and the property's name.</summary>
public sealed class AppSettings
{
    public static AppSettings Current => Engine.Current.Get<AppSettings>();

    /// <summary>The base address of the exhibition service, such as "https://example.org/api/".</summary>
    public string ServiceAddress { get; set => field = AsFolder(value); } = "";

    /// <summary>What the addresses of building templates are relative to. Unless set, it is the service.
    /// </summary>
    public string TemplateHost { get => field.Length > 0 ? field : ServiceAddress; set => field = AsFolder(value); } = "";

    /// <summary>
    /// Where the "localhost" entries of the editor's test exhibitions come from. Unless set, it is the service.</summary>
    public string DevelopmentAddress { get => field.Length > 0 ? field : ServiceAddress; set => field = AsFolder(value); } = "";

    /// <summary>Whether every export, and so every change of step, offers to save each floor as an OBJ file.</summary>
    public bool OffersFloorFiles { get; set; }

    /// <summary>The client identifier for the social sign-in provider.</summary>
    public string WebClientId { get; set; } = "";

    /// <summary>A line under the sign-in form.</summary>
    public string SignInHint { get; set; } = "";

    /// <summary>With <see cref="ModelEngine"/>, selects the dialect of the documents that the service returns.</summary>
    public string ModelConvention { get; set; } = "left-handed";

    public string ModelEngine { get; set; } = "vistoran";

    /// <summary>What the viewer loads when nothing has chosen an exhibition.</summary>
    public string DefaultExhibition { get; set; } = "000000000000000000000001";

    /// <summary>Whether the device reports a gyroscope, without which VR viewing is not offered.</summary>
    public bool HasGyroscope { get; set; } = true;

    /// <summary>The domain of the service's public pages.</summary>
    public string WebDomain { get; set; } = "vistoran.example";

    /// <summary>The address of the web page that embeds the viewer, when one does.</summary>
    public string HostPageAddress { get; set; } = "";

    /// <summary>The two textures of the sample colour theme.</summary>
    public string SampleInteriorTexture { get; set; } = "samples/textures/plaster.jpg";

    public string SampleExteriorTexture { get; set; } = "samples/textures/limestone.jpg";

    /// <summary>The web page that the test panel hangs.</summary>
    public string SamplePageTitle { get; set; } = "The catalogue";

    public string SamplePageDescription { get; set; } = "Every work in the exhibition, with notes by the artists.";
    public string SamplePageThumbnail { get; set; } = "samples/prints/web-page.jpg";

    private static string AsFolder(string address) => address.Length == 0 || address.EndsWith('/') ? address : address + "/";
}
