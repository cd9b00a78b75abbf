/*
 * Checks that a line over the limit costs only itself: it yields one error, with its id where one
 * can be read, and the next line is read as usual.
 */
using Vistoran.Composition;
using Vistoran.Desktop.Hosting;

namespace Vistoran.Desktop.Tests;

public class CallReaderTests
{
    [Fact]
    public void AnOverlongLineIsAnsweredWithTheIdAtItsStart()
    {
        byte[] filler = new byte[CallReader.LongestLine];
        filler.AsSpan().Fill((byte)'x');
        var input = new MemoryStream();
        input.Write("{\"id\":9,\"call\":\"MainController.ImportExhibition\",\"args\":[\""u8);
        input.Write(filler);
        input.Write("\"]}\n"u8);
        input.Write(filler);
        // The y makes the second line one byte too long, with no id to find. The last line ends
        // without a line break and still counts.
        input.Write("y\n{\"id\":2,\"call\":\"A.B\"}"u8);
        input.Position = 0;

        HostCall[] calls = [.. CallReader.Read(input)];

        Assert.Equal(["9", null, "2"], calls.Select(call => call.Id?.GetRawText()));
        Assert.Equal($"Malformed line: it is longer than {CallReader.LongestLine} bytes", calls[0].Error);
        Assert.Equal((calls[0].Error, null), (calls[1].Error, calls[2].Error));
    }
}
