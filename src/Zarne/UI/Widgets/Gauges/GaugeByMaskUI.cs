using System.Numerics;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Gauges;

/// <summary>A section gauge that shows its rate by resizing a mask along one axis instead of filling an image.</summary>
public sealed class GaugeByMaskUI : GaugeUI
{
    public Image? mask;
    public Direction direction = Direction.Horizontal;
    /// <summary>The mask's full size; 0 until known, then the mask's width when first drawn.</summary>
    public float max;
    private RectTransform? maskTransform;

    public override void SetRate(float normalized)
    {
        if (mask is null) return;
        maskTransform ??= mask.RectTransform;
        var size = maskTransform.SizeDelta;
        if (max == 0f) max = size.X;
        maskTransform.SizeDelta = direction switch
        {
            Direction.Horizontal => new Vector2(max * normalized, size.Y),
            Direction.Vertical => new Vector2(size.X, max * normalized),
            _ => size,
        };
    }
}
