using Vistoran.Composition;

namespace Vistoran.Desktop.Hosting;

/// <summary>Runs the host's calls at the start of each frame, and ends the program when the host has gone.</summary>
internal sealed class HostService : EngineService
{
    // The first scene has started by then, and so has the viewer that a link opens in its place.
    private const int FirstFrameForCalls = 3;

    // What the last calls began may still have events to report, such as the end of an import.
    private const int QuietFramesBeforeQuitting = 30;
    private const double LongestFarewell = 10d;

    private readonly HostPipes _pipes;
    private readonly HostChannel _channel;
    private double? _endedAt;
    private int _quietFrames;

    public HostService(HostPipes pipes) => (_pipes, _channel) = (pipes, new HostChannel(pipes.Send));

    protected override void BeginFrame()
    {
        if (Time.Frame < FirstFrameForCalls)
        {
            return;
        }

        while (_pipes.TryTake(out HostCall? call))
        {
            _channel.Answer(call);
            if (!BackgroundWork.Current.HasFrameTimeLeft)
            {
                return;
            }
        }

        if (_pipes.HasEnded)
        {
            _endedAt ??= Time.Now;
            _quietFrames = BackgroundWork.Current.Pending.Any() ? 0 : _quietFrames + 1;
            if (_quietFrames >= QuietFramesBeforeQuitting || Time.Now > _endedAt + LongestFarewell)
            {
                Engine.Current.RequestQuit();
            }
        }
    }
}
