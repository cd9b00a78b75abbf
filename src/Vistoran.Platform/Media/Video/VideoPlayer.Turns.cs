using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Media;

// A film that nobody sees or hears stands still, and after a while gives up its process.
public sealed partial class VideoPlayer
{
    private const float GlanceSeconds = 0.5f, AbsenceSeconds = 10f;
    private const int StillSide = 384;

    private bool _showsStill;

    /// <summary>What shows the film. Without one, or without a window, it counts as always in sight.</summary>
    public Renderer? Screen { get; set; }

    internal bool IsDecoding => _decoder is not null;

    internal bool IsWatched => IsAudible || SecondsUnseen < GlanceSeconds;

    /// <summary>How much it matters that this film runs: 0 for not at all.</summary>
    internal float Claim =>
        IsAudible ? 2f
        : SecondsUnseen > AbsenceSeconds ? 0f
        : (IsWatched ? 1f : 0.001f) / (1f + float.MinNumber(DistanceFromEye, 1000f));

    private bool IsAudible => IsPlaying && Volume > 0f;

    private float DistanceFromEye => Camera.Main is { } eye ? Vector3.Distance(eye.Object.Position, Object.Position) : 0f;

    private double SecondsUnseen =>
        Screen is null || Engine.Current.Find<IGraphics>() is null ? 0d : Time.Now - Screen.LastSeenTime;

    internal void StartDecoding()
    {
        _decoder = new VideoDecoder(_film!, IsLooping, Frame);
        _awaitedFrame = BackgroundWork.Current.Track(_decoder.WaitForFrame());
    }

    /// <summary>Ends the processes, and keeps a small copy of the frame on show until the film goes on from there.</summary>
    internal void Rest()
    {
        StopDecoding();
        if (!_showsStill && Texture is { } frame && (float)StillSide / Math.Max(frame.Width, frame.Height) is < 1f and var scale)
        {
            Show(ImageCodec.Resize(frame, (int)(frame.Width * scale), (int)(frame.Height * scale)), isStill: true);
        }
    }

    private void Show(PixelTexture picture, bool isStill)
    {
        (Texture, picture.Name, picture.Repeats, _showsStill) = (picture, "Video", false, isStill);
        Screen?.Material.MainTexture = picture;
    }

    private void StopDecoding()
    {
        StopSound();
        _decoder?.Dispose();
        _decoder = null;
    }
}
