using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Content;

/// <summary>
/// The one way screens load content by path: code-registered view templates first, then the
/// built-in resources or the downloaded bundles, each stream load under its retry mode.
/// </summary>
public static partial class ResourceLoader
{
    private static ContentContext Ctx => ContentContext.Current;

    /// <summary>
    /// A built-in resource at once, none if absent. A template registered under the path wins:
    /// asked as a <see cref="GameObject"/> or a component it gives a new instance of the template.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        if (TryTemplate<T>(path, out var instance)) return instance;
        if (IsSceneType<T>()) return null;
        return Ctx.Resources.Load<T>(path);
    }

    /// <summary>The asset of an already loaded bundle, at once, held until <paramref name="reference"/> is destroyed.</summary>
    public static T? LoadFromAssetBundle<T>(string path, GameObject reference) where T : class =>
        TryTemplate<T>(path, out var instance) ? instance : AssetBundleManagerEx.LoadAsset<T>(path, reference);

    public static bool IsNeedDownload(string path) =>
        AssetBundleManagerEx.IsNeedDownload(AssetBundleManagerEx.GetAssetBundleName(path));

    /// <summary>A sprite of the built-in common atlas, none if absent.</summary>
    public static Sprite? GetSpriteIncludedCommonAtlas(string spriteName) =>
        Ctx.Sprites.Get(Ctx.Resources.Load<SpriteAtlasData>(AssetPath.CommonAtlasPath), spriteName);

    public static void UnloadAsset(LoadedAsset asset) => Ctx.Resources.UnloadAsset(asset);

    public static void UnloadUnusedAssets() => Ctx.Resources.UnloadUnusedAssets();

    private static bool IsSceneType<T>() => typeof(T) == typeof(GameObject) || typeof(Component).IsAssignableFrom(typeof(T));

    private static bool TryTemplate<T>(string path, out T? instance) where T : class
    {
        instance = null;
        var templates = Ctx.Engine.Templates;
        if (!IsSceneType<T>() || !templates.Contains(path)) return false;
        var root = templates.Instantiate(path);
        instance = typeof(T) == typeof(GameObject) ? root as T : root.GetComponent<T>();
        return true;
    }
}
