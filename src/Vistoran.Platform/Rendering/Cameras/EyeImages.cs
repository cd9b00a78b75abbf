namespace Vistoran.Platform.Rendering;

/// <summary>Where the two pictures of a stereo view lie on the screen, in pixels.</summary>
public static class EyeImages
{
    private const float HalfGap = 2f;

    // An upright screen gets black bars rather than two slits.
    private const float NarrowestAspect = 0.85f;

    public static Rect Left
    {
        get
        {
            float width = MathF.Max(MathF.Floor(Screen.Current.Width / 2f) - HalfGap, 1f);
            float height = MathF.Min(Screen.Current.Height, MathF.Floor(width / NarrowestAspect));
            return new Rect(0f, MathF.Floor((Screen.Current.Height - height) / 2f), width, height);
        }
    }

    public static Rect Right => Left with { X = Screen.Current.Width - Left.Width };
}
