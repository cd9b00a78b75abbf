namespace Vistoran.Visiting;

/// <summary>Starts an action each time its trigger fires, from its making until it is disposed.</summary>
public sealed class Interaction : IDisposable
{
    public Interaction(Trigger trigger, Actions.Action action)
    {
        (Trigger, Action) = (trigger, action);
        trigger.OnTriggerOn += OnTriggerOn;
        trigger.ActiveTrigger();
    }

    public string? Id { get; set; }
    public string? Name { get; set; }
    public Trigger Trigger { get; }
    public Actions.Action Action { get; }

    public void OnTriggerOn() => Action.StartAction();

    public void Dispose()
    {
        Trigger.OnTriggerOn -= OnTriggerOn;
        Trigger.Dispose();
    }
}
