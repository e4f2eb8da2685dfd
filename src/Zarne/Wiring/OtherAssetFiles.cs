/*
 * Forwards each member to the static OtherAssetManager and keeps no state of its own, so an answer
 * follows what that manager holds at the time of the call.
 */
using Zarne.Content;

namespace Zarne.Wiring;

/// <summary>The sound service's view of the other-asset manager.</summary>
public sealed class OtherAssetFiles : IOtherAssetFiles
{
    public string URLRoot => OtherAssetManager.URLRoot;
    public string LocalPathRoot => OtherAssetManager.LocalPathRoot;
    public int GetBytes(string path) => OtherAssetManager.GetBytes(path);
    public bool CheckHash(string outPath) => OtherAssetManager.CheckHash(outPath);
    public IObservable<float> DownloadAsset(string url, long size, bool forceDownload) => OtherAssetManager.DownloadAsset(url, size, forceDownload);
}
