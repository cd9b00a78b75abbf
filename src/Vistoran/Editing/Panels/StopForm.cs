/*
 * Keeps a form for the tour's selected stop up to date and sends edits back to the
 * StoryTellingController. LateUpdate compares the selected stop with _shown each frame, and Show
 * fills the fields when they differ. The field handlers read _shown when they run, so they act on
 * the stop displayed at that moment. They go through Edit, which TourList also uses to renumber
 * stops.
 */
using System.Globalization;

namespace Vistoran.Editing;

/// <summary>Shows the selected stop of the tour, with the view from it, and passes on what the author types.</summary>
public sealed class StopForm : Component
{
    public SceneObject Panel = null!;
    public SceneObject Fields = null!;
    public RenderTexture Preview = null!;
    public InputField Description = null!;
    public InputField TravelTime = null!;
    public InputField WaitTime = null!;

    private StoryPoint? _shown;

    private static StoryTellingController Tour => ControllerPool.Instance.StoryTellingController;

    /// <summary>
    /// Copies the stop's present values into a new record before the caller changes it, so a caller
    /// need only set what differs. A null stop is ignored.
    /// </summary>
    public static void Edit(StoryPoint? point, Action<StoryPointData> change)
    {
        if (point is null)
        {
            return;
        }

        // A stop from a document may have no identifier to be edited by.
        point.StoryPointId = string.IsNullOrEmpty(point.StoryPointId) ? $"{Guid.NewGuid()}" : point.StoryPointId;
        var record = new StoryPointData
        {
            StoryPointId = point.StoryPointId,
            PointDescription = point.Description,
            PointOrder = point.SortOrder,
            TravelTime = point.TravelTime,
            WaitTime = point.WaitTime,
            Colour = point.Colour,
        };
        change(record);
        Tour.EditStoryPoint(record);
    }

    /// <summary>Makes the stop come earlier or later in the tour.</summary>
    public void Shift(int places)
    {
        List<StoryPoint> order = [.. Tour.ExhibitionStoryPoints];
        if (_shown is not null && order.IndexOf(_shown) is >= 0 and var index)
        {
            order.RemoveAt(index);
            // The count is taken after the removal, so it is the last valid place. In A, B, C, D,
            // shifting B by 1 leaves A, C, D and inserts at 2, giving A, C, B, D; a shift by -5 is
            // clamped to 0.
            order.Insert(Math.Clamp(index + places, 0, order.Count), _shown);
            TourList.Renumber(order);
        }
    }

    public void Move()
    {
        if (_shown?.Body is { } marker)
        {
            Tour.StartStoryPointPlacement(marker, replace: true);
        }
    }

    public void Remove()
    {
        if (_shown?.Body is { } marker)
        {
            Tour.DeleteStoryPoint(marker);
        }
    }

    protected override void Wake()
    {
        Description.OnValueChanged = text => Edit(_shown, record => record.PointDescription = text);
        TravelTime.OnValueChanged = text => Edit(_shown, record => record.TravelTime = Seconds(text) ?? record.TravelTime);
        WaitTime.OnValueChanged = text => Edit(_shown, record => record.WaitTime = Seconds(text) ?? record.WaitTime);
        // Text that is no valid time leaves the stored value alone, so ending the edit puts that
        // value back in view.
        TravelTime.OnEndEdit = WaitTime.OnEndEdit = _ => ShowTimes();
    }

    protected override void OnDisabled() => Show(null);

    protected override void LateUpdate()
    {
        // While a stop other than the selected one is the current point, the form closes.
        StoryPoint? selected = Tour.CurrentPoint is null || Tour.CurrentPoint == Tour.SelectedPoint ? Tour.SelectedPoint : null;
        if (selected != _shown)
        {
            Show(selected);
        }
    }

    /// <summary>
    /// NaN fails the range test, and so do negatives and infinity; null makes the handlers keep the
    /// old time.
    /// </summary>
    private static float? Seconds(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float seconds) && seconds is >= 0f and < float.PositiveInfinity
            ? seconds
            : null;

    private void Show(StoryPoint? point)
    {
        _shown = point;
        Panel.IsActive = Fields.IsActive = point is not null;
        if (point?.Body?.GetAllInChildren<Camera>(includeInactive: true) is [var camera, ..])
        {
            (camera.Target, camera.Viewport) = (Preview, new Rect(0f, 0f, 1f, 1f));
            // Notifying here would send the text straight back through Edit.
            Description.SetWithoutNotify(point.Description);
            ShowTimes();
        }
    }

    private void ShowTimes()
    {
        TravelTime.SetWithoutNotify(_shown?.TravelTime.ToString(CultureInfo.InvariantCulture));
        WaitTime.SetWithoutNotify(_shown?.WaitTime.ToString(CultureInfo.InvariantCulture));
    }
}
