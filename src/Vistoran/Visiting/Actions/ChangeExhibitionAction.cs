namespace Vistoran.Visiting.Actions;

/// <summary>Names the exhibition that a linked artifact leads to. The visitor stays in the current one.</summary>
public sealed class ChangeExhibitionAction(Component behaviour, string? id) : Action(behaviour)
{
    public ChangeExhibitionAction(Component behaviour, ActionData data)
        : this(behaviour, data.ExhibitionId)
    {
    }

    public string? ExhibitionId { get; } = id;

    protected override IEnumerator<Wait> ExecuteAction()
    {
        yield return Wait.NextFrame;
    }
}
