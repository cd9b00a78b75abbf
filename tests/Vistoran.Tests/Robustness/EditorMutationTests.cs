/*
 * Loads an exhibition into the editor, performs fifty random actions, takes some steps back and
 * imports what the editor then exports. The content is not compared with anything: the test asks
 * that the export can be read again.
 */
namespace Vistoran.Tests.Robustness;

public sealed class EditorMutationTests
{
    [Fact]
    public void WhateverIsDoneInTheEditorCanBeUndoneSavedAndOpenedAgain()
    {
        using TestApp app = Ordeal.Start(new LaunchRequest(OpensEditor: true));
        MutationRun.Try(app, 6, chance =>
        {
            Stage.Current.LoadScene(EditorScene.Name);
            app.Step(3);
            app.Load(chance.OneIn(4) ? chance.Json(SoundExhibition.Document) : SoundExhibition.Document);
            app.Host.Call("MainController.SetCurrentStep", 1 + chance.Below(4));
            for (int action = 0; action < 50; action++)
            {
                app.Fidget(chance);
            }

            // Between zero and five steps, so exports without an undo occur too.
            for (int undone = chance.Below(6); undone > 0; undone--)
            {
                app.Host.Call("ActionController.Undo");
            }

            Assert.True(app.Load(app.Pool.ContentController.ExportExhibition()), string.Join(" | ", app.LogLines.TakeLast(4)));
        });
    }
}
