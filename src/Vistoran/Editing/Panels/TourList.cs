/*
 * Mirrors the tour as a column of toggles, one for each stop, and changes order numbers through
 * StopForm.Edit. LateUpdate compares the tour's list with _listed each frame, has List bring the
 * rows up to date when it is another list, and then marks the selected one. Row i stands for stop
 * i, which the click handlers rely on.
 */
namespace Vistoran.Editing;

/// <summary>Lists the stops of the tour, adds to them, and keeps them numbered without gaps.</summary>
public sealed class TourList : Component
{
    private const float TravelSeconds = 4f, WaitSeconds = 8f;

    public SceneObject Rows = null!;

    /// <summary>Has the labels "Number/Text" and "Text".</summary>
    public Toggle RowTemplate = null!;

    public SceneObject EmptyNote = null!;

    private readonly List<Toggle> _rows = [];
    private List<StoryPoint>? _listed;

    private static StoryTellingController Tour => ControllerPool.Instance.StoryTellingController;

    /// <summary>Numbers the stops in the given order.</summary>
    public static void Renumber(List<StoryPoint> order)
    {
        // The copy keeps the loop on the given order while edits change the tour. Orders 0, 2, 3
        // become 0, 1, 2, with only the last two stops edited.
        foreach ((int place, StoryPoint point) in order.ToArray().Index().Where(stop => stop.Item.SortOrder != stop.Index))
        {
            StopForm.Edit(point, record => record.PointOrder = place);
        }
    }

    public void AddStop()
    {
        // Closing gaps first makes the count the next free number: stops 0 to 2 give the new one
        // 3.
        Renumber(Tour.ExhibitionStoryPoints);
        Tour.AddStoryPoint(new StoryPointData
        {
            StoryPointId = $"{Guid.NewGuid()}",
            PointOrder = Tour.ExhibitionStoryPoints.Count,
            TravelTime = TravelSeconds,
            WaitTime = WaitSeconds,
        });
    }

    protected override void OnEnabled() => _listed = null;

    protected override void LateUpdate()
    {
        // Fewer stops than rows means that some were removed, so the numbers may have a gap.
        if (Tour.ExhibitionStoryPoints.Count < _rows.Count)
        {
            Renumber(Tour.ExhibitionStoryPoints);
        }

        // Every edit of the tour sorts it into a new list.
        List<StoryPoint> points = Tour.ExhibitionStoryPoints;
        if (points != _listed || points.Count != _rows.Count)
        {
            List(points);
        }

        for (int i = 0; i < _rows.Count; i++)
        {
            // Notifying here would call Select for a change that no click has made.
            _rows[i].SetWithoutNotify(points[i] == Tour.SelectedPoint);
        }
    }

    private static void Select(int index)
    {
        if (Tour.ExhibitionStoryPoints.ElementAtOrDefault(index) is { Body: { } marker } point)
        {
            Tour.SelectPoint(point);
            ControllerPool.Instance.LevelDesignController.Kit.Selection.Set([marker]);
            HandleKitUtils.UpdateSelectionByType();
        }
    }

    private void List(List<StoryPoint> points)
    {
        _listed = points;
        EmptyNote.IsActive = points.Count == 0;
        while (_rows.Count > points.Count)
        {
            // Rows are removed and added only at the end, so the index that each handler captured
            // stays right.
            _rows[^1].Object.Destroy();
            _rows.RemoveAt(_rows.Count - 1);
        }

        while (_rows.Count < points.Count)
        {
            int index = _rows.Count;
            _rows.Add(RowTemplate.CopyInto(Rows));
            _rows[index].OnValueChanged = _ => Select(index);
        }

        foreach ((Toggle row, StoryPoint point) in _rows.Zip(points))
        {
            // Adding a long keeps the largest int from overflowing.
            row.Child<Label>("Number/Text").Text = $"{point.SortOrder + 1L}";
            row.Child<Label>("Text").Text =
                point.Title is { Length: > 0 } ? point.Title : point.Description is { Length: > 0 } words ? words : "New stop";
        }
    }
}
