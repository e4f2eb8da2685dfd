using Zarne.Engine.Core;
using Zarne.Engine.Rx;

namespace Zarne.Engine.Tweening.Shortcuts;

internal static class ShortcutBinding
{
    /// <summary>The component becomes the tween's target (for kills by target) and its object's end kills the tween.</summary>
    public static T Bind<T>(this T tween, Component owner) where T : Tween =>
        tween.SetTarget(owner).SetLink(owner.OnDestroyAsObservable());

    public static TweenManager Tweens(this Component c) => c.Context.Tweens;
}
