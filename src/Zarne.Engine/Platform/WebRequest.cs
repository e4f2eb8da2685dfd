using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Zarne.Engine.Core;

namespace Zarne.Engine.Platform;

/// <summary>
/// One HTTP transfer. Configure it, <see cref="Send"/> it, then poll <see cref="IsDone"/> once per frame
/// (or await <see cref="Completion"/>, or subscribe to <see cref="AsObservable"/>; both finish on a pool thread).
/// The bytes move on the thread pool; the state read here is safe to read from the main thread at any time.
/// </summary>
public sealed partial class WebRequest : IDisposable
{
    private readonly HttpClient _client;
    private readonly HttpMethod _method;
    private readonly Uri _address;
    private readonly byte[]? _body;
    private readonly List<KeyValuePair<string, string>> _headers = [];
    private readonly CancellationTokenSource _abort = new();
    private readonly TaskCompletionSource<WebRequest> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private double _timeoutSeconds;
    private string? _downloadFilePath;
    private long _maxDownloadBytes;
    private readonly WorkInFlight? _inFlight;
    private int _started;

    internal WebRequest(HttpClient client, HttpMethod method, Uri address, string url, byte[]? body, WorkInFlight? inFlight = null)
    {
        _client = client;
        _inFlight = inFlight;
        _method = method;
        _address = address;
        _body = body;
        Url = url;
    }

    public string Url { get; }
    public string Method => _method.Method;

    /// <summary>Limit of the whole transfer in seconds, from sending to the last byte; 0 for none.</summary>
    public double TimeoutSeconds
    {
        get => _timeoutSeconds;
        set
        {
            EnsureNotStarted();
            if (!(value >= 0) || double.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A time-out is a finite number of seconds, 0 for none.");
            _timeoutSeconds = value;
        }
    }

    /// <summary>The most bytes the answer may have, 0 for any: a longer one ends as <see cref="WebRequestErrorKind.TooLarge"/>.</summary>
    public long MaxDownloadBytes
    {
        get => _maxDownloadBytes;
        set
        {
            EnsureNotStarted();
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _maxDownloadBytes = value;
        }
    }

    /// <summary>When set, the answer streams into this file instead of memory (see <see cref="Send"/>).</summary>
    public string? DownloadFilePath
    {
        get => _downloadFilePath;
        set
        {
            EnsureNotStarted();
            _downloadFilePath = value is null ? null : Path.GetFullPath(value);
        }
    }

    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders => _headers;

    /// <summary>Sets a request header, replacing an earlier value of the same name; headers go out in the order set.</summary>
    public void SetRequestHeader(string name, string value)
    {
        EnsureNotStarted();
        HeaderRules.CheckName(name);
        HeaderRules.CheckValue(name, value);
        var index = _headers.FindIndex(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        var entry = KeyValuePair.Create(name, value);
        if (index >= 0) _headers[index] = entry;
        else _headers.Add(entry);
    }

    /// <summary>
    /// Starts the transfer; a request is sent once. A download goes to a temporary file beside
    /// <see cref="DownloadFilePath"/> that replaces the target only when the whole answer arrived with a success status.
    /// </summary>
    public WebRequest Send()
    {
        if (Interlocked.Exchange(ref _started, 1) != 0)
            throw new InvalidOperationException($"The request to {Url} was already sent.");
        if (!TransportPolicy.IsAllowed(_address))
        {
            Finish(WebRequestErrorKind.InsecureAddress, TransportPolicy.RefusalText(_address));
            return this;
        }
        _inFlight?.Started();
        _ = Task.Run(async () =>
        {
            try
            {
                await RunAsync();
            }
            finally
            {
                _inFlight?.Ended();
            }
        });
        return this;
    }

    /// <summary>Ends a running transfer; it finishes as <see cref="WebRequestErrorKind.Aborted"/> once its partial file is gone.</summary>
    public void Abort()
    {
        if (IsDone) return;
        _abort.Cancel();
        // Never sent: it ends here, and a later Send is refused.
        if (Interlocked.CompareExchange(ref _started, 1, 0) == 0)
            Finish(WebRequestErrorKind.Aborted, AbortedText);
    }

    /// <summary>Finishes when the request is done, whatever the outcome; it never faults.</summary>
    public Task<WebRequest> Completion => _completion.Task;

    /// <summary>Emits this request once when it is done, then completes.</summary>
    public IObservable<WebRequest> AsObservable() => _completion.Task.ToObservable();

    /// <summary>Throws a <see cref="WebRequestException"/> describing the failure, if there was one.</summary>
    public void EnsureSuccess()
    {
        if (!IsDone)
            throw new InvalidOperationException($"The request to {Url} has not finished.");
        if (ErrorKind != WebRequestErrorKind.None)
            throw new WebRequestException(ErrorKind, Url, ResponseCode, $"{Error} ({Method} {Url})", _failure);
    }

    /// <summary>Aborts the transfer if it still runs and lets go of the answer's bytes.</summary>
    public void Dispose()
    {
        Abort();
        _data = [];
    }

    private void EnsureNotStarted()
    {
        if (Volatile.Read(ref _started) != 0)
            throw new InvalidOperationException($"The request to {Url} was already sent; configure it before sending.");
    }
}
