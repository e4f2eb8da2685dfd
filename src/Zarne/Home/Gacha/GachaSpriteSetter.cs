/*
 * Fills the draw animation's images from sprite bundles when the observable from SetSprites is
 * subscribed. It keeps the paths the content has, loads them while passing on the loader's values,
 * then puts each sprite into its target. Infos must be filled before subscribing.
 */
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.Gacha;

/// <summary>Loads the draw animation's sprites and puts each into its image or sprite renderer.</summary>
public sealed class GachaSpriteSetter : MonoBehaviour
{
    public SpriteInfo[] Infos = [];

    public static string GetFolderPath(SpriteInfo.EffectFolder folder) =>
        folder == SpriteInfo.EffectFolder.None ? "GachaEffect/" + "sprites/" : "GachaEffect/";

    private static string PathOf(SpriteInfo info) => GetFolderPath(info.Folder) + info.SpriteName;

    /// <summary>
    /// Deferred twice: the paths are collected at each subscription, and Assign runs only once
    /// loading completes, so a failed load assigns nothing.
    /// </summary>
    public IObservable<float> SetSprites() => Observable.Defer(() =>
    {
        var present = GachaEffectBundles.Present(Infos.Where(i => !string.IsNullOrEmpty(i.SpriteName)).Select(PathOf));
        return GachaEffectBundles.Load(present, GameObject).Concat(Observable.Defer(() =>
        {
            Assign(present.ToHashSet(StringComparer.Ordinal));
            return Observable.Empty<float>();
        }));
    });

    private void Assign(HashSet<string> present)
    {
        for (var i = 0; i < Infos.Length; i++)
        {
            var info = Infos[i];
            var path = PathOf(info);
            if (info.TargetImage is null && info.TargetSpriteRenderer is null)
            {
                Log.Info("<color=#ff00ff> Gacha Sprite Set Error </color>" + i);
                continue;
            }
            // A sprite the content lacks keeps the template's own look.
            if (!present.Contains(path) || GachaEffectBundles.Sprite(path, GameObject) is not { } sprite) continue;
            // With both targets set, only the image gets the sprite.
            if (info.TargetImage is { } image) image.Sprite = sprite;
            else info.TargetSpriteRenderer!.Sprite = sprite;
        }
    }
}
