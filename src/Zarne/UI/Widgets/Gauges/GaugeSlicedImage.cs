/*
 * Sizes an inner rectangle from the bar's own size delta whenever Amount is written. A later
 * change of type or bar size shows only at the next write.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Gauges;

/// <summary>A bar whose inner rect is a fraction of its own size along one axis.</summary>
public sealed class GaugeSlicedImage : MonoBehaviour
{
    public enum GaugeType
    {
        Width = 0,
        Height = 1,
    }

    public RectTransform? gauge;
    public GaugeType type;
    private float amount;
    private RectTransform? rectTF;

    public RectTransform RectTF => rectTF ??= GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GameObject.Path}: the gauge needs a rect");

    public float Amount
    {
        get => amount;
        set
        {
            // The clamped amount is kept even when there is no gauge to resize.
            amount = Math.Clamp(value, 0f, 1f);
            if (gauge is null) return;
            var scale = type == GaugeType.Width ? new Vector2(amount, 1f) : new Vector2(1f, amount);
            // A 200 × 20 bar of type Width at 0.25 gives 50 × 20.
            gauge.SizeDelta = RectTF.SizeDelta * scale;
        }
    }
}
