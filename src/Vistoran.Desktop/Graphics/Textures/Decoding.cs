namespace Vistoran.Desktop.Graphics;

internal static class Decoding
{
    /// <summary>Blocks until a picture's decoding ends, for a frame that must show every picture, as a screenshot must.</summary>
    public static void Finish(Task decoding)
    {
#pragma warning disable RS0030 // Only a frame without a deadline waits, and it asked to.
        Task.WaitAny(decoding);
#pragma warning restore RS0030
    }
}
