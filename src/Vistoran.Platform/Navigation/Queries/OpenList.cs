/*
 * Hands out corners by rising estimate from an array in which the children of slot i lie at 2i + 1
 * and 2i + 2, and no parent's estimate exceeds its child's.
 */
namespace Vistoran.Platform.Navigation;

/// <summary>A binary heap of corners by estimated length. It grows once and then keeps its memory.</summary>
internal sealed class OpenList
{
    private Entry[] _heap = new Entry[64];
    private int _count;

    public void Clear() => _count = 0;

    /// <summary>
    /// A corner pushed twice is held twice, and comes out twice.
    /// </summary>
    public void Push(int corner, float estimate)
    {
        if (_count == _heap.Length)
        {
            Array.Resize(ref _heap, _count * 2);
        }

        // The free slot climbs past larger parents: from 5 to 2, then to 0.
        int at = _count++;
        while (at > 0 && _heap[(at - 1) / 2].Estimate > estimate)
        {
            _heap[at] = _heap[(at - 1) / 2];
            at = (at - 1) / 2;
        }

        _heap[at] = new Entry(estimate, corner);
    }

    public bool TryPop(out int corner)
    {
        if (_count == 0)
        {
            corner = -1;
            return false;
        }

        corner = _heap[0].Corner;
        Entry last = _heap[--_count];
        int at = 0;
        for (int child = 1; child < _count; child = at * 2 + 1)
        {
            // The smaller child moves up, or it would end above a smaller sibling.
            child += child + 1 < _count && _heap[child + 1].Estimate < _heap[child].Estimate ? 1 : 0;
            if (_heap[child].Estimate >= last.Estimate)
            {
                break;
            }

            _heap[at] = _heap[child];
            at = child;
        }

        _heap[at] = last;
        return true;
    }

    private readonly record struct Entry(float Estimate, int Corner);
}
