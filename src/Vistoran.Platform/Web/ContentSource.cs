namespace Vistoran.Platform.Web;

/// <summary>Where the addresses in the open document point, and what they may name.</summary>
public sealed class ContentSource
{
    public static ContentSource Current => Engine.Current.Get<ContentSource>();

    /// <summary>What relative addresses are resolved against.</summary>
    public string BaseAddress { get; set; } = "";

    /// <summary>Set only while the document is one that the user opened from a file.</summary>
    public bool AllowsFiles { get; set; }

    public string Resolve(string? address) => WebAddress.Resolve(address, BaseAddress);

    public WebRequest Get(string? address) => new(Resolve(address)) { AllowsFiles = AllowsFiles };
}
