using System.Numerics;
using Zarne.Engine.Input;

namespace Zarne.UI.Widgets.Touch;

/// <summary>
/// The gestures of a pannable, zoomable map: one drag pans, two fingers pinch, a press released without a drag
/// taps. Its owner forwards its pointer events and calls <see cref="Update"/> once a frame; the desktop's wheel
/// is a pinch of <see cref="WheelStep"/> pixels a notch.
/// </summary>
public sealed class MapGestures
{
    public const float WheelStep = 25f;

    private readonly OperateSwipe swipe;
    private readonly OperatePinch pinch;
    private readonly OperateTap tap;
    private readonly Action<float> onPinch;
    private int dragCount;

    public MapGestures(Action<Vector3> onSwipe, Action<float> onPinch, Action? onTap = null, Func<Vector2, Vector2>? toView = null)
    {
        swipe = new OperateSwipe(onSwipe, toView);
        pinch = new OperatePinch(onPinch);
        tap = new OperateTap(onTap);
        this.onPinch = onPinch;
    }

    /// <summary>Fingers or drags in progress.</summary>
    public int DragCount => dragCount;

    public void PointerDown() => tap.SetPrepare();

    public void PointerUp() => tap.Tap();

    public void BeginDrag(PointerEventData e)
    {
        tap.CancelPrepare();
        dragCount++;
        if (dragCount == 1)
        {
            swipe.OnBeginDrag(e);
        }
        else if (dragCount == 2)
        {
            // A second finger: the pan stops and the pinch starts afresh.
            swipe.ResetPosition();
            pinch.Reset();
        }
    }

    public void Drag(PointerEventData e)
    {
        if (dragCount == 0) dragCount = 1;
        if (dragCount == 1) swipe.OnDrag(e);
    }

    public void EndDrag(PointerEventData e)
    {
        switch (dragCount)
        {
            case 2:
                pinch.Reset();
                swipe.ResetPosition();
                dragCount = 0;
                break;
            case 1:
                swipe.OnEndDrag(e);
                dragCount = 0;
                break;
            case > 2:
                dragCount--;
                break;
        }
    }

    /// <summary>Once a frame; the touch count is read only while two fingers drag.</summary>
    public void Update(Func<int> touches)
    {
        if (dragCount != 2) return;
        int touchCount = touches();
        if (touchCount <= 1) pinch.Reset();
        else if (touchCount == 2) pinch.Pinch(touchCount);
    }

    public void Wheel(float notches) => onPinch(notches * WheelStep);
}
