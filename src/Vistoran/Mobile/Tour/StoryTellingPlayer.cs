using static Vistoran.Mobile.AudioPlayer;

namespace Vistoran.Mobile;

/// <summary>Walks the visitor along the guided tour, with each stop's text and narration.</summary>
public sealed partial class StoryTellingPlayer : Component
{
    public SceneObject StoryControls = null!;

    /// <summary>Its child "Image" shows the icon, and its child "Loader" is a ring that fills as a stop's time passes.</summary>
    public Button PlayButton = null!;

    public Icon PlayIcon = null!;
    public Icon PauseIcon = null!;
    public StoryPointPopupView StoryPointPopup = null!;
    public AudioPlayer AudioPlayer = null!;

    private StoryPoint? _activeStoryPoint;

    /// <summary>The next stop, from when the tour sets off for it until the visitor stands there.</summary>
    private StoryPoint? _stopOnTheWay;

    private bool _isPaused = true;

    /// <summary>Paused in the middle of the tour, as opposed to not started.</summary>
    private bool _isInterrupted;

    /// <summary>Whether the visitor has stood at the active stop, rather than been stopped on the way to it.</summary>
    private bool _isStopReached;

    private static ControllerPool Pool => ControllerPool.Instance;
    private static List<StoryPoint> Points => Pool.StoryTellingController.ExhibitionStoryPoints;

    public static StoryPoint? GetFirstStoryPoint() => Points.MinBy(point => point.SortOrder);

    /// <summary>The stop after an order, or at the end of the tour the stop of that order.</summary>
    public static StoryPoint? GetNextPoint(int order) => After(order) ?? Points.Find(point => point.SortOrder == order);

    public void OnExhibitionLoaded(bool success)
    {
        if (new[] { _activeStoryPoint, _stopOnTheWay }.Any(point => point is not null && !Points.Contains(point)))
        {
            LeaveStop();
            EndTour();
        }

        StoryControls.IsActive = success && Points.Count > 0;
    }

    /// <summary>Starts or resumes the tour, or pauses it when it is playing.</summary>
    public void PlayStory()
    {
        if (Points.Count == 0)
        {
            return;
        }

        if (!_isPaused)
        {
            PauseStory();
            return;
        }

        Pool.PopupController.HidePopups();
        if (_stopOnTheWay is not null || _activeStoryPoint is null)
        {
            SetOffFor(_stopOnTheWay ?? GetFirstStoryPoint()!);
        }
        else
        {
            // A visitor who has looked around at the stop keeps the view; one stopped on the way is owed the stop's view.
            Pool.SceneNavigationController.MovePlayerToStoryPoint(_activeStoryPoint, resetCamera: !_isStopReached);
            ShowPopup(_activeStoryPoint);
            AudioPlayer.ResumeAudio(ExhibitionAudioType.Story);
        }

        SetPaused(false);
    }

    public void PauseStory()
    {
        bool isInterrupted = _isInterrupted || !_isPaused;
        Pool.SceneNavigationController.StopPlayer();
        SetPaused(true);
        _isInterrupted = isInterrupted;
        AudioPlayer.PauseAudio(ExhibitionAudioType.Story);
    }

    public void OnStoryFinished() => NextStoryPoint(back: false);

    public void NextStoryPoint(bool back)
    {
        ResetTimer();
        if ((_stopOnTheWay ?? _activeStoryPoint) is not { } current)
        {
            PlayStory();
            return;
        }

        LeaveStop();
        List<StoryPoint> tour = GetTour();
        int index = tour.IndexOf(current);
        if (index >= 0 && tour.ElementAtOrDefault(index + (back ? -1 : 1)) is { } next)
        {
            SetOffFor(next);
            SetPaused(false);
        }
        else
        {
            EndTour();
        }
    }

    public void OnStoryPointVisited(StoryPoint point)
    {
        ShowPopup(point);
        StoryPointPopup.FillPopup(point);
        StartTimer(point);
        (_activeStoryPoint, _stopOnTheWay) = (point, null);

        // A walk that a pause cuts short reports its stop all the same, after the pause.
        _isStopReached = !_isPaused;
    }

    protected override void Start()
    {
        Pool.ContentController.OnImportFinished += OnExhibitionLoaded;
        Pool.ContentController.OnDeleteExhibitionFinished += () => OnExhibitionLoaded(success: false);
        Pool.SceneNavigationController.OnStoryPointVisited += OnStoryPointVisited;
        Pool.SceneNavigationController.OnStoryPointWalkCutShort += OnStoryPointWalkCutShort;
        Pool.SceneNavigationController.OnArtifactClicked += _ => PauseStory();
        Pool.MainController.OnStepChangeStarted += OnStepChangeStarted;
    }

    /// <summary>Every stop once: by order, and stops of the same order as they are listed.</summary>
    private static List<StoryPoint> GetTour() => [.. Points.OrderBy(point => point.SortOrder)];

    private static StoryPoint? After(int order) =>
        Points.Where(point => point.SortOrder > order).MinBy(point => point.SortOrder);

    private void SetOffFor(StoryPoint stop)
    {
        _stopOnTheWay = stop;
        Pool.SceneNavigationController.MovePlayerToStoryPoint(stop, resetCamera: true);
    }

    // The visitor went their own way before the tour got there: it waits for them, to walk on to the same stop.
    private void OnStoryPointWalkCutShort(StoryPoint point)
    {
        if (!_isPaused && (point == _stopOnTheWay || point == _activeStoryPoint))
        {
            SetPaused(true);
            AudioPlayer.PauseAudio(ExhibitionAudioType.Story);
        }
    }

    // Between two previews the author may have laid out another tour.
    private void OnStepChangeStarted(ExhibitionStep step)
    {
        if (step != ExhibitionStep.Preview && (_activeStoryPoint is not null || _stopOnTheWay is not null || !_isPaused))
        {
            LeaveStop();
            EndTour();
        }

        StoryControls.IsActive = Points.Count > 0;
    }

    private void ShowPopup(StoryPoint point)
    {
        StoryPointPopup.Object.IsActive = true;
        StoryPointPopup.ShowPopup(!string.IsNullOrEmpty(point.Title) || !string.IsNullOrEmpty(point.Description));
    }

    private void LeaveStop()
    {
        Pool.PopupController.HidePopups();
        StoryPointPopup.ShowPopup(false);
        AudioPlayer.DiscardAudio(ExhibitionAudioType.Story);
        ResetTimer();
    }

    private void EndTour()
    {
        (_activeStoryPoint, _stopOnTheWay) = (null, null);
        SetPaused(true);
    }

    private void SetPaused(bool isPaused)
    {
        (_isPaused, _isInterrupted) = (isPaused, false);
        StoryPointPopup.SetTextPaused(isPaused);
        PlayButton.Child<Picture>("Image").Icon = isPaused ? PlayIcon : PauseIcon;
    }
}
