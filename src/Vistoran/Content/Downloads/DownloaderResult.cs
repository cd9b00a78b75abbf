/*
 * Carries the outcome of a download: a code, and the asset when there is one. The private
 * constructor leaves three ways to get an instance, which keeps code and asset in agreement.
 */
namespace Vistoran.Content;

public sealed class DownloaderResult<T>
    where T : class
{
    private DownloaderResult(ResultCode code, T? result) => (ResultCode, Result) = (code, result);

    public static DownloaderResult<T> Failure { get; } = new(ResultCode.FAIL, null);
    public static DownloaderResult<T> Canceled { get; } = new(ResultCode.CANCEL, null);

    public ResultCode ResultCode { get; }

    /// <summary>Set only on success.</summary>
    public T? Result { get; }

    public static DownloaderResult<T> Success(T result) => new(ResultCode.OK, result);
}
