using System.Diagnostics;

namespace Vistoran.Content;

// A document near the limits takes seconds to build. Built a piece at a time, with the frame handed back whenever the
// pieces have taken their share of it, the window keeps drawing and Back keeps working while it loads.
public sealed partial class ContentController
{
    /// <summary>How long an import builds in one frame before it lets the frame go on. At 0 it builds one piece a frame.</summary>
    public float ImportMillisecondsPerFrame = 6f;

    /// <summary>Builds all the pieces at once, for callers that need the result before they go on.</summary>
    private static void BuildAtOnce(IEnumerable<object?> pieces)
    {
        foreach (object? _ in pieces)
        {
        }
    }

    /// <summary>Builds the document over as many frames as it takes, and stops at a deletion.</summary>
    private IEnumerator<Wait> BuildPaced(ExhibitionData exhibition, int deletions)
    {
        using IEnumerator<object?> pieces = Build(exhibition).GetEnumerator();
        try
        {
            long frameStarted = Stopwatch.GetTimestamp();
            while (deletions == _deletionCount && BuildNext(pieces))
            {
                if (Stopwatch.GetElapsedTime(frameStarted).TotalMilliseconds >= ImportMillisecondsPerFrame)
                {
                    yield return Wait.NextFrame;
                    frameStarted = Stopwatch.GetTimestamp();
                }
            }
        }
        finally
        {
            // After a deletion the flag belongs to whichever import comes next.
            if (deletions == _deletionCount)
            {
                ImportingExhibition = false;
            }
        }
    }

    // Whatever a document holds, and whatever a listener does, those who wait for the import must hear how it ended.
    private bool BuildNext(IEnumerator<object?> pieces)
    {
        try
        {
            return pieces.MoveNext();
        }
        catch (Exception exception)
        {
            ReportImportFailure(exception.Message);
            return false;
        }
    }
}
