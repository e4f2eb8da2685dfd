using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Gauges;

/// <summary>A bar that resizes its mask along one axis to a value between 0 and 1, applied at the next update.</summary>
public sealed class GaugeEx : MonoBehaviour
{
    public Image? imgMask;
    public float maxGaugeSize;
    public Direction direction = Direction.Horizontal;
    public float value;
    private float? lastValue;
    private RectTransform? maskRT;

    public RectTransform MaskRT => maskRT ??= imgMask?.RectTransform
        ?? throw new InvalidOperationException($"{GameObject.Path}: the gauge has no mask image");

    protected override void Update()
    {
        value = Math.Clamp(value, 0f, 1f);
        // Only a changed value touches the layout.
        if (lastValue is { } last && last == value) return;
        var size = MaskRT.SizeDelta;
        MaskRT.SizeDelta = direction == Direction.Horizontal
            ? new Vector2(maxGaugeSize * value, size.Y)
            : new Vector2(size.X, maxGaugeSize * value);
        lastValue = value;
    }
}
