using System.Numerics;
using Zarne.Engine.Rx;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.PanZoom;

/// <summary>The zoom of a large view: the shared rate kept within its bounds, the view's scale animated to it.</summary>
public sealed class ViewScaleResize : IDisposable
{
    private readonly RectTransform rectTransform;
    private readonly float maxRate, minRate, coefficient;
    private Sequence? sequence;
    private readonly IDisposable disposable;

    public ViewScaleResize(RectTransform rectTransform, ReactiveProperty<float> rate, float maxRate, float minRate, float coefficient)
    {
        this.rectTransform = rectTransform ?? throw new ArgumentNullException(nameof(rectTransform));
        Rate = rate ?? throw new ArgumentNullException(nameof(rate));
        this.maxRate = maxRate;
        this.minRate = minRate;
        this.coefficient = coefficient;
        disposable = Rate.Subscribe(ScaleTo);
    }

    public ReactiveProperty<float> Rate { get; }

    public IObservable<float> OnChangeRate => Rate;

    /// <summary>The running scale animation, if any.</summary>
    public Sequence? ScaleSequence => sequence;

    public (float Rate, float Min, float Max) GetInfo => (Rate.Value, minRate, maxRate);

    public void ChangeRate(float rate) => Rate.Value = Math.Clamp(rate, minRate, maxRate);

    /// <summary>A pinch's change of distance in pixels, turned into rate by the coefficient.</summary>
    public void ChangeRateFromDiff(float diff) => ChangeRate(Rate.Value + diff / coefficient);

    public void Dispose() => disposable.Dispose();

    private void ScaleTo(float r)
    {
        float s = rectTransform.LocalScale.X;
        // Stopped where it stands: the next animation starts from there.
        if (sequence is { IsPlaying: true }) sequence.Kill();
        sequence = EngineRoot.TweensOf(rectTransform.Context).Sequence();
        sequence.OnStart(() => { });
        sequence.Append(rectTransform.DOScale(new Vector3(r, r, r), MathF.Abs(s - r) * 0.5f));
        sequence.OnComplete(() => { });
        sequence.Play();
    }
}
