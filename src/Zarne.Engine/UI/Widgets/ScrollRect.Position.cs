/*
 * Maps the content's place to a 0..1 share of the hidden length on each axis, and back. Setting a
 * position moves the content directly, whatever Horizontal and Vertical say, and leaves
 * OnValueChanged to the next LateUpdate, which sees the new position.
 */
using System.Numerics;

namespace Zarne.Engine.UI.Widgets;

public partial class ScrollRect
{
    /// <summary>0 at the left, 1 at the right; 0 at the bottom, 1 at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private float GetNormalizedPosition(int axis)
    {
        if (Content is null) return 0f;
        UpdateBounds();
        float viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        float contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        float hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        // Nothing is hidden, so the division is skipped and the answer is one end or the other.
        if (hidden <= 0f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null) return;
        UpdateBounds();
        float viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        float contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        float hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        // The value is not clamped. With a view of 0 to 100 and content of -50 to 150, hidden is
        // 100 and the current value 0.5; setting 1 gives a shift of -50, which lines up the right
        // edges.
        float shift = viewMin - value * hidden - contentMin;
        var position = Content.AnchoredPosition;
        if (MathF.Abs(shift) <= 0.01f) return;
        if (axis == 0) position.X += shift; else position.Y += shift;
        Content.AnchoredPosition = position;
        // Without this, a running coast would carry the content away from the position just set.
        Velocity = axis == 0 ? Velocity with { X = 0 } : Velocity with { Y = 0 };
        UpdateBounds();
    }
}
