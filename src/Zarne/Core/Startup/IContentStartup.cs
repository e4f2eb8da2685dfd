using System.Reactive;

namespace Zarne;

/// <summary>What the start-up chain and the return to the title need of content delivery.</summary>
public interface IContentStartup
{
    /// <summary>Content index, bundle manifest and local bundle database; emits once, at once when already done.</summary>
    IObservable<Unit> InitializeAssetBundles();

    /// <summary>The index of the other downloaded files; emits once, at once when already loaded.</summary>
    IObservable<Unit> InitializeOtherAssets();

    /// <summary>Marks the other-asset index as not loaded.</summary>
    void ResetOtherAssets();

    /// <summary>Unloads every bundle and marks the bundle system uninitialised.</summary>
    void ResetAssetBundles();
}
