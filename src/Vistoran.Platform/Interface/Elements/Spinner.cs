/*
 * Draws an arc turning over a faint ring, repainted on each update while shown, with its angle
 * taken from the clock alone.
 */
namespace Vistoran.Platform.Interface;

/// <summary>A turning arc of the ink that says something is under way.</summary>
public sealed class Spinner : Element
{
    private const float TurnsPerSecond = 1.1f;

    public Spinner(string name, float size = 28f)
        : base(name) => (Width, Height) = (size, size);

    private Spinner()
    {
    }

    protected override void Update()
    {
        if (IsShown)
        {
            InvalidatePaint();
        }
    }

    private protected override void Paint(Painter painter, Rect box)
    {
        float width = MathF.Max(2f, box.Width / 11f), radius = (box.Width - width) * 0.5f;
        // The sine repeats every 2 turns, so wrapping there shows no jump; the sweep swings
        // between 60 and 160 degrees, reaching 160 at 0.5 turns.
        float turns = (float)(Time.Now * TurnsPerSecond % 2.0), sweep = 110f + 50f * MathF.Sin(turns * MathF.PI);
        painter.Arc(box.Center, radius, 0f, 360f, width, painter.Wash(0.15f));
        painter.Arc(box.Center, radius, turns * 360f - sweep * 0.5f, sweep, width, painter.Ink);
    }
}
