/*
 * Turns pointer and wheel events into moves of the content. A drag records where the pointer and
 * content started, and each later event works out the whole position from those two, so rounding
 * does not build up between events. LateUpdate then reads IsDragging and the wheel flag to choose
 * between measuring velocity, coasting and springing back, and raises OnValueChanged.
 */
using System.Numerics;
using Zarne.Engine.Input;

namespace Zarne.Engine.UI.Widgets;

public partial class ScrollRect
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _wheelScrolling;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        // From the press, so the content stays under the finger across the drag threshold.
        _pointerStart = CursorInContentSpace(eventData.PressPosition);
        _contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        var position = _contentStart + CursorInContentSpace(eventData.Position) - _pointerStart;
        // Bounds are measured at the current position, so CalculateOffset gets only the move still
        // to make. If a target y of 30 passes the end by 10, offset is -10 and position becomes 20
        // before the elastic step.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= SpringMath.RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= SpringMath.RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        IsDragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        // The wheel's y is positive away from the user, which shows what lies above.
        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        // A one-axis view uses the larger delta, so a sideways wheel still scrolls a vertical
        // list: (3, -1) becomes (0, 3).
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        else if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Elastic content may pass the end here; LateUpdate springs it back.
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
        _wheelScrolling = true;
    }

    /// <summary>A screen point in the space of the content's parent, where anchored positions move.</summary>
    private Vector2 CursorInContentSpace(Vector2 screen)
    {
        // The parent does not move with the content, so pointer travel measured there matches
        // anchored travel.
        var space = Content!.Parent ?? Content;
        var p = Vector3.Transform(new Vector3(screen, 0), space.WorldToLocalMatrix);
        return new Vector2(p.X, p.Y);
    }
}
