/*
 * Remembers two touch positions and the distance between them, and hands each change of distance
 * to the action. Fingers 100 pixels apart and then 130 give 30, so spreading is positive and
 * closing negative.
 */
using System.Numerics;

namespace Zarne.UI.Widgets.Touch;

/// <summary>Turns two touches into changes of their distance, reported each frame after the first.</summary>
public sealed class OperatePinch(Action<float>? action)
{
    private float? beforeDistance;
    private Vector3 touchPosition1, touchPosition2;
    public Action<float>? OnPinchAction { get; set; } = action;

    /// <summary>Called every frame with the current touch count.</summary>
    public void Pinch(int touchCount)
    {
        if (touchCount < 2)
        {
            beforeDistance = null;
            return;
        }
        // A resting finger keeps its stored position, so the distance stays right when the other
        // one moves alone.
        if (IsMoving(TouchExtensions.GetTouch(0))) touchPosition1 = TouchExtensions.GetTouchPosition(0);
        if (IsMoving(TouchExtensions.GetTouch(1))) touchPosition2 = TouchExtensions.GetTouchPosition(1);
        float distance = Vector2.Distance(new Vector2(touchPosition1.X, touchPosition1.Y), new Vector2(touchPosition2.X, touchPosition2.Y));
        if (beforeDistance is { } before) OnPinchAction?.Invoke(distance - before);
        beforeDistance = distance;
    }

    /// <summary>
    /// The next Pinch then only records a distance, so no jump is reported.
    /// </summary>
    public void Reset() => beforeDistance = null;

    private static bool IsMoving(TouchPhaseKind phase) => phase is TouchPhaseKind.Began or TouchPhaseKind.Moved;
}
