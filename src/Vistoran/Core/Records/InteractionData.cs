namespace Vistoran.Core;

/// <summary>An action and the trigger that starts it, sent by a host.</summary>
public sealed class InteractionData
{
    public string? Id;
    public string? Name;
    public TriggerData? Trigger;
    public ActionData? Action;
}

/// <summary>The conditions that set an interaction off.</summary>
public sealed class TriggerData
{
    public List<ConditionData>? Conditions;
}

/// <summary>A condition on one artifact.</summary>
public sealed class ConditionData
{
    /// <summary>"condition_proximity", "condition_selected" or "condition_clicked".</summary>
    public string? Type;

    /// <summary>The value that the condition must have.</summary>
    public bool ConditionValue;

    /// <summary>The instance id of the artifact.</summary>
    public string? TargetArtifactId;

    public float ProximityDistance;
}

/// <summary>What an interaction does.</summary>
public sealed class ActionData
{
    public string? Id;

    /// <summary>"action_change_exhibition".</summary>
    public string? Type;

    public string? ExhibitionId;
}
