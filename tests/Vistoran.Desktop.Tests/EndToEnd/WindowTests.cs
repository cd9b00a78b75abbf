/*
 * Shows the program an exhibition with a single two-coloured picture, then clicks, presses keys
 * and resizes the window, judging the outcome by pixels, events and the exit code. The constructor
 * sets up the service before it starts the program, and each test first waits for the exhibition.
 * xUnit builds the class anew for each test, so none shares a server, screen or program with
 * another.
 */
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Tests;

// The visitor faces a picture that hangs above eye level, red over green, so a screen or a pointer upside down would show.
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// The visitor starts at z -1 and the picture hangs at 4.89, just before the wall at 5. Its
    /// scale of 1.5 by 1 has the proportions of the 96 by 64 image.
    /// </summary>
    private const string Document = """
        {
          "Walls": [{ "StartPoint": "(-5, 0, 5)", "EndPoint": "(5, 0, 5)" }],
          "GeneralSettings": {}, "WallEndPoints": [], "Doors": [], "BuildingPolygons": [], "Rooms": [],
          "DisplayCases": [], "StoryPoints": [],
          "StartingPosition": "(0, 0, -1)",
          "StartingRotation": "(0, 0, 0, 1)",
          "Artifacts": [{
            "ArtifactType": "image", "ArtifactId": "flag", "ArtifactInstanceId": "flag-1", "Uri": "flag.png",
            "Position": "(0, 2.3, 4.89)", "Rotation": "(0, 1, 0, 0)", "ScaleX": 1.5, "ScaleY": 1
          }]
        }
        """;

    private readonly TestServer _service = new();
    private readonly VirtualScreen _screen = new(640, 400);
    private readonly RunningProgram _program;

    public WindowTests()
    {
        // Both answers must be in place before the program starts, as it fetches them on its own.
        _service.Serve("exhibitions/one/model", Document);
        _service.Serve("flag.png", ImageCodec.EncodePng(
            PixelTexture.Generate(96, 64, uv => uv.Y > 0.5f ? new Color(1f, 0f, 0f) : new Color(0f, 1f, 0f))));
        _program = new RunningProgram(_screen, "https://example.org/view/one", "--service", _service.Address);
    }

    public void Dispose()
    {
        // The program goes first, since it still uses the screen and the service.
        _program.Dispose();
        _screen.Dispose();
        _service.Dispose();
    }

    [Fact]
    public void ItDrawsTheExhibitionAndAClickFindsThePicture()
    {
        WaitForExhibition();

        // Halfway between the rows 220 and 250 that ShowsPicture samples, so well inside the
        // picture.
        _screen.Click(320, 235);

        Assert.Equal("flag-1", _program.WaitForEvent("OnArtifactClicked")[0].GetString());
    }

    [Fact]
    public void KeysTurnTheVisitorAndEscapeLeaves()
    {
        WaitForExhibition();
        _screen.Focus();

        _screen.Do("keydown", "Right");
        // The key stays down until the picture has left the middle, however long the turn takes.
        _program.WaitUntilShown(shown => !ShowsPictureAhead(shown));
        _screen.Do("keyup", "Right", "key", "Escape");

        Assert.Equal(0, _program.WaitForExit());
    }

    [Fact]
    public void TheViewFollowsTheWindowsSize()
    {
        WaitForExhibition();

        _screen.Do("search", "--name", "^Vistoran$", "windowsize", "300", "400");

        // In a window 300 wide the middle column is 150. The height is still 400, so the sampled
        // rows stay valid.
        _program.WaitUntilShown(shown => ShowsPicture(shown, x: 150));
    }

    private void WaitForExhibition()
    {
        Assert.True(_program.WaitForEvent("OnImportFinished")[0].GetBoolean(), _program.Log);
        // A finished import does not mean that the visitor can walk or that the picture is drawn,
        // so each is awaited in turn.
        _program.WaitUntilWalkable();
        _program.WaitUntilShown(ShowsPictureAhead);
    }

    private static bool ShowsPictureAhead(PixelTexture shown) => ShowsPicture(shown, x: 320);

    /// <summary>
    /// Rows count from the bottom: the red upper half is at 250, the green lower half at 220.
    /// </summary>
    private static bool ShowsPicture(PixelTexture shown, int x) =>
        shown.GetPixel(x, 250) is { R: > 0.97f, G: < 0.03f } && shown.GetPixel(x, 220) is { R: < 0.03f, G: > 0.97f };
}
