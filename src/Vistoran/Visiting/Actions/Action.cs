namespace Vistoran.Visiting.Actions;

/// <summary>One timed effect, run as a routine on a component. Cancelling only asks: each action decides how it ends.</summary>
public abstract class Action(Component behaviour)
{
    private bool _isRunning;

    public delegate void ActionEvent();

    public event ActionEvent? OnExecuted;
    public event ActionEvent? OnCanceled;

    public Component AttachedBehaviour { get; } = behaviour;
    public bool IsCanceled { get; private set; }

    /// <summary>Runs to its end before the action's own routine begins.</summary>
    public IEnumerator<Wait>? PreExecutionAction { get; set; }

    /// <summary>Runs after <see cref="OnExecuted"/>.</summary>
    public IEnumerator<Wait>? PostExecutionAction { get; protected init; }

    public Routine StartAction()
    {
        IsCanceled = false;
        return AttachedBehaviour.StartRoutine(Execute());
    }

    public IEnumerator<Wait> Execute()
    {
        _isRunning = true;
        if (PreExecutionAction is not null)
        {
            yield return Wait.For(AttachedBehaviour.StartRoutine(PreExecutionAction));
        }

        yield return Wait.For(ExecuteAction());
        OnExecuted?.Invoke();
        _isRunning = false;
        if (PostExecutionAction is not null)
        {
            yield return Wait.For(AttachedBehaviour.StartRoutine(PostExecutionAction));
        }
    }

    /// <summary>Does nothing before the action has started or after its own routine has ended.</summary>
    public virtual void Cancel()
    {
        if (_isRunning)
        {
            IsCanceled = true;
            OnCanceled?.Invoke();
        }
    }

    protected abstract IEnumerator<Wait> ExecuteAction();
}
