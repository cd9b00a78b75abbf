/*
 * Cuts a byte stream into lines and turns them into calls lazily, so reading advances only as the
 * caller enumerates. A line may span many chunks: it gathers in a buffer until its newline
 * arrives, and ToCall then parses it, skips it or reports it as too long.
 */
using Vistoran.Composition;

namespace Vistoran.Desktop.Hosting;

internal static class CallReader
{
    /// <summary>Room for a large document with its meshes, escaped.</summary>
    public const int LongestLine = 64 * 1024 * 1024;

    /// <summary>One call for each line that is not blank. Of an over-long line only its start is kept, for its id.</summary>
    public static IEnumerable<HostCall> Read(Stream input)
    {
        byte[] chunk = new byte[64 * 1024];
        MemoryStream line = new();
        byte[]? overlong = null;
        for (int count; (count = input.Read(chunk)) > 0;)
        {
            for (int start = 0, end; start < count; start = end + 1)
            {
                // Without a newline in the rest of the chunk, end equals count, and the line goes
                // on in the next chunk.
                end = Array.IndexOf(chunk, (byte)'\n', start, count - start) is >= 0 and var found ? found : count;
                if (overlong is null && line.Length + end - start > LongestLine)
                {
                    // From here to the newline the rest of the line is dropped, so memory stays
                    // bounded. The copy holds at most one chunk's length.
                    overlong = line.GetBuffer().AsSpan(0, (int)Math.Min(line.Length, chunk.Length)).ToArray();
                    line = new MemoryStream();
                }

                if (overlong is null)
                {
                    line.Write(chunk, start, end - start);
                }

                if (end < count)
                {
                    if (ToCall(line, overlong) is { } call)
                    {
                        yield return call;
                    }

                    (line, overlong) = (new MemoryStream(), null);
                }
            }
        }

        // The input may end without a newline, and its last line still counts.
        if (ToCall(line, overlong) is { } last)
        {
            yield return last;
        }
    }

    private static HostCall? ToCall(MemoryStream line, byte[]? overlong)
    {
        if (overlong is not null)
        {
            return HostCall.Unreadable($"it is longer than {LongestLine} bytes", HostCall.ReadId(overlong));
        }

        // GetBuffer also returns unused space, so the text is cut to the written length. A line of
        // only spaces, tabs or carriage returns gives null and is passed over.
        ReadOnlySpan<byte> text = line.GetBuffer().AsSpan(0, (int)line.Length).Trim(" \t\r"u8);
        return text.IsEmpty ? null : HostCall.Parse(text.StartsWith("\uFEFF"u8) ? text[3..] : text);
    }
}
