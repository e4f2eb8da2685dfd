using System.Numerics;
using Zarne.Engine.Input;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;

namespace Zarne.UI.Widgets;

/// <summary>Press animation: shrinks the view to 0.9 of its size while held, in game time.</summary>
public sealed class TransitionTweenerType1 : ButtonTransitionHandlerBase
{
    private const float PressedScale = 0.9f;
    private const float Duration = 0.1f;

    // The previous tween is left running: the later one ends last and wins.
    public override void OnPointerDown(PointerEventData eventData) =>
        tweener = Transform.DOScale(new Vector3(PressedScale), Duration).SetEase(Ease.Linear);

    public override void OnPointerUp(PointerEventData eventData) =>
        tweener = Transform.DOScale(Vector3.One, Duration).SetEase(Ease.Linear);
}
