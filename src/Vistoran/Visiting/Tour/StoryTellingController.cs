namespace Vistoran.Visiting;

/// <summary>Keeps the guided tour, and lets the author lay it out.</summary>
public sealed partial class StoryTellingController : Component
{
    public List<StoryPoint> ExhibitionStoryPoints = [];

    /// <summary>The stop that was selected last. It is not forgotten when it is deselected.</summary>
    public StoryPoint? SelectedPoint;

    /// <summary>A stop's marker, with the children "Marker", "Marker/OrderNumber", "Head" and "Head/FoV", and a camera.</summary>
    public SceneObject PointTemplate = null!;

    private int _nextStop;

    private static ControllerPool Pool => ControllerPool.Instance;

    /// <summary>A dormant marker that shows a stop's number and colour.</summary>
    public SceneObject CreateMarker(StoryPoint point)
    {
        SceneObject marker = PointTemplate.Copy();
        Dress(marker, point);
        return marker;
    }

    public void EditStoryPoint(string json) => EditStoryPoint(Json.Read<StoryPointData>(json));

    /// <summary>Title and recording belong to the service, and stay as they are.</summary>
    public void EditStoryPoint(StoryPointData record)
    {
        if (Find(record.StoryPointId) is not { } point)
        {
            return;
        }

        (point.Description, point.SortOrder, point.Colour) = (record.PointDescription, record.PointOrder, record.Colour);
        (point.TravelTime, point.WaitTime) = (record.TravelTime, record.WaitTime);
        Dress(point.Body!, point);
        ShowStoryLines();
    }

    public void RemoveStoryPoint(string storyPointId) => Remove(Find(storyPointId));

    public void DeleteStoryPoint(SceneObject marker) => Remove(Find(marker));

    public void DeleteSelectedStoryPoint() => Remove(Pool.PopupController.ClickedStoryPoint);

    public void SelectPoint(string id) => SelectPoint(Find(id));

    /// <summary>Shows what the visitor will see from a stop.</summary>
    public void SelectPoint(StoryPoint? point)
    {
        if (point is not null)
        {
            DeselectPoint();
            SelectedPoint = Pool.PopupController.ClickedStoryPoint = point;
            ShowView(point, true);
        }
    }

    /// <summary>Hides the view from the selected stop. "Delete selected" then leaves it alone.</summary>
    public void DeselectPoint(bool sendToPortal = false)
    {
        Pool.PopupController.ClickedStoryPoint = null;
        if (SelectedPoint is { } point)
        {
            ShowView(point, false);
            Pool.PopupController.HidePopups();
        }
    }

    public void MoveToStoryPoint(string storyPointId) => GoToStoryPoint(storyPointId);

    public void GoToStoryPoint(string storyPointId) => GoToStoryPoint(Find(storyPointId));

    public void GoToStoryPoint(StoryPoint? point)
    {
        if (point is not null)
        {
            Pool.SceneNavigationController.MovePlayerToStoryPoint(point, resetCamera: true);
        }
    }

    /// <summary>Walks to the next stop, and after the last to the first. An exhibition has one tour, whatever its name.</summary>
    public void StartStory(string storyId)
    {
        if (ExhibitionStoryPoints.Count > 0)
        {
            GoToStoryPoint(ExhibitionStoryPoints[_nextStop++ % ExhibitionStoryPoints.Count]);
        }
    }

    internal void Clear()
    {
        StopPlacement();
        HideStoryLines();
        ExhibitionStoryPoints.ForEach(point => point.Body?.Destroy());
        ExhibitionStoryPoints.Clear();
        SelectedPoint = null;
    }

    private static void Dress(SceneObject marker, StoryPoint point)
    {
        marker.Child("Marker/OrderNumber").Require<TextMesh>().Text = $"{point.SortOrder + 1L}";
        if (Color.TryParseHtml(point.Colour, out Color colour))
        {
            TextureUtils.SetColor(marker.Child("Marker"), colour);
        }
    }

    private static void ShowView(StoryPoint point, bool show)
    {
        if (point.Body is { IsAlive: true } marker)
        {
            marker.GetAllInChildren<Camera>(includeInactive: true)[0].IsEnabled = show;
            marker.Child("Head/FoV").IsActive = show;
        }
    }

    private StoryPoint? Find(string? id) => id is null ? null : ExhibitionStoryPoints.Find(point => point.StoryPointId == id);

    private StoryPoint? Find(SceneObject marker) => ExhibitionStoryPoints.Find(point => point.Body == marker);

    private void Remove(StoryPoint? point)
    {
        if (point is not null)
        {
            SelectedPoint = SelectedPoint == point ? null : SelectedPoint;
            PopupController popups = Pool.PopupController;
            popups.ClickedStoryPoint = popups.ClickedStoryPoint == point ? null : popups.ClickedStoryPoint;
            point.Body?.Destroy();
            ExhibitionStoryPoints.Remove(point);
            ShowStoryLines();
        }
    }
}
