/*
 * Measures on the screen whether panels cover the work that a visitor looks at, for a stop of the
 * tour and for a clicked work. The test walks to each view, waits until it has settled, and then
 * compares the panels' rectangles with the work's projected one. The order matters, because the
 * work's rectangle depends on where the visitor stands at that moment.
 */
namespace Vistoran.Tests.Mobile;

/// <summary>The text of a stop and the label of a clicked work keep clear of the work, its frame and its wall label.</summary>
public sealed class TourLayoutTests
{
    private static readonly Vector3 OnWall = new(0f, 1.9f, 4.89f);

    // The picture's half size with its frame, and how far below it a wall label reaches.
    private static readonly Vector3 FramedHalf = new(0.8f, 0.55f, 0f);
    private const float LabelDepth = 0.3f;

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    [InlineData(844, 390)]
    public void The_stop_s_text_and_the_work_s_pop_up_leave_the_work_in_view(int width, int height)
    {
        using var app = new TestApp();
        // The caption and the stop's description are long on purpose for the check: short texts
        // would keep the panels small and prove little.
        app.Server.Serve("artifacts/lib-dawn", """{"title":"Dawn at the Harbour","caption":"Oil on canvas. Painted from the pier before sunrise, in a single sitting, over three weeks of the same hour."}""");
        app.Visit(TestDocument.OneRoom()
            .Picture("dawn", OnWall, 180f)
            .StoryPoint("stop", 0f, 1.5f, change: point => point.PointDescription =
                "Look at the water first, then at the sky: the same three colours, in another order."));
        Screen.Current.Resize(width, height);
        List<string> visited = [];
        app.Pool.SceneNavigationController.OnStoryPointVisited += point => visited.Add(point.StoryPointId!);

        app.Click("Play");
        app.RunUntil(() => visited.Count == 1);
        app.Settle();
        AssertClearOfTheWork(app, "StoryPointPopup/Card", "StoryControls");

        app.ClickWorld(OnWall);
        app.FinishWalk();
        app.RunUntil(() => app.IsShown("ArtifactPopup"));
        app.Settle();
        AssertClearOfTheWork(app, "ArtifactPopup", "StoryControls");
        // The stop's own text has to give way to the pop-up of the work.
        Assert.Equal(0f, app.Find<StoryPointPopupView>().Group.Opacity);
    }

    private static void AssertClearOfTheWork(TestApp app, params string[] panels)
    {
        // Two opposite corners span the work: (0.8, 2.45) at the top and (-0.8, 1.05) at the
        // bottom, where 1.05 is 1.9 - 0.55 - 0.3.
        Rect work = Rect.Between(app.OnScreen(OnWall + FramedHalf), app.OnScreen(OnWall - FramedHalf - Vector3.Up * LabelDepth));
        foreach (string panel in panels)
        {
            Rect covering = app.Shown(panel).ScreenRect;
            // The comparisons are strict, so a panel whose edge just touches the work does not
            // count as covering it.
            bool overlaps = work.X < covering.Max.X && covering.X < work.Max.X && work.Y < covering.Max.Y && covering.Y < work.Max.Y;
            Assert.False(overlaps, $"{panel} at {covering} covers the work at {work}.");
        }
    }
}
