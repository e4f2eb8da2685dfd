/*
 * Pairs the path a screen class declares with the JSON its animator class writes, and wraps each
 * pair in a bundle writer for SampleGameBuilder to put among the platform's bundles.
 */
using Zarne.Engine.Content;
using Zarne.Home.Atelier;
using Zarne.Home.Board.UI;
using Zarne.Home.Gacha.UI;
using Zarne.SampleGame.Builder.Output;

namespace Zarne.SampleGame.Builder.Screens;

/// <summary>The animator graphs of the home screens' animations, each in a bundle of its own at the path its screen loads.</summary>
public static class ScreenAnimators
{
    public static IEnumerable<(string Path, string Json)> Graphs()
    {
        yield return (BoardResultStatusUpEffect.GraphPath, StatusUpAnimator.Json());
        yield return (AtelierMakeAnimationPopup.GraphPath, MakeAnimator.Json());
        yield return (GachaEffectAnimator.GraphPath, DrawAnimator.Json());
        // Scene 3 of the draw graph names this graph's Open trigger in an event at time 0, so the
        // 0.4 second opening fits within that 1.2 second clip.
        yield return (Zarne.Home.Gacha.GachaPrefabSetter.AnsweringGraphPath, GachaEffectPieceAnimator.Json());
        yield return (GachaUnitDetail.GraphPath, FeaturedUnitAnimator.Json());
        yield return (Zarne.Home.Top.GachaAdvertising.GraphPath, AdvertAnimator.Json());
    }

    /// <summary>
    /// Lazy: the controllers are built and serialised only when WriteBundles lists the sequence,
    /// and anew on each further enumeration.
    /// </summary>
    public static IEnumerable<AssetBundleWriter> Bundles() =>
        Graphs().Select(g => new AssetBundleWriter(ContentPaths.BundleNameOf(g.Path)).AddAnimatorController(ContentPaths.AssetNameOf(g.Path) + ".json",
            g.Json));
}
