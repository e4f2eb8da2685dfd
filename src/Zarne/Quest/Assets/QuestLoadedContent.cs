using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Quest.Assets;

/// <summary>
/// What the quest's preload brought, taken out of its loaded bundles when a figure, an effect's figure or a picture
/// is made. Nothing loads here: a listed bundle the preload did not bring is a fault of the run's list, logged by its
/// path and ended in the missing-content dialog (the way back to the title), never loaded behind the preload's back.
/// A path the content does not list is the caller's to do without.
/// </summary>
/// <param name="errors">the scene's error dialogs, which show the missing content</param>
public sealed class QuestLoadedContent(ErrorDialogs errors)
{
    private readonly ErrorDialogs errors = errors ?? throw new ArgumentNullException(nameof(errors));

    /// <summary>Whether the content lists the path (a piece the content may lack, such as an enemy's skill figure).</summary>
    public bool IsListed(string path) => AssetBundleManagerEx.IsExist(path);

    /// <summary>The figure of a path, held for the owner; none when the preload did not bring it.</summary>
    public SkeletonDataAsset? Skeleton(string path, GameObject owner) => Take(path, () => SkeletonDataLoader.LoadFromAssetBundle(path, owner));

    /// <summary>The asset of a path, held for the owner; none when the preload did not bring it.</summary>
    public T? Asset<T>(string path, GameObject owner) where T : class => Take(path, () => ResourceLoader.LoadFromAssetBundle<T>(path, owner));

    private T? Take<T>(string path, Func<T?> take) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (AssetBundleManagerEx.IsAssetLoaded(path)) return take();
        Log.Error(path + " はクエストの事前読み込みにありません");
        errors.WaitInputStreamToTitle<System.Reactive.Unit>(ErrorCode.AssetBundleNotFound).Subscribe();
        return null;
    }
}
