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

        // Calls that wait for an import stay in the pipe, which then holds the host back when it is full.
        while (!_channel.IsHolding && _pipes.TryTake(out HostCall? call))
        {
            _channel.Answer(call);
            if (!BackgroundWork.Current.HasFrameTimeLeft)
            {
                return;
            }
        }

        if (_pipes.HasClosed)
        {
            _endedAt ??= Time.Now;
            bool isBusy = !_pipes.HasEnded || _channel.IsHolding || _channel.IsImportUnderway
                || BackgroundWork.Current.Pending.Any();
            _quietFrames = isBusy ? 0 : _quietFrames + 1;
            if (_quietFrames >= QuietFramesBeforeQuitting || Time.Now > _endedAt + LongestFarewell)
            {
                Engine.Current.RequestQuit();
            }
        }
    }

    // Every call is answered once, even when the program ends before the import that it waits for.
    protected override void Shutdown()
    {
        _channel.RefuseWaiting();
        while (_pipes.TryTake(out HostCall? call))
        {
            _channel.Refuse(call);
        }
    }
}
