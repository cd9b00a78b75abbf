namespace Vistoran.Platform.Scenes;

public abstract partial class Component
{
    private List<Routine>? _routines;

    /// <summary>
    /// Runs an iterator at once up to its first wait, and on from there in later frames. It ends when this component is
    /// destroyed or its object stops being active; on an object that is not active it never begins.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (_isDestroyed || !Object.IsActiveInScene)
        {
            Log.Warning($"A routine was not started because {Object.Name} is not active.");
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        Engine.Current.Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
        {
            last.Stop();
        }
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);
}
