using System.Reactive;
using Zarne.Content;

namespace Zarne.Wiring;

/// <summary>The chain's content steps over content delivery's bundle and other-asset managers.</summary>
public sealed class ContentStartup : IContentStartup
{
    public IObservable<Unit> InitializeAssetBundles() => AssetBundleManagerEx.Initialize();

    public IObservable<Unit> InitializeOtherAssets() => OtherAssetManager.Initialize();

    public void ResetOtherAssets() => OtherAssetManager.Reset();

    public void ResetAssetBundles() => AssetBundleManagerEx.Reset();
}
