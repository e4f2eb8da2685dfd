using System.Numerics;
using Zarne.Engine.Input;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.Home.Board.UI;

/// <summary>
/// Turns drags on the map into panning, pinches (and the wheel, the desktop's pinch) into zooming, and a
/// press and release without a drag into a tap on the map.
/// </summary>
public sealed class BoardTouchHandler : TouchHandlerBase, IScrollHandler
{
    public const float maxRate = 1.0f, minRate = 0.5f, coefficient = 250.0f;
    public const float Average = 0.75f;

    internal RectTransform content = null!;
    private ViewMovePosition? viewMovePosition;
    private ViewScaleResize? viewScaleResize;
    private Action? onTap;
    private readonly MapGestures gestures;

    public BoardTouchHandler() =>
        gestures = new MapGestures(step => viewMovePosition?.SetPosition(step), diff => viewScaleResize?.ChangeRateFromDiff(diff),
            () => onTap?.Invoke(), Local);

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

    public override void OnPointerDown(PointerEventData eventData) => gestures.PointerDown();

    public override void OnPointerUp(PointerEventData eventData) => gestures.PointerUp();

    // Gestures start on a press; a pointer passing over the board does nothing.
    public override void OnPointerEnter(PointerEventData eventData)
    {
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        OnPointerDownAction?.Invoke();
        gestures.BeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData) => gestures.Drag(eventData);

    public override void OnEndDrag(PointerEventData eventData) => gestures.EndDrag(eventData);

    protected override void Update() => gestures.Update(TouchExtensions.GetTouchCount);

    public void OnScroll(PointerEventData eventData) => gestures.Wheel(eventData.ScrollDelta.Y);

    private Vector2 Local(Vector2 screen) => RectTransformUtility.ScreenPointToLocalPointInRectangle((RectTransform)Transform, screen);

    protected override void OnDestroy()
    {
        viewScaleResize?.Dispose();
        rate.Dispose();
    }
}
