namespace Vistoran.Platform.Scenes;

/// <summary>Resumes the routines whose waits are over, in the order they were started.</summary>
internal sealed class RoutineSchedule
{
    private readonly List<Routine> _routines = [];

    public void Add(Routine routine) => _routines.Add(routine);

    public void Resume(bool endOfFrame)
    {
        Clock clock = Engine.Current.Clock;
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsDue(clock, endOfFrame))
            {
                _routines[i].Advance();
            }
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
