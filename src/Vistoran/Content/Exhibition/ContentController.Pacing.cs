namespace Vistoran.Content;

// A document near the limits takes seconds to build. Built a piece at a time, with the frame handed back whenever the
// pieces have taken their share of it, the window keeps drawing and Back keeps working while it loads.
public sealed partial class ContentController
{
    /// <summary>Builds one piece a frame however quick the pieces are, so that an import can be followed step by step.</summary>
    public bool ImportsOnePiecePerFrame;

    /// <summary>Builds all the pieces at once, for callers that need the result before they go on. None may be a task.</summary>
    internal static void BuildAtOnce(IEnumerable<object?> pieces)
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
            while (deletions == _deletionCount && BuildNext(pieces))
            {
                // A piece may be work on another thread that the next pieces need.
                if (pieces.Current is Task { IsCompleted: false } work)
                {
                    yield return Wait.For(work);
                }
                else if (ImportsOnePiecePerFrame || !BackgroundWork.Current.HasFrameTimeLeft)
                {
                    yield return Wait.NextFrame;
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
            BadInput.LogIfFault("Building the exhibition", exception);
            ReportImportFailure(exception.Message);
            return false;
        }
    }
}
