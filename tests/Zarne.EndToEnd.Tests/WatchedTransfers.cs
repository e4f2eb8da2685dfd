using Zarne.Engine.Platform;
using Zarne.Net;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The real transfers, watched: what each request carried, what each answer's headers were, and how
/// many transfers were in flight at once. Optionally scales every attempt's time-out down, so the
/// platform's own time-out fires in a fraction of a second.
/// </summary>
public sealed class WatchedTransfers(IHttpTransferFactory inner) : IHttpTransferFactory
{
    private int _inFlight;

    public List<HttpTransferRequest> Requests { get; } = new();
    public List<IReadOnlyDictionary<string, string>> Answers { get; } = new();
    public int MaxInFlight { get; private set; }
    public int InFlight => _inFlight;
    public double TimeoutScale { get; set; } = 1;

    public IHttpTransfer Start(HttpTransferRequest request)
    {
        Requests.Add(request);
        _inFlight++;
        MaxInFlight = Math.Max(MaxInFlight, _inFlight);
        var scaled = request with { TimeoutSeconds = request.TimeoutSeconds * TimeoutScale };
        return new Watched(inner.Start(scaled), this);
    }

    public string RequestHeader(int index, string name) =>
        Requests[index].Headers.LastOrDefault(h => h.Key == name).Value;

    private sealed class Watched(IHttpTransfer transfer, WatchedTransfers owner) : IHttpTransfer
    {
        private bool _disposed;

        public string Url => transfer.Url;
        public bool IsDone => transfer.IsDone;
        public int ResponseCode => transfer.ResponseCode;
        public IReadOnlyDictionary<string, string> ResponseHeaders => transfer.ResponseHeaders;
        public byte[] DownloadedData => transfer.DownloadedData;
        public float DownloadProgress => transfer.DownloadProgress;
        public string? Error => transfer.Error;
        public WebRequestErrorKind ErrorKind => transfer.ErrorKind;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            if (transfer.IsDone && transfer.ResponseCode > 0) owner.Answers.Add(transfer.ResponseHeaders);
            owner._inFlight--;
            transfer.Dispose();
        }
    }
}
