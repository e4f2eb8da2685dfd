using Zarne.Engine.Content;

namespace Zarne.Content;

/// <summary>One bundle on its way from the server or its file into memory.</summary>
public interface IAssetBundleRequest : IDisposable
{
    bool isDone { get; }
    float progress { get; }
    Exception? error { get; }
    LoadPriority priority { get; }
    long requestID { get; }
    AssetBundle GetAssetBundle();
    void UpdatePriority(LoadPriority priority);
}
