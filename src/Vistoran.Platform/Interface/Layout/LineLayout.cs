/*
 * Lays children out along one axis: Distribute writes each child's Share, and both entry points
 * read it back. Measure asks for natural lengths and the greatest size across; Arrange distributes
 * again to fill the real area, then places the children in order.
 */
namespace Vistoran.Platform.Interface;

/// <summary>Rows and columns. Axis 0 is x and axis 1 is y; all sizes here include the children's margins.</summary>
internal static class LineLayout
{
    public static Vector2 Measure(Element parent, Vector2 room, int axis)
    {
        var size = Vector2.Zero;
        size[axis] = Distribute(parent, room, axis, fills: false);
        foreach (Element child in parent.FlowingChildren)
        {
            // Each child is measured across within the share just set, so Distribute has to run
            // first.
            size[1 - axis] = MathF.Max(size[1 - axis], child.MeasureOuter(room.WithElement(axis, child.Share))[1 - axis]);
        }

        return size;
    }

    public static void Arrange(Element parent, Rect area, int axis)
    {
        float spare = MathF.Max(area.Size[axis] - Distribute(parent, area.Size, axis, fills: true), 0f);
        float next = area.Min[axis] + spare * Anchor.ShareBefore(parent.Justify);
        Align across = parent.ItemAlign ?? (axis == 0 ? Align.Center : Align.Stretch);
        foreach (Element child in parent.FlowingChildren)
        {
            Vector2 corner = area.Min.WithElement(axis, next), size = area.Size.WithElement(axis, child.Share);
            Align own = child.Anchor[1 - axis] ?? across;
            next += child.Share + parent.Gap;
            // The share is already settled along the line, so the child stretches over it there
            // and aligns only across.
            child.PlaceIn(
                new Rect(corner.X, corner.Y, size.X, size.Y), axis == 0 ? Align.Stretch : own, axis == 0 ? own : Align.Stretch);
        }
    }

    // Gives every child its share of the line and returns the length used. Growing children divide what the others leave.
    private static float Distribute(Element parent, Vector2 room, int axis, bool fills)
    {
        // Starts one gap short, as n children have n - 1 gaps; with no children the result is
        // raised to 0.
        float used = -parent.Gap, weights = 0f, yielding = 0f;
        foreach (Element child in parent.FlowingChildren)
        {
            bool grows = child.Grow > 0f;
            child.Share = grows && fills ? child.Clamp(0f, axis) + child.Margin.Total[axis] : child.MeasureOuter(room)[axis];
            used += child.Share + parent.Gap;
            weights += child.Grow;
            yielding += Yields(child, axis, fills) ? child.Share : 0f;
        }

        float spare = room[axis] - used;
        // Shares stand when nothing can change them: spare room while measuring or without growing
        // children, or a shortage that no child can yield to.
        if (spare >= 0f ? !fills || weights == 0f : yielding == 0f)
        {
            return MathF.Max(used, 0f);
        }

        foreach (Element child in parent.FlowingChildren)
        {
            // Growing children split spare room by weight, and yielding ones give way by size: in
            // a room of 100 with no gap, two shares of 60 lose 10 each, unless clamped.
            float part = spare >= 0f ? child.Grow / weights : Yields(child, axis, fills) ? child.Share / yielding : 0f;
            float margin = child.Margin.Total[axis], share = child.Clamp(child.Share + spare * part - margin, axis) + margin;
            used += share - child.Share;
            child.Share = share;
        }

        return used;
    }

    private static bool Yields(Element child, int axis, bool fills) => child.Grow > 0f ? !fills : child.CanShrink(axis);
}
