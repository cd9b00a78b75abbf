namespace Vistoran.Platform.Web;

/// <summary>The system's web browser.</summary>
public interface IBrowser
{
    void Open(Uri address);
}

public static class Links
{
    /// <summary>Opens an http or https address in the browser. Anything else could start a program, so it is refused.</summary>
    public static void Open(string? address)
    {
        if (WebAddress.TryParse(address, allowsFiles: false, out Uri? uri))
        {
            Engine.Current.Find<IBrowser>()?.Open(uri);
        }
        else
        {
            Log.Warning($"Not opened, because it is not an http or https address: {address}");
        }
    }
}
