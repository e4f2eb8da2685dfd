/*
 * Moves the content once per frame when no drag holds it, and keeps the bounds that dragging and
 * normalized positions rely on. LateUpdate refreshes the bounds, coasts or springs each axis,
 * measures velocity during a drag, and raises OnValueChanged if anything differs from the
 * remembered frame. Bounds are in the content's parent space and go stale when the content moves,
 * so UpdateBounds must run before CalculateOffset.
 */
using System.Numerics;

namespace Zarne.Engine.UI.Widgets;

public partial class ScrollRect
{
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private Vector2 _prevPosition;
    private bool _hasPrev;

    protected override void LateUpdate()
    {
        if (Content is null) return;
        UpdateBounds();
        float dt = Context.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        var velocity = Velocity;
        if (!IsDragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            position.X = Coast(position.X, offset.X, ref velocity.X, dt);
            position.Y = Coast(position.Y, offset.Y, ref velocity.Y, dt);
            // Stops a coast at the end, and also brings back content left outside by a resize,
            // even with no velocity.
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            Velocity = velocity;
            SetContentAnchoredPosition(position);
        }
        if (IsDragging && Inertia && dt > 0f)
        {
            // Must run before RememberState overwrites _prevPosition. The blend smooths uneven
            // pointer steps: at dt 0.02 the weight is 0.2, so a measured 500 lifts velocity from 0
            // to 100; from dt 0.1 up the measurement replaces it.
            var measured = (Content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * 10f));
        }
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || Content.AnchoredPosition != _prevPosition)
        {
            bool first = !_hasPrev;
            // Remembered before the event, so a handler that moves the content is noticed, and
            // reported, next frame.
            RememberState();
            if (!first) OnValueChanged.Invoke(NormalizedPosition);
        }
        _wheelScrolling = false;
    }

    private float Coast(float position, float offset, ref float velocity, float dt)
    {
        if (MovementType == MovementType.Elastic && offset != 0f)
        {
            // A wheel step past an end springs back at once rather than drifting.
            float smooth = _wheelScrolling ? MathF.Min(_elasticity, dt) : _elasticity;
            float next = SpringMath.SmoothDamp(position, position + offset, ref velocity, smooth, dt);
            if (MathF.Abs(velocity) < 1f) velocity = 0f;
            return next;
        }
        if (Inertia)
        {
            // The power makes slowing independent of frame rate: at 0.135, a velocity of 1000 is
            // 135 after one second, however many frames that took. Below 1 it drops to zero, which
            // ends the coast.
            velocity *= MathF.Pow(_decelerationRate, dt);
            if (MathF.Abs(velocity) < 1f) velocity = 0f;
            return position + velocity * dt;
        }
        velocity = 0f;
        return position;
    }

    private void RememberState()
    {
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
        _prevPosition = Content!.AnchoredPosition;
        _hasPrev = true;
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        // A locked axis keeps its current coordinate, whatever the caller worked out for it.
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>View and content bounds in the content's parent space; content smaller than the view grows to it around its pivot.</summary>
    protected void UpdateBounds()
    {
        if (Content is null) return;
        var view = ViewRect;
        var space = Content.Parent;
        _viewBounds = view == space || space is null
            ? view.Rect
            : UiTraversal.Bounds(view.Rect, view.LocalToWorldMatrix * space.WorldToLocalMatrix);
        var cb = UiTraversal.Bounds(Content.Rect, Content.GetLocalMatrix());
        float x = cb.X, y = cb.Y, w = cb.Width, h = cb.Height;
        var pivot = Content.Pivot;
        // Growing the bounds keeps both ends from being out at once. Content 60 wide at x 0 with
        // pivot 0.5 in a view 100 wide becomes x -20, width 100.
        if (w < _viewBounds.Width) { x -= (_viewBounds.Width - w) * pivot.X; w = _viewBounds.Width; }
        if (h < _viewBounds.Height) { y -= (_viewBounds.Height - h) * pivot.Y; h = _viewBounds.Height; }
        _contentBounds = new Rect(x, y, w, h);
    }

    /// <summary>The move that brings content shifted by <paramref name="delta"/> back inside the view (zero when unrestricted).</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        // With a view of 0 to 100 and content of -50 to 150, a delta of 70 gives 20 to 220, so
        // offset.X is -20.
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.XMin) offset.X = _viewBounds.XMin - min.X;
            else if (max.X < _viewBounds.XMax) offset.X = _viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax) offset.Y = _viewBounds.YMax - max.Y;
            else if (min.Y > _viewBounds.YMin) offset.Y = _viewBounds.YMin - min.Y;
        }
        return offset;
    }
}
