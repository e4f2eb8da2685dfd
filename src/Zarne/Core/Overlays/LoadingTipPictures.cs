using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Rendering;
using Zarne.UI;

namespace Zarne;

/// <summary>
/// The loading overlay's tip pictures from the content bundles. The overlay asks at once, so a picture
/// whose bundle is not loaded yet is fetched in the background (held by the shared routine host) and shows
/// from the next time its tip is drawn.
/// </summary>
public static class LoadingTipPictures
{
    public static Texture? Load(string name)
    {
        var path = AssetPath.ToTipsImage(name);
        if (!AssetBundleManagerEx.IsExist(path)) return null;
        var holder = SharedRoutineHost.Instance.GameObject;
        if (AssetBundleManagerEx.IsAssetLoaded(path))
            return UITextures.Of(ResourceLoader.LoadFromAssetBundle<TextureData>(path, holder), holder.Context);
        ResourceLoader.LoadAssetBundles([path], holder, ignoreNotFound: true).Subscribe(_ => { }, e => DebugLog.LogException(e));
        return null;
    }
}
