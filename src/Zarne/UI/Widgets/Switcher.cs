using System.Numerics;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets;

/// <summary>Slides two panels past each other for paged views: the incoming one in, the current one out.</summary>
public static class Switcher
{
    /// <summary>Slides by the width of <paramref name="element1"/>.</summary>
    public static Sequence MoveView(RectTransform element1, RectTransform element2, bool forward, Action? onStart, Action? onKill,
        float duration, float delayStartAfter) =>
        MoveView(element1, element2, forward, element1.Rect.Width, onStart, onKill, duration, delayStartAfter);

    /// <summary>
    /// Forward: <paramref name="element1"/> comes in from the right and <paramref name="element2"/> leaves
    /// to the left; backward the reverse. <paramref name="onKill"/> runs when the slide ends or is stopped.
    /// </summary>
    public static Sequence MoveView(RectTransform element1, RectTransform element2, bool forward, float baseWidth, Action? onStart,
        Action? onKill, float duration, float delayStartAfter)
    {
        float width = forward ? baseWidth : -baseWidth;
        var sequence = element1.Context.Tweens.Sequence()
            .OnStart(() =>
            {
                onStart?.Invoke();
                element1.AnchoredPosition = new Vector2(width, 0);
            })
            .SetDelay(delayStartAfter)
            .OnKill(onKill);
        sequence.Insert(0f, element1.DOAnchorPos(Vector2.Zero, duration));
        sequence.Insert(0f, element2.DOAnchorPos(new Vector2(-width, 0), duration));
        sequence.Play();
        return sequence;
    }
}
