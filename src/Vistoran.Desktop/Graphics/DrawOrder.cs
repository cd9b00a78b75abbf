using System.Runtime.InteropServices;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>
/// Orders a view's items. Solid ones come first, gathered by state and nearest first, so that they share calls and hide
/// as many pixels as they can. The rest follow by render queue and sorting order, farthest first.
/// </summary>
internal sealed class DrawOrder
{
    private const long Late = 1L << 62;
    private const long Last = 1L << 61;

    // A floor, a ceiling or the ground begins at the eye, yet most of it lies far off, behind walls that hide it. Judged
    // by its middle, it comes after them and most of its pixels fail the depth test rather than being shaded and overdrawn.
    // Smaller things keep to their nearest point, so that touching pieces such as a frame's stay in their order.
    private const float LargeSize = 4f;

    private readonly Dictionary<DrawState, int> _groups = new(512);
    private readonly List<long> _keys = new(1024);
    private readonly List<int> _order = new(1024);

    /// <summary>How many items at the start of the order are solid.</summary>
    public int SolidCount { get; private set; }

    public ReadOnlySpan<int> Sort(ReadOnlySpan<DrawItem> items, ReadOnlySpan<DrawState> states, in View view)
    {
        _keys.Clear();
        _order.Clear();
        SolidCount = 0;
        for (int i = 0; i < items.Length; i++)
        {
            bool isSolid = !states[i].IsBlended && !states[i].IgnoresDepth;
            SolidCount += isSolid ? 1 : 0;
            _keys.Add(isSolid ? Bits(IsLarge(items[i]) ? DistanceTo(items[i], view) : items[i].Distance) : LateKey(items[i], view));
            _order.Add(i);
        }

        Span<long> keys = CollectionsMarshal.AsSpan(_keys);
        Span<int> order = CollectionsMarshal.AsSpan(_order);
        keys.Sort(order);
        for (int i = 0; i < SolidCount; i++)
        {
            ref int group = ref CollectionsMarshal.GetValueRefOrAddDefault(_groups, states[order[i]], out bool isKnown);
            group = isKnown ? group : i;
            keys[i] = (long)group << 32 | (uint)i;
        }

        keys[..SolidCount].Sort(order[..SolidCount]);
        _groups.Clear();
        return order;
    }

    // The bits of positive numbers are in the same order as the numbers.
    private static long Bits(float distance) => BitConverter.SingleToInt32Bits(Math.Abs(distance)) & int.MaxValue;

    private static bool IsLarge(in DrawItem item) => !Vector3.LessThanAll(item.Bounds.Size, new Vector3(LargeSize));

    // To the middle of the bounds.
    private static float DistanceTo(in DrawItem item, in View view)
    {
        Vector3 offset = item.Bounds.Center - view.Position;
        return view.IsOrthographic ? Vector3.Dot(offset, view.Forward) : offset.Length();
    }

    private static long LateKey(in DrawItem item, in View view)
    {
        float distance = DistanceTo(item, view);
        return Late | (item.Surface.DrawsOverEverything ? Last : 0)
            | (long)Math.Clamp(item.Surface.RenderQueue, 0, 8191) << 47
            | (long)(Math.Clamp(item.SortingOrder, short.MinValue, short.MaxValue) - short.MinValue) << 31
            | int.MaxValue - Bits(distance);
    }
}
