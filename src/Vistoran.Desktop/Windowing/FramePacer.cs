using System.Diagnostics;
using static SDL.SDL3;

namespace Vistoran.Desktop.Windowing;

/// <summary>
/// The display's vertical sync paces the frames. Where there is none, this sleeps so that the loop never spins.
/// </summary>
internal sealed class FramePacer
{
    // Short of a whole frame, so that the sleep never makes a synchronised frame miss its turn.
    private const double ShortestShareOfFrame = 0.92;

    private long _lastFrame = Stopwatch.GetTimestamp();

    /// <summary>Returns the seconds since the previous frame.</summary>
    public float WaitForNextFrame(float framesPerSecond)
    {
        double spare = ShortestShareOfFrame / framesPerSecond - Stopwatch.GetElapsedTime(_lastFrame).TotalSeconds;
        if (spare > 0d)
        {
            SDL_DelayNS((ulong)(spare * 1e9));
        }

        long previous = _lastFrame;
        _lastFrame = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(previous, _lastFrame).TotalSeconds;
    }
}
