using System.Numerics;
using Zarne.Engine.Input;

namespace Zarne.UI.Widgets.Touch;

/// <summary>
/// Turns drag events into steps from the current pointer position back to the previous one. Positions are
/// screen pixels unless a conversion is given (a view's own space, so content follows the finger at any window size).
/// </summary>
public sealed class OperateSwipe(Action<Vector3>? action, Func<Vector2, Vector2>? toView = null)
{
    private Vector2? touchPosition;
    public Action<Vector3>? OnSwipeAction { get; set; } = action;

    public void OnBeginDrag(PointerEventData e) => touchPosition = At(e);

    public void OnDrag(PointerEventData e)
    {
        var position = At(e);
        if (touchPosition is { } previous) OnSwipeAction?.Invoke(new Vector3(previous - position, 0f));
        touchPosition = position;
    }

    public void OnEndDrag(PointerEventData e) => ResetPosition();

    public void ResetPosition() => touchPosition = null;

    private Vector2 At(PointerEventData e) => toView?.Invoke(e.Position) ?? e.Position;
}
