namespace Vistoran.Platform.Navigation;

/// <summary>Lays a route over the floor: it gains corners where stairs and ramps begin and end, and loses idle ones.</summary>
internal sealed class Draping
{
    private const float Spacing = 0.5f;

    // Units by which a path may float or sink: more than single steps of a stair stand out from its slope.
    public const float Tolerance = 0.2f;

    private readonly List<Vector3> _samples = [];
    private readonly List<Vector2> _profile = [];
    private readonly Action<int> _keep;
    private List<Vector3> _corners = [];

    public Draping() => _keep = sample => Append(_samples[sample]);

    public void Lay(ReadOnlySpan<Place> route, bool isLevel, List<Vector3> corners)
    {
        _corners = corners;
        corners.Add(route[0].Position);
        for (int i = 1; i < route.Length; i++)
        {
            if (isLevel)
            {
                Append(route[i].Position);
            }
            else
            {
                LayLeg(route[i - 1], route[i]);
            }
        }
    }

    private void LayLeg(Place from, Place to)
    {
        _samples.Clear();
        _profile.Clear();
        float length = Vector2.Distance(from.Point, to.Point);
        int count = (int)(length / Spacing) + 1;
        Place place = from;
        for (int i = 0; i <= count; i++)
        {
            place = i == count ? to : place.SlidTo(Vector2.Lerp(from.Point, to.Point, (float)i / count));
            _samples.Add(place.Position);
            _profile.Add(new Vector2(length * i / count, _samples[i].Y));
        }

        Polyline.Thin(_profile, 0, count, Tolerance, _keep);
    }

    private void Append(Vector3 corner)
    {
        if (_corners is [.., Vector3 before, Vector3 last]
            && Vector3.Distance(last, before.MovedTowards(corner, Vector3.Distance(before, last))) < 0.0005f)
        {
            _corners[^1] = corner;
        }
        else if (Vector3.Distance(_corners[^1], corner) > 0.0005f)
        {
            _corners.Add(corner);
        }
    }
}
