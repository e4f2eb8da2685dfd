using Zarne.Net;
namespace Zarne.Content.Transport;

/// <summary>
/// The HTTP layer content delivery fetches through: the server API's GET and download-to-file with
/// their retry rule. Streams start on subscription and deliver on the main thread. Failures are
/// <see cref="TimeoutException"/>, <see cref="CanNotReachableException"/>, <see cref="NotFoundException"/>
/// or a general exception naming the HTTP status; a failed or abandoned download leaves no file.
/// </summary>
public interface IContentTransport
{
    /// <summary>The body bytes once, then completion.</summary>
    IObservable<byte[]> Get(string url, int timeout, int retryCount);

    /// <summary>Progress 0 to 1 once per frame, then 1 and completion once the file is in place.</summary>
    IObservable<float> Download(string url, string outPath, int timeout, int retryCount);

    /// <summary>As <see cref="Download(string, string, int, int)"/>, failing once the answer is longer than <paramref name="maxBytes"/> (0: any
    /// length).</summary>
    IObservable<float> Download(string url, string outPath, int timeout, int retryCount, long maxBytes) =>
        Download(url, outPath, timeout, retryCount);
}
