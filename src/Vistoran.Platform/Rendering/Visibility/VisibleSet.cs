using System.Runtime.InteropServices;

namespace Vistoran.Platform.Rendering;

/// <summary>Finds what a view may see. It can include something hidden, and never leaves out something that shows.</summary>
public sealed class VisibleSet
{
    private const float MirrorSlack = 0.005f;

    private readonly OcclusionBuffer _occlusion = new();
    private readonly List<IndexCell> _cells = new(1024);
    private readonly List<float> _cellDistances = new(1024);
    private readonly List<DrawItem> _items = new(1024);
    private Frustum _frustum;
    private View _view;

    /// <summary>In no particular order.</summary>
    public Span<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>A distance ahead that no item is nearer than. Clipping there spends depth precision where it is needed.</summary>
    public float Near { get; private set; }

    /// <summary>
    /// The part of the picture, in shares of its width and height from the lower left, outside which solid surfaces hide the
    /// background. Empty when they hide all of it.
    /// </summary>
    public Rect OpenArea { get; private set; }

    public void Collect(in View view, int pixelHeight)
    {
        (_view, _frustum, Near) = (view, new Frustum(view), view.Far * 0.5f);
        _items.Clear();
        FindCells();

        // Nearest first, so that the walls of hidden rooms are never rasterised.
        _occlusion.Begin(view);
        foreach (IndexCell cell in _cells)
        {
            if (!_occlusion.Hides(cell.Bounds))
            {
                AddOccluders(cell);
            }
        }

        foreach (IndexCell cell in _cells)
        {
            AddItems(cell, pixelHeight / (2f * view.HalfHeight));
        }

        OpenArea = _occlusion.Uncovered(view.Far);
        Near = Math.Max(Near * 0.9f, view.Near);
        _cells.Clear();
    }

    private void FindCells()
    {
        SceneIndex index = RenderWorld.Current.Index;
        index.Refresh();
        _cellDistances.Clear();
        foreach (IndexCell cell in index.Cells)
        {
            if (cell.Entries.Count > 0 && _frustum.MayContain(cell.Bounds))
            {
                _cells.Add(cell);
                _cellDistances.Add(DistanceTo(cell.Bounds));
            }
        }

        CollectionsMarshal.AsSpan(_cellDistances).Sort(CollectionsMarshal.AsSpan(_cells));
    }

    private void AddOccluders(IndexCell cell)
    {
        foreach (IndexEntry entry in cell.Occluders)
        {
            // What reaches below a mirror is cut off there, and may hide less than its shape would.
            if (entry.Bounds.Min.Y < _view.MirrorHeight - MirrorSlack || !MayShow(entry))
            {
                continue;
            }

            for (int i = 0; i < entry.Mesh!.SubMeshCount; i++)
            {
                if (entry.Renderer.SurfaceAt(i) is { IsSolid: true, Texture: not RenderTexture } surface)
                {
                    _occlusion.Add(entry.Mesh, entry.Mesh.SubMeshAt(i), entry.Placement, surface.IsDoubleSided);
                }
            }
        }
    }

    private void AddItems(IndexCell cell, float pixelsPerUnit)
    {
        if (!cell.ShowsThroughWalls && _occlusion.Hides(cell.Bounds))
        {
            return;
        }

        foreach (IndexEntry entry in cell.Entries)
        {
            if (!MayShow(entry))
            {
                continue;
            }

            float distance = DistanceTo(entry.Bounds), ahead = NearestAhead(entry.Bounds, distance);
            Near = Math.Min(Near, ahead);
            entry.Renderer.LastSeenTime = _view.IsOrthographic ? entry.Renderer.LastSeenTime : Time.Now;
            bool isTurnedAway = entry.Plane is { } plane && FacePlane.IsTurnedFrom(plane, _view);
            for (int i = 0; i < entry.Mesh!.SubMeshCount; i++)
            {
                Surface surface = entry.Renderer.SurfaceAt(i);
                if (isTurnedAway && !surface.IsDoubleSided)
                {
                    continue;
                }

                _items.Add(new DrawItem
                {
                    Mesh = entry.Mesh,
                    SubMesh = i,
                    Placement = entry.Placement,
                    Bounds = entry.Bounds,
                    Surface = surface,
                    SortingOrder = entry.Renderer.SortingOrder,
                    Reflection = entry.Renderer.Reflection,
                    Distance = distance,
                    PixelsPerUnit = _view.IsOrthographic ? pixelsPerUnit : pixelsPerUnit / Math.Max(ahead, _view.Near),
                });
            }
        }
    }

    private bool MayShow(IndexEntry entry) => _view.Layers.Contains(entry.Layer) && _frustum.MayContain(entry.Bounds)
        && !(entry.Bounds.Max.Y <= _view.MirrorHeight + MirrorSlack)
        && (entry.ShowsThroughWalls || !_occlusion.Hides(entry.Bounds));

    private float DistanceTo(in Bounds bounds) => Vector3.Distance(bounds.ClosestPoint(_view.Position), _view.Position);

    // A floor reaches behind the eye, yet the part of it in the picture is no nearer than its distance allows in a corner.
    private float NearestAhead(in Bounds bounds, float distance)
    {
        Vector3 forward = _view.Forward;
        float ahead = Vector3.Dot(bounds.Center - _view.Position, forward) - Vector3.Dot(bounds.Extents, Vector3.Abs(forward));
        return _view.IsOrthographic ? ahead : Math.Max(ahead, distance / _view.ToViewSpace(Vector2.One, 1f).Length());
    }
}
