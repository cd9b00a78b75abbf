/*
 * Fills a row from the left until the next child would not fit, then starts another below it.
 * Measure and Arrange both go through Run, so the size reported and the places given follow from
 * the same breaks. MeasureRow finds how many children the next row takes and how large it is; Run
 * then steps its own enumerator over that many.
 */
namespace Vistoran.Platform.Interface;

/// <summary>Rows that break when they are full.</summary>
internal static class WrapLayout
{
    private const float Slack = 0.01f;

    public static Vector2 Measure(Element parent, Vector2 room) => Run(parent, new Rect(0f, 0f, room.X, room.Y), places: false);

    public static void Arrange(Element parent, Rect area) => Run(parent, area, places: true);

    private static Vector2 Run(Element parent, Rect area, bool places)
    {
        var room = new Vector2(area.Width, float.PositiveInfinity);
        // Starting one gap short cancels the gap added before the first row: with a gap of 8 and
        // rows 20 and 30 high, Y goes -8, 20, 58.
        var total = new Vector2(0f, -parent.Gap);
        ElementChildren children = parent.FlowingChildren;
        while (MeasureRow(children, room, parent.Gap, out Vector2 row) is > 0 and var count)
        {
            float x = area.X + (area.Width - row.X) * Anchor.ShareBefore(parent.Justify), y = area.Y + total.Y + parent.Gap;
            for (int i = 0; i < count && children.MoveNext(); i++)
            {
                if (places)
                {
                    Element child = children.Current;
                    float width = child.MeasureOuter(room).X;
                    child.PlaceIn(
                        new Rect(x, y, width, row.Y), Align.Stretch, child.Anchor.Y ?? parent.ItemAlign ?? Align.Center);
                    x += width + parent.Gap;
                }
            }

            total = new Vector2(MathF.Max(total.X, row.X), total.Y + parent.Gap + row.Y);
        }

        // Without children the total is still minus one gap high.
        return Vector2.Max(total, Vector2.Zero);
    }

    // Reads ahead on its own copy of the enumerator.
    private static int MeasureRow(ElementChildren children, Vector2 room, float gap, out Vector2 row)
    {
        int count = 0;
        for (row = new Vector2(-gap, 0f); children.MoveNext(); count++)
        {
            Vector2 size = children.Current.MeasureOuter(room);
            // The first child is taken however wide it is; a count of zero would end the loop in
            // Run.
            if (count > 0 && row.X + gap + size.X > room.X + Slack)
            {
                break;
            }

            row = new Vector2(row.X + gap + size.X, MathF.Max(row.Y, size.Y));
        }

        return count;
    }
}
