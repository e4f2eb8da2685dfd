using System.Numerics;
using Zarne.UI.Widgets.PanZoom;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.UI;

namespace Zarne.Home.Board.UI;

/// <summary>
/// Turns drags on the map into panning, the wheel (the desktop's pinch) into zooming, and a press and
/// release without a drag into a tap on the map.
/// </summary>
public sealed class BoardTouchHandler : TouchHandlerBase, IScrollHandler
{
    public const float maxRate = 1.0f, minRate = 0.5f, coefficient = 250.0f;
    public const float Average = 0.75f;
    // One wheel notch narrows or widens the pinch by this many units.
    private const float WheelStep = 25f;

    internal RectTransform content = null!;
    private ViewMovePosition? viewMovePosition;
    private ViewScaleResize? viewScaleResize;
    private Action? onTap;
    private bool tapArmed;
    private readonly PanDrag pan = new();

    public ReactiveProperty<float> rate { get; } = new(1f);
    public Action? OnPointerDownAction { get; set; }
    public RectTransform Content => content;
    public bool IsReady => viewMovePosition is not null && viewScaleResize is not null;

    public void SetTap(Action? tap) => onTap = tap;

    /// <summary>Made once: later calls keep the controllers they made.</summary>
    public void InitView(Vector2 displaySize, Vector2 maxPosition, Vector2 focusPosition)
    {
        if (IsReady) return;
        content.SizeDelta = ViewMovePosition.PossibleSize(displaySize, maxPosition, focusPosition, minRate);
        viewScaleResize = new ViewScaleResize(content, rate, maxRate, minRate, coefficient);
        viewMovePosition = new ViewMovePosition(content, rate, displaySize, maxPosition, focusPosition);
    }

    public void SetInit(Vector2 displaySize, Vector2 maxPosition, Vector2 focusPosition)
    {
        InitView(displaySize, maxPosition, focusPosition);
        viewScaleResize!.ChangeRate(maxRate);
        viewMovePosition!.SetInitPosition();
    }

    /// <summary>Slides the content so that <paramref name="self"/> lands on <paramref name="target"/>, zooming in to at least the middle rate.</summary>
    public void SetPositionUseTween(Vector3 target, Vector3 self, Action? onStart, Action? onComplete)
    {
        if (!IsReady) return;
        float next = MathF.Max(rate.Value, (minRate + maxRate) / 2f);
        viewMovePosition!.SetPositionTween(target, self, onStart, onComplete, next);
        viewScaleResize!.ChangeRate(next);
    }

    public override void OnPointerDown(PointerEventData eventData) => tapArmed = true;

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (!tapArmed) return;
        tapArmed = false;
        onTap?.Invoke();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        OnPointerDownAction?.Invoke();
        tapArmed = false;
        pan.Begin(Local(eventData.Position));
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (pan.Step(Local(eventData.Position)) is { } step) viewMovePosition?.SetPosition(new Vector3(step, 0f));
    }

    public override void OnEndDrag(PointerEventData eventData) => pan.End();

    public void OnScroll(PointerEventData eventData) =>
        viewScaleResize?.ChangeRateFromDiff(eventData.ScrollDelta.Y * WheelStep);

    private Vector2 Local(Vector2 screen) => RectTransformUtility.ScreenPointToLocalPointInRectangle((RectTransform)Transform, screen);

    protected override void OnDestroy()
    {
        viewScaleResize?.Dispose();
        rate.Dispose();
    }
}
