namespace Zarne.Content;

public sealed partial class AssetBundleManagerEx
{
    /// <summary>A request in flight and the number of waiting routines attached to it.</summary>
    public sealed class LoadingAssetBundle(IAssetBundleRequest request) : IDisposable
    {
        public IAssetBundleRequest Request { get; } = request;
        public int ReferenceCount { get; set; }

        public void Dispose() => Request.Dispose();
    }
}
