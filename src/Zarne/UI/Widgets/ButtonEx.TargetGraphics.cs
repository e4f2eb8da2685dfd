using Zarne.Engine;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.UI.Widgets;

public partial class ButtonEx
{
    /// <summary>Normal and highlighted white, pressed grey, disabled three-quarters opaque, a 0.1 s fade.</summary>
    public static readonly ColorBlock defaultColorBlock = new(
        Color.White,
        Color.White,
        new Color(0.5f, 0.5f, 0.5f, 1f),
        new Color(1f, 1f, 1f, 0.7529412f),
        1f,
        0.1f);

    public IReadOnlyList<ButtonExTargetGraphic> TargetGraphics => targetGraphics;

    /// <summary>Adds a graphic tinted with the button, over its present colour; the default colours unless given.</summary>
    public ButtonExTargetGraphic AddTargetGraphic(Graphic graphic, ColorBlock? colors = null)
    {
        var record = new ButtonExTargetGraphic(graphic, colors ?? defaultColorBlock);
        targetGraphics = [.. targetGraphics, record];
        if (IsActiveAndEnabled) IsInteractable();
        return record;
    }

    // Every refresh asks the interactable test, so the extra graphics follow the state at once.
    private void ShowTargetsInteractable(bool interactable)
    {
        if (targetGraphics.Length == 0 || Transition != Transition.ColorTint) return;
        foreach (var t in targetGraphics)
        {
            if (t.graphic is not { IsDestroyed: false } g) continue;
            g.Color = interactable ? t.Normal : t.Disabled;
        }
    }

    private void TintTargets(bool pressed)
    {
        if (targetGraphics.Length == 0) return;
        animSequence?.Kill();
        animSequence = Context.Tweens.Sequence().SetUpdate(true);
        if (Transition == Transition.ColorTint)
        {
            foreach (var t in targetGraphics)
            {
                if (t.graphic is not { IsDestroyed: false } g) continue;
                animSequence.Insert(0f, g.DOColor(pressed ? t.Pressed : t.Normal, t.colors.FadeDuration).SetEase(Ease.Linear));
            }
        }
        animSequence.Play();
    }
}
