using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;

namespace Zarne.Net;

/// <summary>
/// The one place the client talks HTTP: a POST of a request body, a GET into memory and a GET into a
/// file. Each is a cold observable whose transfers are polled once per frame; failures that look
/// temporary are tried again with a growing time-out.
/// </summary>
public static partial class HTTPRequestUtil
{
    public const int RetrySpanSec = 2;
    public const int TimeOutMax = 60;
    public const string LastModifiedAt = "Thu, 01 Jan 1970 00:00:00 GMT";
    public const string ContentType = "application/x-google-protobuf";

    public static IObservable<IHttpTransfer> Post(string url, IEnumerable<KeyValuePair<string, string>> headers, byte[] body, int timeout, int retryCount)
    {
        var requestHeaders = headers.ToList();
        requestHeaders.Add(KeyValuePair.Create("Content-Type", ContentType));
        requestHeaders.Add(KeyValuePair.Create("Last-Modified", LastModifiedAt));
        return WithAttempts(counter => Transfer(
            new HttpTransferRequest("POST", url, requestHeaders, body.Length > 0 ? body : null, AttemptTimeout(timeout, counter))), retryCount);
    }

    /// <summary>The answer's bytes.</summary>
    public static IObservable<byte[]> Get(string url, int timeout, int retryCount) =>
        WithAttempts(counter => Transfer(new HttpTransferRequest("GET", url, LastModifiedOnly, null, AttemptTimeout(timeout, counter)))
            .Select(transfer => transfer.DownloadedData), retryCount);

    /// <summary>Progress from 0 to 1 of a download into <paramref name="outPath"/>, whose folder is made at once.</summary>
    /// <param name="maxBytes">The longest answer taken, 0 for any; a longer one fails and is not tried again.</param>
    public static IObservable<float> Download(string url, string outPath, int timeout, int retryCount, long maxBytes = 0)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(outPath));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return WithAttempts(counter => DownloadAttempt(url, outPath, AttemptTimeout(timeout, counter), maxBytes), retryCount);
    }

    private static readonly IReadOnlyList<KeyValuePair<string, string>> LastModifiedOnly =
        [KeyValuePair.Create("Last-Modified", LastModifiedAt)];

    internal static double AttemptTimeout(int timeout, int counter) => Math.Min(timeout * (counter + 1), TimeOutMax);

    /// <summary>Time-outs, unreachable networks and gateway errors are tried again, <paramref name="retryCount"/> attempts in all.</summary>
    private static IObservable<T> WithAttempts<T>(Func<int, IObservable<T>> attempt, int retryCount)
    {
        if (retryCount < 1) return Observable.Defer(() => attempt(0));
        return Observable.Create<T>(observer =>
        {
            var counter = 0;
            var current = new SerialDisposable();

            void Start()
            {
                var subscription = new SingleAssignmentDisposable();
                current.Disposable = subscription;
                subscription.Disposable = attempt(counter).Subscribe(observer.OnNext, Failed, observer.OnCompleted);
            }

            void Failed(Exception e)
            {
                if (e is not (TimeoutException or CanNotReachableException or ServerUnavailableException))
                {
                    observer.OnError(e);
                    return;
                }
                counter++;
                Log.Info(string.Format(CultureInfo.InvariantCulture, "通信状態が悪いため、自動リトライします {0}/{1}", counter, retryCount));
                if (counter < retryCount)
                    current.Disposable = Observable.Timer(TimeSpan.FromSeconds(RetrySpanSec), API.Services.MainThread).Subscribe(_ => Start());
                else
                    observer.OnError(e);
            }

            Start();
            return current;
        });
    }
}
