namespace Zarne.Net;

/// <summary>One web image download, shared by every loader that waits for the same address.</summary>
public sealed class LoadingWWW : ReferenceCounter
{
    private IDisposable? disposable;

    public LoadingWWW(string url, string outPath)
    {
        Url = url;
        OutPath = outPath;
        // The last download of this address failed: the loader finds no file, fails once, and the next one tries again.
        if (WebImageManager.UsedPaths.Contains(url))
        {
            IsDone = true;
            return;
        }
        var free = API.Services.Require(API.Services.DiskSpace, nameof(NetServices.DiskSpace)).FreeSize;
        if (free < WebImageManager.RequiredFreeBytes)
        {
            Error = new DiskspaceShortageException(WebImageManager.RequiredFreeBytes, free);
            IsDone = true;
            return;
        }
        disposable = WebImageManager.Download(url, outPath).Subscribe(_ => { }, e =>
        {
            if (!WebImageManager.UsedPaths.Contains(url)) WebImageManager.UsedPaths.Add(url);
            Error = e;
            IsDone = true;
        }, () => IsDone = true);
    }

    public string Url { get; }
    public string OutPath { get; }
    public bool IsDone { get; private set; }
    public Exception? Error { get; private set; }

    protected override void Unload()
    {
        disposable?.Dispose();
        disposable = null;
    }
}
