using System.Text;

namespace Vistoran.Platform.Web;

/// <summary>How a request ended: with a body, or else with an error text that can be shown to the user.</summary>
public sealed record WebResponse(byte[] Bytes, string? Error)
{
    public bool IsSuccess => Error is null;

    /// <summary>The HTTP status of the last answer; 0 when there was none, as for a file.</summary>
    public int Status { get; init; }

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes.AsSpan(Bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? 3 : 0));

    internal static WebResponse Failure(string error, int status = 0) => new([], error) { Status = status };
}
