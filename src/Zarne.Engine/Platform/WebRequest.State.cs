using System.Collections.Frozen;

namespace Zarne.Engine.Platform;

public sealed partial class WebRequest
{
    private volatile bool _isDone;
    private volatile int _responseCode;
    private volatile IReadOnlyDictionary<string, string> _responseHeaders = FrozenDictionary<string, string>.Empty;
    private long _downloadedBytes;
    private long _contentLength = -1;
    private byte[] _data = [];
    private string? _error;
    private WebRequestErrorKind _errorKind;
    private Exception? _failure;

    /// <summary>Set last, after every other field of the outcome; poll it once per frame.</summary>
    public bool IsDone => _isDone;

    public bool IsSuccess => _isDone && _errorKind == WebRequestErrorKind.None;

    /// <summary>The HTTP status, 0 until an answer's headers arrived.</summary>
    public int ResponseCode => _responseCode;

    /// <summary>Names compare without case; repeated headers are joined with ", ".</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => _responseHeaders;

    public string? GetResponseHeader(string name) => _responseHeaders.TryGetValue(name, out var value) ? value : null;

    /// <summary>Bytes of the answer received so far.</summary>
    public long DownloadedBytes => Interlocked.Read(ref _downloadedBytes);

    /// <summary>The announced length of the answer, null when the server did not say.</summary>
    public long? ContentLength => Interlocked.Read(ref _contentLength) is var length and >= 0 ? length : null;

    /// <summary>0 to 1; stays 0 while an answer of unknown length arrives (see <see cref="DownloadedBytes"/>), 1 on success.</summary>
    public float DownloadProgress
    {
        get
        {
            if (IsSuccess) return 1f;
            var length = Interlocked.Read(ref _contentLength);
            if (length <= 0) return 0f;
            return Math.Clamp((float)((double)DownloadedBytes / length), 0f, 1f);
        }
    }

    /// <summary>The answer's body when it went to memory (also for an error status); empty otherwise.</summary>
    public byte[] DownloadedData => _isDone ? _data : [];

    /// <summary>Null unless the request failed; readable once <see cref="IsDone"/>.</summary>
    public string? Error => _isDone ? _error : null;

    public WebRequestErrorKind ErrorKind => _isDone ? _errorKind : WebRequestErrorKind.None;

    private void Finish(WebRequestErrorKind kind, string? error, Exception? failure = null)
    {
        lock (_completion)
        {
            if (_isDone) return;
            _errorKind = kind;
            _error = error;
            _failure = failure;
            _isDone = true;
        }
        if (kind != WebRequestErrorKind.None)
            Log.Info($"WebRequest {Method} {Url}: {kind} {error}");
        _completion.TrySetResult(this);
    }
}
