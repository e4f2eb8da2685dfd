using System.Numerics;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.Home.Gacha;

/// <summary>What the draw animation's setters share: which of their paths the content holds, and the loads.</summary>
internal static class GachaEffectBundles
{
    /// <summary>
    /// The paths whose bundles the content lists. A piece of the animation the content lacks is logged
    /// and left out: the draw goes on without it rather than stopping at an error dialog.
    /// </summary>
    public static string[] Present(IEnumerable<string> paths)
    {
        var present = new List<string>();
        foreach (var path in paths.Distinct(StringComparer.Ordinal))
        {
            if (AssetBundleManagerEx.ContainsAsset(path)) present.Add(path);
            else Log.Warning("Gacha effect asset missing, left out: " + path);
        }
        return present.ToArray();
    }

    /// <summary>Progress of loading the bundles, held by <paramref name="owner"/>; completes at once for none.</summary>
    public static IObservable<float> Load(string[] present, GameObject owner) =>
        ResourceLoader.LoadAssetBundles(present, owner);

    public static Texture? Texture(string path, GameObject owner) =>
        UITextures.Of(ResourceLoader.LoadFromAssetBundle<TextureData>(path, owner), owner.Context);

    public static Sprite? Sprite(string path, GameObject owner) => Texture(path, owner) is { } t ? Zarne.Engine.UI.Sprite.Create(t) : null;

    /// <summary>Gives an effect object the animator the draw's clips reach through their events; its graph comes from the content.</summary>
    public static Engine.Animation.Components.AnimatorComponent Animate(GameObject instance)
    {
        var animator = instance.AddComponent<Engine.Animation.Components.AnimatorComponent>();
        Zarne.UI.Animation.ContentAnimatorGraph.Load(GachaPrefabSetter.AnsweringGraphPath, instance)
            .Subscribe(c => Zarne.UI.Animation.ContentAnimatorGraph.Attach(animator, c)).AddTo(instance);
        return animator;
    }

    /// <summary>An effect object: the bundle's picture at its own size, centred in its parent.</summary>
    public static GameObject Instantiate(string name, Texture texture, Transform parent)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Texture = texture;
        go.RectTransform!.SizeDelta = new Vector2(texture.Width, texture.Height);
        return go;
    }
}
