/*
 * Collects conditions and one action, and joins them into an Interaction that activates its
 * trigger as soon as it is made. Conditions and action must therefore be in place before
 * BuildInteraction is called. LoadFromData takes a record through the same steps, and returns null
 * if the action is missing or unknown, or if a condition names an artifact that cannot be found.
 */
namespace Vistoran.Visiting;

/// <summary>Puts one interaction together, in code or from its records.</summary>
public sealed class InteractionBuilder(Component behaviour)
{
    private readonly Trigger _trigger = new(behaviour);
    private Actions.Action? _action;
    /// <summary>
    /// Once set it stays set, so one missing artifact stops the whole interaction, however many
    /// other conditions were added.
    /// </summary>
    private bool _lacksArtifact;

    public void AddCondition(Condition condition) => _trigger.AddCondition(condition);

    public void AddConditionFromData(List<ConditionData> records) => records.ForEach(AddConditionFromData);

    /// <summary>A record of an unknown kind adds nothing.</summary>
    public void AddConditionFromData(ConditionData? record)
    {
        // An unknown kind leaves before the artifact is looked up, so it cannot set
        // _lacksArtifact.
        if (record?.Type is not ("condition_proximity" or "condition_selected" or "condition_clicked"))
        {
            return;
        }

        ControllerPool pool = ControllerPool.Instance;
        if (pool.ArtifactController.FindArtifactByInstanceId(record.TargetArtifactId)?.Body is not { } target)
        {
            Log.Error(
                $"An interaction is skipped, because the artifact \"{record.TargetArtifactId}\" does not exist.");
            _lacksArtifact = true;
            return;
        }

        AddCondition(record.Type switch
        {
            "condition_selected" => new SelectedCondition(target, record.ConditionValue),
            "condition_clicked" => new ClickedCondition(target, record.ConditionValue),
            _ => new InProximityCondition(
                pool.CameraController.FirstPersonCamera, target, record.ProximityDistance, record.ConditionValue),
        });
    }

    public void SetAction(Actions.Action action) => _action = action;

    public void SetActionFromData(ActionData? record)
    {
        if (record?.Type == "action_change_exhibition")
        {
            SetAction(new Actions.ChangeExhibitionAction(behaviour, record));
        }
    }

    public Interaction? BuildInteraction()
    {
        if (_action is null)
        {
            Log.Error("You must specify conditions and actions first");
            return null;
        }

        // With one of its conditions left out it would fire when it should not.
        return _lacksArtifact ? null : new Interaction(_trigger, _action) { Id = Guid.NewGuid().ToString(), Name = "Untitled" };
    }

    public Interaction? LoadFromData(InteractionData? record)
    {
        // A fresh builder for each record keeps conditions, action and _lacksArtifact from passing
        // to the next, so one instance can load a whole list.
        var builder = new InteractionBuilder(behaviour);
        // Without conditions the interaction is still built, but its trigger does not begin to
        // poll.
        builder.AddConditionFromData(record?.Trigger?.Conditions ?? []);
        builder.SetActionFromData(record?.Action);
        Interaction? interaction = builder.BuildInteraction();
        interaction?.Id = record?.Id;
        interaction?.Name = record?.Name;
        return interaction;
    }
}
