using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.UI;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>One card of a <see cref="LoopCarousel{TRow, TItem}"/>: its row, its tap, its scale and its grey look.</summary>
public abstract class LoopCarouselItem<TRow> : MonoBehaviour where TRow : class
{
    internal Transform scaleParent = null!;
    internal ButtonEx btn = null!;
    public float scaleTimeSec = 0.1f;
    public Ease scaleEase = Ease.InCubic;
    public Color grayoutColor = new(0.5f, 0.5f, 0.5f, 1f);
    private Tween? tweener;

    public TRow? DTO { get; private set; }
    public ButtonEx Button => btn;
    public float Scale => scaleParent.LocalScale.X;

    /// <summary>Each tap with the card's row and the card itself, so two copies of one row differ.</summary>
    public IObservable<(TRow? Row, LoopCarouselItem<TRow> Item)> OnClick => btn.OnClickAsObservable().Select(_ => (DTO, this));

    public void SetData(TRow row)
    {
        DTO = row;
        OnSetData(row);
    }

    protected abstract void OnSetData(TRow row);

    public abstract void SetGrayout(bool grayout);

    public void SetScale(float scale)
    {
        tweener?.Kill();
        // z stays 1: a flat scale would leave the card without an inverse for its taps
        tweener = scaleParent.DOScale(new Vector3(scale, scale, 1f), scaleTimeSec).SetEase(scaleEase);
    }

    protected override void OnDestroy()
    {
        tweener?.Kill();
        tweener = null;
    }
}
