/*
 * Passes each content request straight to HTTPRequestUtil and returns its observable unchanged, so
 * a failure reaches the subscriber as the network layer raises it, where MasterFileFetcher turns
 * it into a failure kind of its own.
 */
using Zarne.Content.Transport;
using Zarne.Net;

namespace Zarne.Wiring;

/// <summary>Content fetches through the server API's transfers, with their attempts and growing time-outs.</summary>
public sealed class NetContentTransport : IContentTransport
{
    public IObservable<byte[]> Get(string url, int timeout, int retryCount) => HTTPRequestUtil.Get(url, timeout, retryCount);

    public IObservable<float> Download(string url, string outPath, int timeout, int retryCount) =>
        HTTPRequestUtil.Download(url, outPath, timeout, retryCount);

    public IObservable<float> Download(string url, string outPath, int timeout, int retryCount, long maxBytes) =>
        HTTPRequestUtil.Download(url, outPath, timeout, retryCount, maxBytes);
}
