namespace Vistoran.Tests;

public sealed partial class TestApp
{
    /// <summary>The editor in a step, seen from the orbit camera, with a document or with nothing built yet.</summary>
    public static TestApp Editing(TestDocument? document = null, ExhibitionStep step = ExhibitionStep.Construction) =>
        Prepare(new TestApp(new LaunchRequest(OpensEditor: true)), app =>
        {
            app.Step(2);
            app.RunUntil(() => app.Pool.ContentController.ExhibitionLoaded);
            if (document is not null)
            {
                app.Import(document);
            }

            app.EnterStep(step);
        });

    /// <summary>Presses a step of the editor's step bar.</summary>
    public void EnterStep(ExhibitionStep step)
    {
        Settle();
        Click(Find<StepBar>().Toggles[step]);
        Settle();
    }
}
