namespace Vistoran.Mobile;

/// <summary>The marker of one stop. Its ring fills under the gaze, and a full ring takes the visitor there.</summary>
public sealed class VRStoryPoint : Component
{
    private const float RestingAlpha = 0.5f;

    public VRStoryTellingPlayer StoryTellingPlayer = null!;
    public TrailController StoryTrailController = null!;
    public VRStoryPointPopupView StoryPointPopupView = null!;
    public Picture ProgressBar = null!;
    public Picture Feets = null!;

    /// <summary>Twice the seconds that the ring takes to fill.</summary>
    public float LoadingTime;

    private Routine? _progress;

    public StoryPoint? StoryPoint { get; private set; }
    public float Progress => ProgressBar.FillAmount;

    /// <summary>The first stop when none is given, and null after the last.</summary>
    public static StoryPoint? GetNextStoryPoint(StoryPoint? point) =>
        ControllerPool.Instance.StoryTellingController.ExhibitionStoryPoints
            .Where(other => point is null || other.SortOrder > point.SortOrder).MinBy(other => other.SortOrder);

    public void SetStoryPoint(StoryPoint point)
    {
        StoryPoint = point;
        StoryPointPopupView.SetData(point);
    }

    public void StartProgress() => Restart(positive: true);

    /// <summary>Winds the ring back.</summary>
    public void StopProgress() => Restart(positive: false);

    /// <summary>Leaves the ring as it is.</summary>
    public void HaltProgress() => _progress?.Stop();

    public IEnumerator<Wait> ShowProgress(bool positive)
    {
        while (Progress >= 1f && StoryTellingPlayer.ActiveStoryPoint == this)
        {
            yield return Wait.NextFrame;
        }

        Feets.Opacity = positive ? 1f : RestingAlpha;
        for (float goal = positive ? 1f : 0f; Progress != goal;)
        {
            ProgressBar.FillAmount = Scalar.MoveTowards(Progress, goal, Time.Delta / (LoadingTime * 0.5f));
            if (Progress != goal)
            {
                yield return Wait.NextFrame;
            }
        }

        if (positive)
        {
            OnProgressComplete();
        }
        else
        {
            StoryPointPopupView.ShowInfo(false);
        }
    }

    public void OnProgressComplete()
    {
        if (StoryPoint is null)
        {
            return;
        }

        // The tour's button completes a marker without a dwell. With an empty ring, the next glance would close its text.
        (ProgressBar.FillAmount, Feets.Opacity) = (1f, 1f);
        ControllerPool.Instance.SceneNavigationController.MovePlayerToStoryPoint(StoryPoint, resetCamera: false);
        StoryTellingPlayer.ActiveStoryPoint = this;
        StoryPointPopupView.ShowInfo(true);
        ShowTrailToNextPoint(this);
    }

    public void ShowTrailToNextPoint(VRStoryPoint marker)
    {
        var path = new NavigationPath();
        bool hasWay = marker.StoryPoint is { } from && GetNextStoryPoint(from) is { } next
            && NavigationWorld.Current.CalculatePath(from.WatchPosition, next.WatchPosition, path)
            && path.Status == PathStatus.Complete;
        StoryTrailController.ShowTrail(hasWay ? [.. path.Corners] : [], new Color(1f, 0f, 0f));
    }

    // A tour that is opened again starts afresh.
    protected override void OnDisabled()
    {
        HaltProgress();
        (ProgressBar.FillAmount, Feets.Opacity) = (0f, RestingAlpha);
        StoryPointPopupView.ShowInfo(false);
    }

    private void Restart(bool positive)
    {
        HaltProgress();
        _progress = StartRoutine(ShowProgress(positive));
    }
}
