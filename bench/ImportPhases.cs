/*
 * Opens one exhibition, then replaces it by hand with the document at a path, printing the time of
 * each import stage. The stages run in order on one content controller: the old exhibition is
 * deleted before the structures, artifacts, cases and stories of the new one go in. A few engine
 * frames follow, timed one by one, to show cost that falls after the calls return.
 */
using Vistoran.Content;

namespace Vistoran.Bench;

/// <summary>Times the stages of one import of a hall's document, without a window, each as its own call.</summary>
internal static class ImportPhases
{
    public static void Measure(string service, string openId, string documentPath)
    {
        using var viewer = new Viewer();
        viewer.Open(service, openId);
        viewer.Run(3f);
        ContentController content = Viewer.Pool.ContentController;
        string json = File.ReadAllText(documentPath);
        // Set by the parse lambda, which has run by the time Milliseconds returns, so the later
        // stages can read it.
        ExhibitionData exhibition = null!;
        Figure.Print("parse", Figure.Milliseconds(() => exhibition = Json.Read<ExhibitionData>(json)), "ms");
        Figure.Print("delete", Figure.Milliseconds(() => content.DeleteExhibition()), "ms");
        Figure.Print("structures", Figure.Milliseconds(() =>
        {
            content.ImportGeneralSettings(exhibition);
            content.ImportStructures(exhibition);
        }), "ms");
        Figure.Print("artifacts", Figure.Milliseconds(() => content.ImportArtifacts(exhibition.Artifacts!, false)), "ms");
        Figure.Print("cases", Figure.Milliseconds(() => content.ImportDisplayCases(exhibition)), "ms");
        Figure.Print("stories", Figure.Milliseconds(() => content.ImportStories(exhibition)), "ms");
        Figure.Print("position", Figure.Milliseconds(() => content.ImportPlayerPosition(exhibition)), "ms");
        Figure.Print("preview", Figure.Milliseconds(() => Viewer.Pool.MainController.SetCurrentStepInstant(
            (int)ExhibitionStep.Preview)), "ms");
        for (int i = 0; i < 5; i++)
        {
            Figure.Print($"frame_{i}", viewer.Step(), "ms");
        }
    }
}
