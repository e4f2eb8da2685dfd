using System.Numerics;
using Zarne.Engine.Rx;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.PanZoom;

/// <summary>
/// The pan of a large view inside a fixed display area: a limit that grows with the shared zoom rate,
/// and the view's local position clamped to it. Lives as long as the view.
/// </summary>
public sealed class ViewMovePosition
{
    private readonly RectTransform rectTransform;

    public ViewMovePosition(RectTransform rectTransform, ReactiveProperty<float> rate, Vector2 displaySize, Vector2 maxPosition, Vector2 focusPosition)
    {
        this.rectTransform = rectTransform ?? throw new ArgumentNullException(nameof(rectTransform));
        Rate = rate ?? throw new ArgumentNullException(nameof(rate));
        DisplaySize = displaySize;
        Diff = maxPosition;
        ImpactRateDiff = focusPosition;
        MovePossibleSize = PossibleSize(DisplaySize, Diff, ImpactRateDiff, Rate.Value);
        MaxMovePositionFromRate = new ReactiveProperty<Vector3>(Limit(Rate.Value));
        Rate.Subscribe(r =>
        {
            MovePossibleSize = PossibleSize(DisplaySize, Diff, ImpactRateDiff, Rate.Value);
            MaxMovePositionFromRate.Value = Limit(r);
        }).AddTo(rectTransform);
        MaxMovePositionFromRate.Subscribe(limit => SetPosition(Vector3.Zero, limit)).AddTo(rectTransform);
    }

    public ReactiveProperty<float> Rate { get; }
    public Vector2 DisplaySize { get; set; }
    public Vector2 Diff { get; set; }
    public Vector2 ImpactRateDiff { get; set; }
    public Vector2 MovePossibleSize { get; set; }
    public ReactiveProperty<Vector3> MaxMovePositionFromRate { get; set; }

    /// <summary>The view size that a rate allows: the display seen at that rate plus the travel on both sides.</summary>
    public static Vector2 PossibleSize(Vector2 displaySize, Vector2 diff, Vector2 impactRateDiff, float rate) =>
        displaySize / rate + 2 * diff + 2 * (impactRateDiff / rate);

    // (size × rate − display) ÷ 2, written out as Diff × rate + ImpactRateDiff so a rate of 0 gives no NaN.
    private Vector3 Limit(float rate)
    {
        var limit = Diff * rate + ImpactRateDiff;
        return new Vector3(limit, 0f);
    }

    public void SetPosition(Vector3 diff) => SetPosition(diff, MaxMovePositionFromRate.Value);

    /// <summary>Moves the view against a swipe step (previous minus current pointer) and clamps it to the limit.</summary>
    public void SetPosition(Vector3 diff, Vector3 max)
    {
        var p = rectTransform.LocalPosition - diff;
        p.X = Math.Clamp(p.X, -MathF.Abs(max.X), MathF.Abs(max.X));
        p.Y = Math.Clamp(p.Y, -MathF.Abs(max.Y), MathF.Abs(max.Y));
        rectTransform.LocalPosition = p;
    }

    public void SetInitPosition() => rectTransform.LocalPosition = Vector3.Zero;

    /// <summary>Moves the view to target − offset × rate in 0.2 s, unclamped.</summary>
    public Sequence SetPositionTween(Vector3 target, Vector3 offset, Action? onStart, Action? onComplete, float completeRate)
    {
        var end = target - offset * completeRate;
        var sequence = EngineRoot.TweensOf(rectTransform.Context).Sequence();
        sequence.OnStart(() => onStart?.Invoke());
        sequence.Append(rectTransform.DOLocalMove(end, 0.2f));
        sequence.OnComplete(() => onComplete?.Invoke());
        sequence.Play();
        return sequence;
    }
}
