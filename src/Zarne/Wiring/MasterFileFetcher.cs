using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Zarne.Master.Download;
using Zarne.Net;

namespace Zarne.Wiring;

/// <summary>
/// The master files' downloads through the server API's file transfer, with its attempts and growing
/// time-outs; its failures become the master loader's failure kinds. The transfer is polled on the main loop.
/// </summary>
public sealed class MasterFileFetcher : IMasterFileFetcher
{
    public async Task FetchAsync(string url, string outPath, int timeoutSeconds, int retryCount,
        IProgress<float>? progress, CancellationToken cancellationToken)
    {
        try
        {
            await HTTPRequestUtil.Download(url, outPath, timeoutSeconds, retryCount)
                .Do(p => progress?.Report(p))
                .LastOrDefaultAsync()
                .ToTask(cancellationToken);
        }
        catch (TimeoutException e)
        {
            throw new FetchFailedException(FetchFailureKind.Timeout, url, e.Message, e);
        }
        catch (DiskspaceShortageException e)
        {
            throw new FetchFailedException(FetchFailureKind.DiskFull, url, e.Message, e);
        }
        catch (CanNotReachableException e)
        {
            throw new FetchFailedException(FetchFailureKind.Unreachable, url, e.Message, e);
        }
        catch (Exception e) when (e is not OperationCanceledException and not FetchFailedException)
        {
            throw new FetchFailedException(FetchFailureKind.Other, url, e.Message, e);
        }
    }
}
