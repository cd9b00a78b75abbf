namespace Vistoran.Visiting;

/// <summary>A test of the scene. Two conditions are equal when they are of the same kind.</summary>
public abstract class Condition(bool conditionValue)
{
    /// <summary>The result that the test must give for the condition to be met.</summary>
    public bool ConditionValue { get; } = conditionValue;

    public abstract bool IsConditionMet();

    public override bool Equals(object? obj) => obj?.GetType() == GetType();

    public override int GetHashCode() => GetType().GetHashCode();
}

public sealed class InProximityCondition(SceneObject first, SceneObject second, float distance, bool requiredValue)
    : Condition(requiredValue)
{
    public override bool IsConditionMet() =>
        (second.IsAlive && Vector3.Distance(first.Position, second.Position) <= distance) == ConditionValue;
}

public class SelectedCondition(SceneObject target, bool requiredValue) : Condition(requiredValue)
{
    public override bool IsConditionMet() => ControllerPool.Instance.HighlightSystem.SelectedObject == target == ConditionValue;
}

/// <summary>What is clicked becomes the selected object, so this is the same test.</summary>
public sealed class ClickedCondition(SceneObject target, bool requiredValue) : SelectedCondition(target, requiredValue);

public static class InteractionExtensions
{
    public static bool AreConditionsMet(this List<Condition> conditions) =>
        conditions.TrueForAll(static condition => condition.IsConditionMet());
}
