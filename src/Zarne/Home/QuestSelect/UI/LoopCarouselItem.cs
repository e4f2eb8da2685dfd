using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;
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
    internal RectTransform? viewport;
    private bool seen;

    public TRow? DTO { get; private set; }

    /// <summary>Whether the card has stood in its carousel's area once; only then does it load its picture.</summary>
    public bool IsSeen => seen;
    public ButtonEx Button => btn;
    public float Scale => scaleParent.LocalScale.X;

    /// <summary>Each tap with the card's row and the card itself, so two copies of one row differ.</summary>
    public IObservable<(TRow? Row, LoopCarouselItem<TRow> Item)> OnClick => btn.OnClickAsObservable().Select(_ => (DTO, this));

    public void SetData(TRow row)
    {
        DTO = row;
        OnSetData(row);
        if (seen) OnShown(row);
    }

    protected abstract void OnSetData(TRow row);

    /// <summary>The card stands in its carousel's area with its row, the first time or with a new row.</summary>
    protected abstract void OnShown(TRow row);

    protected override void Update()
    {
        if (seen || DTO is null || viewport is null) return;
        if (!GameObject.RectTransform!.WorldRect.Overlaps(viewport.WorldRect)) return;
        seen = true;
        OnShown(DTO);
    }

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
