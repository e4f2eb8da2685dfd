using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Components;

/// <summary>Fades its graphic's alpha from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class TweenAlpha : TweenBase
{
    public float from = 1f;
    public float to;

    public override void SetTween()
    {
        var graphic = GetComponent<Graphic>();
        if (graphic is null) return;
        KillTween();
        graphic.Color = graphic.Color with { A = from };
        Keep(graphic.DOFade(to, duration));
    }
}
