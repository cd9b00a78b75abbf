/*
 * Holds two replaceable values; equality is by reference, not contents.
 */
namespace Vistoran.Core;

public sealed class Pair<T1, T2>(T1 first, T2 second)
{
    public T1 First { get; set; } = first;
    public T2 Second { get; set; } = second;
}
