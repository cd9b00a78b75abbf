namespace Vistoran.Core;

public static partial class Extensions
{
    public static bool Contains(this List<Bounds> boxes, Vector3 point) => boxes.Exists(box => box.Contains(point));

    public static Vector3 ChangeAxisValue(this Vector3 vector, Axis axis, float value) => axis switch
    {
        Axis.X => vector with { X = value },
        Axis.Y => vector with { Y = value },
        Axis.Z => vector with { Z = value },
        _ => vector,
    };

    /// <summary>The point as seen from above: its x and z.</summary>
    public static Vector2 ToVector2(this Vector3 vector) => new(vector.X, vector.Z);

    public static IEnumerable<string> SplitByLength(this string text, int length) =>
        text.Chunk(length).Select(piece => new string(piece));

    /// <summary>The value that all items agree on; none when they differ or there are no items.</summary>
    public static TValue? CommonValueOrNull<TItem, TValue>(this IEnumerable<TItem> items, Func<TItem, TValue> converter)
        where TValue : struct =>
        items.Select(converter).Distinct().Take(2).ToList() is [var common] ? common : null;
}
