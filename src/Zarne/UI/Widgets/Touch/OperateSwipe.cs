using System.Numerics;
using Zarne.Engine.Input;

namespace Zarne.UI.Widgets.Touch;

/// <summary>Turns drag events into steps from the current pointer position back to the previous one.</summary>
public sealed class OperateSwipe(Action<Vector3>? action)
{
    private Vector2? touchPosition;
    public Action<Vector3>? OnSwipeAction { get; set; } = action;

    public void OnBeginDrag(PointerEventData e) => touchPosition = e.Position;

    public void OnDrag(PointerEventData e)
    {
        if (touchPosition is { } previous) OnSwipeAction?.Invoke(new Vector3(previous - e.Position, 0f));
        touchPosition = e.Position;
    }

    public void OnEndDrag(PointerEventData e) => ResetPosition();

    public void ResetPosition() => touchPosition = null;
}
