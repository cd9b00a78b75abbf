namespace Vistoran.Core;

/// <summary>What is needed to take one edit back.</summary>
public abstract class UndoAction
{
    public ActionType ActionType;
}
