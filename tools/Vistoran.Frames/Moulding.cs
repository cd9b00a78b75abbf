namespace Vistoran.Frames;

/// <summary>One stretch of a profile. Heights are in frame widths.</summary>
/// <param name="Bulge">How far its middle stands out of the straight line; below zero it is a hollow.</param>
internal sealed record Band(float Width, float From, float To, float Bulge, Finish Finish);

/// <summary>The profile of a frame, from the picture (0) to the outer edge (1).</summary>
internal sealed class Moulding(params Band[] bands)
{
    private readonly float _width = bands.Sum(band => band.Width);

    public Finish FinishAt(float across) => Locate(across).Band.Finish;

    public float HeightAt(float across)
    {
        (Band band, float along) = Locate(across);
        return float.Lerp(band.From, band.To, along) + band.Bulge * 4f * along * (1f - along);
    }

    public float SlopeAt(float across)
    {
        (Band band, float along) = Locate(across);
        return (band.To - band.From + band.Bulge * 4f * (1f - 2f * along)) * _width / band.Width;
    }

    private (Band Band, float Along) Locate(float across)
    {
        float rest = Scalar.Clamp01(across) * _width;
        foreach (Band band in bands)
        {
            if (rest <= band.Width)
            {
                return (band, rest / band.Width);
            }

            rest -= band.Width;
        }

        return (bands[^1], 1f);
    }
}
