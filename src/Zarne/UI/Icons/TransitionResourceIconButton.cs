using Zarne.Engine;
using Zarne.Engine.Input;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.UI.Icons;

/// <summary>The press tint of icon buttons: every graphic under the icon tweens to the pressed colour and back.</summary>
public class TransitionResourceIconButton : ButtonTransitionHandlerBase
{
    internal Color normalColor = Color.White;
    internal Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    internal float duration = 0.1f;
    internal List<Graphic> targetGraphics = new();
    private Sequence? animSequence;

    public void SetAnim(Color normalColor, Color pressedColor, float duration)
    {
        this.normalColor = normalColor;
        this.pressedColor = pressedColor;
        this.duration = duration;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (targetGraphics.Count == 0) targetGraphics.AddRange(GetComponentsInChildren<Graphic>(includeInactive: true));
        if (targetGraphics.Count == 0) return;
        TweenTo(pressedColor);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (targetGraphics.Count == 0) return;
        TweenTo(normalColor);
    }

    private void TweenTo(Color color)
    {
        animSequence?.Kill();
        animSequence = EngineRoot.TweensOf(Context).Sequence();
        // Each keeps its own alpha: an icon's see-through hit areas must not turn into white boxes.
        foreach (var graphic in targetGraphics) animSequence.Join(graphic.DOColor(new Color(color.R, color.G, color.B, graphic.Color.A), duration));
        animSequence.Play();
    }

    protected override void OnDestroy() => animSequence?.Kill();
}
