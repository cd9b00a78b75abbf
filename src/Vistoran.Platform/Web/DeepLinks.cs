namespace Vistoran.Platform.Web;

/// <summary>Links that the system hands to the application. One that comes before anybody listens is kept until then.</summary>
public sealed class DeepLinks : EngineService
{
    private readonly Queue<string> _waiting = new();

    /// <summary>Raised with the raw link text.</summary>
    public event Action<string>? LinkActivated;

    public static DeepLinks Current => Engine.Current.Get<DeepLinks>();

    public void Activate(string link) => _waiting.Enqueue(link);

    protected internal override void BeginFrame()
    {
        if (LinkActivated is { } listeners && _waiting.TryDequeue(out string? link))
        {
            listeners(link);
        }
    }
}
