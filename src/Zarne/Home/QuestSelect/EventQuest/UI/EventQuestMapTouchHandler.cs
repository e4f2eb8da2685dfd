using System.Numerics;
using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Engine.Input;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>
/// Drags on the event map pan it and pinches (and the wheel, the desktop's pinch) zoom it. The map covers the whole view at
/// every zoom: the smallest rate is the one at which the map just fills it, and the pan never shows past its edges.
/// </summary>
public sealed class EventQuestMapTouchHandler : TouchHandlerBase, IScrollHandler
{
    public const float maxRate = 1.5f, coefficient = 250f;

    internal RectTransform content = null!;
    private readonly Subject<Unit> beginDrag = new();
    private ViewMovePosition? viewMovePosition;
    private ViewScaleResize? viewScaleResize;
    private readonly MapGestures gestures;

    public EventQuestMapTouchHandler() =>
        gestures = new MapGestures(step => viewMovePosition?.SetPosition(step), ZoomBy, toView: Local);

    public ReactiveProperty<float> rate { get; } = new(1f);
    public RectTransform Content => content;
    public float MinRate { get; private set; } = 1f;
    public Vector2 DisplaySize { get; private set; }
    public bool IsReady => viewMovePosition is not null;
    public ViewScaleResize? Zoom => viewScaleResize;

    /// <summary>How far the map may move from the centre on each axis at the current rate.</summary>
    public Vector2 Limit => viewMovePosition is { } m ? new Vector2(m.MaxMovePositionFromRate.Value.X, m.MaxMovePositionFromRate.Value.Y) : Vector2.Zero;

    public IObservable<Unit> OnBeginDragAsObservable => beginDrag;

    /// <summary>Fits the pan and zoom to the view once its size is known; later calls keep what the first made.</summary>
    public void Fit()
    {
        if (IsReady) return;
        var display = ((RectTransform)Transform).Rect.Size;
        if (display.X <= 0 || display.Y <= 0) return;
        var size = content.SizeDelta;
        DisplaySize = display;
        MinRate = Math.Min(maxRate, MathF.Max(display.X / size.X, display.Y / size.Y));
        // travel = (size × rate − display) ÷ 2, the pan limit's form Diff × rate + ImpactRateDiff
        viewScaleResize = new ViewScaleResize(content, rate, maxRate, MinRate, coefficient);
        viewScaleResize.ChangeRate(rate.Value);
        viewMovePosition = new ViewMovePosition(content, rate, display, size / 2, -display / 2);
    }

    /// <summary>The map's place as a scroll view would give it: 0 at its left and bottom edges, 1 at its right and top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var limit = Limit;
            var p = content.LocalPosition;
            return new Vector2(Normalized(p.X, limit.X), Normalized(p.Y, limit.Y));
        }
    }

    /// <summary>The map's local position that shows a normalized place, at the current rate.</summary>
    public Vector3 PositionOf(Vector2 normalized)
    {
        var limit = Limit;
        return new Vector3(limit.X * (1 - 2 * normalized.X), limit.Y * (1 - 2 * normalized.Y), content.LocalPosition.Z);
    }

    private static float Normalized(float position, float limit) => limit <= 0 ? 0 : Math.Clamp((limit - position) / (2 * limit), 0, 1);

    protected override void Start() => Fit();

    // The map moves by dragging only: a press, a release or a pointer passing over does nothing.
    public override void OnPointerDown(PointerEventData eventData)
    {
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        Fit();
        beginDrag.OnNext(Unit.Default);
        gestures.BeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData) => gestures.Drag(eventData);

    public override void OnEndDrag(PointerEventData eventData) => gestures.EndDrag(eventData);

    protected override void Update() => gestures.Update(TouchExtensions.GetTouchCount);

    public void OnScroll(PointerEventData eventData) => gestures.Wheel(eventData.ScrollDelta.Y);

    private void ZoomBy(float diff)
    {
        Fit();
        if (viewScaleResize is null || viewMovePosition is null) return;
        float before = rate.Value;
        var p = content.LocalPosition;
        viewScaleResize.ChangeRateFromDiff(diff);
        if (rate.Value == before) return;
        // the point at the view's centre stays there as the map grows or shrinks
        var kept = p * (rate.Value / before);
        viewMovePosition.SetPosition(content.LocalPosition - new Vector3(kept.X, kept.Y, content.LocalPosition.Z));
    }

    private Vector2 Local(Vector2 screen) => RectTransformUtility.ScreenPointToLocalPointInRectangle((RectTransform)Transform, screen);

    protected override void OnDestroy()
    {
        viewScaleResize?.Dispose();
        beginDrag.Dispose();
        rate.Dispose();
    }
}
