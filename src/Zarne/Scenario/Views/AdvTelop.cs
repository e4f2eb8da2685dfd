/*
 * Fades a line of text in, holds it and fades it out through one CanvasGroup alpha. Show activates
 * the object and replaces a running sequence. Init kills the sequence and deactivates the object,
 * because the sequence itself only ends at alpha 0 and leaves the object active.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;

namespace Zarne.Scenario.Views;

/// <summary>The caption that fades in, stays and fades out.</summary>
public sealed class AdvTelop : MonoBehaviour
{
    internal Text? telopText;
    internal CanvasGroup? canvasGroup;
    private Sequence? sequence;

    /// <summary>Whether the caption widens itself to the canvas (wide phone screens).</summary>
    private static bool WidenToCanvas() =>
        CanvasManager.Exists && CanvasManager.Instance!.UIAspect is AspectType.IPhoneX or AspectType.AndroidWide;

    public float Alpha => canvasGroup?.Alpha ?? 0f;
    public string Text => telopText?.Value ?? "";

    protected override void Start()
    {
        if (!WidenToCanvas() || GameObject.RectTransform is not { } rt) return;
        float canvasWidth = CanvasManager.Instance!.DefaultCanvasRectTransform.Rect.Width;
        // Half the width the caption lacks: a canvas 1600 wide and a caption 1334 wide give 133
        // for each side.
        float d = (canvasWidth - rt.Rect.Width) / 2f;
        rt.OffsetMin = rt.OffsetMin with { X = -d };
        rt.OffsetMax = rt.OffsetMax with { X = d };
    }

    public void Init()
    {
        sequence?.Kill();
        GameObject.SetActive(false);
    }

    public void Show(string? text, float inTime, float showTime, float outTime)
    {
        GameObject.SetActive(true);
        if (telopText is not null) telopText.Value = text ?? "";
        var group = canvasGroup!;
        group.Alpha = 0f;
        // One sequence at a time may drive the alpha; an older one left running would write over
        // the new fade.
        sequence?.Kill();
        sequence = Context.Tweens.Sequence();
        sequence.Append(Context.Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, AdvDuration.Of(inTime)));
        sequence.AppendInterval(AdvDuration.Of(showTime));
        sequence.Append(Context.Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, AdvDuration.Of(outTime)));
    }

    protected override void OnDestroy() => sequence?.Kill();
}
