using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Tests;

public class VisitTests
{
    private const string SpringTide = "0f8a6d09-396b-d965-0c24-1f8482ff8d11";

    // Each move runs until a wall stops it, so where the visitor stands does not depend on how fast frames come.
    [Fact]
    public void AVisitorOpensTheEntranceWalksByClickKeysAndJoystickStepsUpToAPictureAndLeaves()
    {
        using var screen = new VirtualScreen(640, 400);
        using var program = new RunningProgram(screen, "https://www.vistoran.example/view/000000000000000000000001");
        Assert.True(program.WaitForEvent("OnImportFinished")[0].GetBoolean());
        program.WaitUntilWalkable();
        screen.Focus();
        WaitForRest();

        // The door, then the floor just behind it.
        Move(() => screen.Click(320, 170));
        Move(() => screen.Click(320, 131));

        // Sideways to the right-hand wall, and backwards into the corner.
        Move(() => screen.Do("keydown", "d"));
        screen.Do("keyup", "d");
        Move(() => screen.Do("mousemove", "78", "370", "mousedown", "1"));
        screen.Do("mouseup", "1");

        // From that corner alone the picture on the far wall shows here.
        Move(() => screen.Click(258, 207));
        Assert.Equal(SpringTide, program.WaitForEvent("OnArtifactClicked")[0].GetString());
        program.Call("MainController.FpCameraScreenShot", "128x80");
        PixelTexture view = ImageCodec.Decode(program.WaitForEvent("Picture")[0].GetBytesFromBase64())!;
        Assert.Equal((128, 80), (view.Width, view.Height));
        // The picture stands whole beside its pop-up, its orange corner a little left of the middle and high up.
        Assert.True(view.GetPixel(50, 54) is { R: > 0.8f, B: < 0.5f }, "The picture's orange corner is not where it belongs.");

        screen.Click(38, 361);
        Assert.Equal(0, program.WaitForExit());

        void Move(Action input)
        {
            PixelTexture before = screen.Look();
            input();
            program.WaitUntilShown(now => ChangedPixels(before, now) > 1000);
            WaitForRest();
        }

        void WaitForRest()
        {
            (PixelTexture last, int framesAtRest) = (screen.Look(), 0);
            program.WaitUntilShown(now =>
            {
                (last, framesAtRest) = ChangedPixels(last, now) < 20 ? (last, framesAtRest + 1) : (now, 0);
                return framesAtRest > 20;
            });
        }
    }

    // Only the floor between the joysticks is compared: nothing moves there while the visitor stands still.
    private static int ChangedPixels(PixelTexture before, PixelTexture after) =>
        (from x in Enumerable.Range(140, 360)
         from y in Enumerable.Range(0, 160)
         where MathF.Abs(before.GetPixel(x, y).Grayscale - after.GetPixel(x, y).Grayscale) > 0.04f
         select x).Count();
}
