/*
 * Draws two round buttons over the stereo picture and tells whether a click landed on one. Refresh
 * stores what the picture depends on and raises Version when that changes; Paint draws from the
 * stored state. Positions are in pointer coordinates, with y upwards, and are flipped only for
 * drawing.
 */
using SkiaSharp;
using Vistoran.Platform.Input;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Xr;

/// <summary>The close and gear buttons. They lie in the screen's corners, outside the lenses, and are for the hand.</summary>
internal sealed class ViewerButtons : IScreenOverlay
{
    // In interface units.
    private const float Radius = 18f, Inset = 26f;

    private (bool IsShown, Vector2 Size, float Density) _state;

    /// <summary>
    /// At a density of 2 the centre lies 52 pixels from the left and 52 below the top, since y
    /// counts from the bottom.
    /// </summary>
    public static Vector2 Close => new(Inset * Screen.Current.Density, Screen.Current.Height - Inset * Screen.Current.Density);
    public static Vector2 Gear => Screen.Current.Size - new Vector2(Inset * Screen.Current.Density);

    public long Version { get; private set; }

    /// <summary>
    /// The reach is Inset, not Radius, so a click up to 26 units from the centre counts although
    /// the disc ends at 18.
    /// </summary>
    public static bool WasPressed(Vector2 button) => InputState.Current.WasButtonPressed(0)
        && Vector2.Distance(InputState.Current.PointerPosition, button) <= Inset * Screen.Current.Density;

    public void Refresh(bool isShown)
    {
        (bool, Vector2, float) state = isShown ? (true, Screen.Current.Size, Screen.Current.Density) : default;
        // The state starts as the hidden default, so the first change is to shown. It raises
        // Version above 0, which keeps the overlay from being added twice.
        if (state != _state && Version == 0)
        {
            RenderWorld.Current.Overlays.Add(this);
        }

        (_state, Version) = (state, state == _state ? Version : Version + 1);
    }

    public void Paint(SKCanvas canvas)
    {
        if (!_state.IsShown)
        {
            return;
        }

        using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2f, Color = SKColors.White };
        BeginButton(canvas, Close);
        canvas.DrawLine(-6f, -6f, 6f, 6f, pen);
        canvas.DrawLine(-6f, 6f, 6f, -6f, pen);
        canvas.Restore();

        BeginButton(canvas, Gear);
        canvas.DrawCircle(0f, 0f, 5.5f, pen);
        pen.StrokeWidth = 3f;
        for (int tooth = 0; tooth < 8; tooth++)
        {
            canvas.DrawLine(0f, 6f, 0f, 9f, pen);
            canvas.RotateDegrees(45f);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Moves the origin to the button's centre and scales to interface units. The caller must call
    /// Restore, or the next button would be placed relative to this one.
    /// </summary>
    private static void BeginButton(SKCanvas canvas, Vector2 centre)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(24, 23, 22, 150) };
        canvas.Save();
        canvas.Translate(centre.X, Screen.Current.Height - centre.Y);
        canvas.Scale(Screen.Current.Density);
        canvas.DrawCircle(0f, 0f, Radius, fill);
    }
}
