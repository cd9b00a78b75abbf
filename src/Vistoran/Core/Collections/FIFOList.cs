namespace Vistoran.Core;

/// <summary>Despite its name a stack: it is used from the front, and enumerates from the newest item to the oldest.</summary>
public sealed class FIFOList<T> : LinkedList<T>
{
    public void Push(T item) => AddFirst(item);

    public T Pop()
    {
        LinkedListNode<T> newest = First ?? throw new InvalidOperationException("The list is empty.");
        RemoveFirst();
        return newest.Value;
    }
}
