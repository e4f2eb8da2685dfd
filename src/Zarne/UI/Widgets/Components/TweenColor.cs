using Zarne.Engine;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Components;

/// <summary>Tweens its graphic's whole colour from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class TweenColor : TweenBase
{
    public Color from = Color.White;
    public Color to = Color.Black;

    public override void SetTween()
    {
        var graphic = GetComponent<Graphic>();
        if (graphic is null) return;
        KillTween();
        graphic.Color = from;
        Keep(graphic.DOColor(to, duration));
    }
}
