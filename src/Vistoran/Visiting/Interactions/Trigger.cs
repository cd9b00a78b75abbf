/*
 * Runs a routine on the given component that tests the conditions about every 0.1 seconds and
 * raises an event only when the result flips. ActiveTrigger starts the routine. DeactivateTrigger
 * or Dispose stops it.
 */
namespace Vistoran.Visiting;

/// <summary>Polls conditions, and fires each time they all become true after having been seen false.</summary>
public sealed class Trigger(Component behaviour) : IDisposable
{
    private readonly List<Condition> _conditions = [];
    private Routine? _polling;
    /// <summary>
    /// The result awaited next. It starts as false, so readings of true, false, true, true raise
    /// nothing, OnTriggerOff, OnTriggerOn, nothing.
    /// </summary>
    private bool _shouldTrigger;

    public delegate void TriggerEvent();

    public event TriggerEvent? OnTriggerOn;
    public event TriggerEvent? OnTriggerOff;

    public string? Id { get; set; }
    public string? Name { get; set; }
    public bool IsActive { get; private set; }
    public Wait CheckInterval { get; } = Wait.Seconds(0.1f);

    public void AddCondition(Condition condition) => _conditions.Add(condition);

    public void ActiveTrigger()
    {
        // An empty list would count as met, since TrueForAll is true for it, so it is not polled.
        if (_conditions.Count > 0 && !IsActive)
        {
            (IsActive, _polling) = (true, behaviour.StartRoutine(Poll()));
        }
    }

    public void DeactivateTrigger()
    {
        IsActive = false;
        _polling?.Stop();
    }

    public void Dispose() => DeactivateTrigger();

    public void CheckConditionsAndInvoke()
    {
        bool areMet = _conditions.AreConditionsMet();
        if (areMet == _shouldTrigger)
        {
            _shouldTrigger = !areMet;
            (areMet ? OnTriggerOn : OnTriggerOff)?.Invoke();
        }
    }

    private IEnumerator<Wait> Poll()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            CheckConditionsAndInvoke();
            yield return CheckInterval;
        }
    }
}
