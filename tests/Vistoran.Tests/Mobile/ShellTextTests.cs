/*
 * Checks short texts of the mobile shell: relative dates, localized strings and toasts. The dates
 * need no engine, the strings need one for its log, and the toasts run in the whole app.
 */
namespace Vistoran.Tests;

public class ShellTextTests
{
    private const int Hour = 3600, Day = 24 * Hour;

    /// <summary>
    /// The cases sit on the borders between units: 44 minutes are still minutes, 45 are an hour. A
    /// date in the future counts as 0 seconds, and 800 days are 2 years because the rest is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(-Day, "0 seconds ago")]
    [InlineData(59, "59 seconds ago")]
    [InlineData(60, "a minute ago")]
    [InlineData(44 * 60, "44 minutes ago")]
    [InlineData(45 * 60, "an hour ago")]
    [InlineData(2 * Hour, "2 hours ago")]
    [InlineData(30 * Hour, "yesterday")]
    [InlineData(29 * Day, "29 days ago")]
    [InlineData(30 * Day, "1 months ago")]
    [InlineData(364 * Day, "12 months ago")]
    [InlineData(365 * Day, "1 years ago")]
    [InlineData(800 * Day, "2 years ago")]
    public void DatesAreToldByHowLongAgoTheyWere(int seconds, string text) =>
        Assert.Equal(text, DateUtils.RelativeDate(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddSeconds(seconds)));

    [Fact]
    public void AMissingLanguageOrStringIsLoggedAndLeavesAnEmptyText()
    {
        using var engine = new TestEngine();

        var texts = new Localization("""<languages><EN><string name="yes">Yes</string></EN></languages>""", "SV");

        Assert.Equal("", texts.GetString("yes"));
        engine.AssertLogged("The specified language does not exist: SV");
        engine.AssertLogged("The specified string does not exist: yes");
    }

    [Fact]
    public void ASecondToastReplacesTheFirstAndKeepsItsSchedule()
    {
        using var app = new TestApp();
        app.Step(2);
        ToastManager.Current.ShowMessage("first", isError: true);
        app.Run(1f);

        ToastManager.Current.ShowMessage("second", ToastDuration.Long);
        Assert.Contains("second", app.ShownTexts);
        Assert.Equal((true, false), (app.IsShown("InfoIcon"), app.IsShown("ErrorIcon")));

        // About 2.1 seconds after the first toast the second is gone too, although it asked for
        // the long duration.
        app.Run(1.1f);
        Assert.False(app.IsShown("Toast"));
    }
}
