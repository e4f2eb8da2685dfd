using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;

namespace Zarne;

public static partial class UIExtensions
{
    /// <summary>Sets the scroll view's inertia after <paramref name="frameCount"/> frames; dropped if the view goes first.</summary>
    public static IDisposable SetInertiaDelay(this ScrollRect scroll, bool inertia, int frameCount) =>
        AfterFrames(scroll, frameCount, () => scroll.Inertia = inertia);

    /// <summary>Sets the normalised scroll position after <paramref name="frameCount"/> frames; dropped if the view goes first.</summary>
    public static IDisposable SetNormalizedPositionDelay(this ScrollRect scroll, Vector2 position, int frameCount) =>
        AfterFrames(scroll, frameCount, () => scroll.NormalizedPosition = position);

    // Counted on the per-frame update: one frame means the next frame's update, whenever in this frame it is called.
    private static IDisposable AfterFrames(ScrollRect scroll, int frameCount, Action action)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        var time = scroll.Context.Time;
        int due = time.FrameCount + Math.Max(0, frameCount);
        return scroll.Context.Loop.EveryUpdate
            .Where(_ => time.FrameCount >= due)
            .Take(1)
            .TakeUntil(scroll.OnDestroyAsObservable())
            .Subscribe(_ =>
            {
                if (!scroll.IsDestroyed) action();
            });
    }
}
