/*
 * Fits the layout once, from Awake: ScreenFitting turns the screen size into a proportion and an
 * AspectType, and Fit applies the matching case. Wide screens get side insets on the five areas,
 * narrow ones a band above and below, iPad proportions only a canvas rescale, and the default
 * class keeps its offsets. The outcome stays readable in CurrentAspectType and
 * DistanceCanvasAndUIArea. The area and canvas fields must be filled before Awake, because Fit has
 * no other caller and passes over null ones.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>
/// Fits the five UI areas of the scene's canvases to the screen's proportions once, when created,
/// and records the proportion class.
/// </summary>
public sealed class UIAreaFitter : MonoBehaviour
{
    /// <summary>
    /// Width ÷ height × 100 rounded down, so 19.5:9 gives 216; the values compare directly with
    /// ScreenFitting.Proportion.
    /// </summary>
    public const int ASPECT_19_5X9_2DECIMALS = 216;
    public const int ASPECT_19X9_2DECIMALS = 211;
    public const int ASPECT_18_667X9_2DECIMALS = 207;
    public const int ASPECT_18_5X9_2DECIMALS = 205;
    public const int ASPECT_2X1_2DECIMALS = 200;
    public const int ASPECT_17X9_2DECIMALS = 188;
    public const int ASPECT_DEFAULT_2DECIMALS = 177;
    public const int ASPECT_15X9_2DECIMALS = 166;
    public const int ASPECT_16X10_2DECIMALS = 160;
    public const int ASPECT_3X2_2DECIMALS = 150;
    public const int ASPECT_4_3X3_2DECIMALS = 143;
    public const int ASPECT_4X3_2DECIMALS = 133;
    public const float IPAD_UP_AND_DOWN_AREA = 125.0f;

    internal RectTransform? rctBackUIArea, rctDefaultUIArea, rctFrontUIArea, rctOverlayUIArea, rctErrorPopupUIArea;
    internal CanvasManager? canvasManager;

    public RectTransform? RctBackUIArea => rctBackUIArea;
    public RectTransform? RctDefaultUIArea => rctDefaultUIArea;
    public RectTransform? RctFrontUIArea => rctFrontUIArea;
    public RectTransform? RctOverlayUIArea => rctOverlayUIArea;
    public RectTransform? RctErrorPopupUIArea => rctErrorPopupUIArea;

    public AspectType CurrentAspectType { get; private set; }
    public float DistanceCanvasAndUIArea { get; private set; }

    protected override void Awake() => Fit();

    private void Fit()
    {
        var screen = Context.ScreenSize;
        int a = ScreenFitting.Proportion(screen.X, screen.Y);
        CurrentAspectType = ScreenFitting.Classify(a);
        switch (CurrentAspectType)
        {
            case AspectType.IPad:
                canvasManager?.SetCanvasScaler();
                break;
            case AspectType.AndroidWide:
                // The maximum is negative because both sides move inwards, by 88 each.
                foreach (var area in AllAreas())
                    SetOffsets(area, new Vector2(ScreenFitting.WideInset, 0), new Vector2(-ScreenFitting.WideInset, 0));
                break;
            case AspectType.AndroidNarrow:
                // Back to a ratio from the rounded-down proportion: 1280 × 800 gives 160, hence
                // 1.6.
                FitBand(a / 100f);
                break;
        }
        // Measured after the offsets are applied so that it reflects them; without a canvas or
        // default area it is not set.
        var canvasRect = canvasManager?.DefaultCanvasRectTransform;
        if (canvasRect is not null && rctDefaultUIArea is not null)
            DistanceCanvasAndUIArea = (canvasRect.Rect.Width - rctDefaultUIArea.Rect.Width) * 0.5f;
    }

    private void FitBand(float p)
    {
        // With p = 1.6 the band is 1334 / 1.6 - 750 = 83.75, so 41.875 goes above and 41.875
        // below.
        float b = ScreenFitting.BandHeight(p);
        var min = new Vector2(0, b * 0.5f);
        var max = new Vector2(0, -b * 0.5f);
        // The back area is left out of the band, and in AdvEditToolScene so is the default area.
        if (GameObject.Scene.Name != "AdvEditToolScene") SetOffsets(rctDefaultUIArea, min, max);
        SetOffsets(rctFrontUIArea, min, max);
        SetOffsets(rctOverlayUIArea, min, max);
        SetOffsets(rctErrorPopupUIArea, min, max);
        canvasManager?.SetCanvasScaler();
        canvasManager?.ShowBand(b * 0.5f);
    }

    private IEnumerable<RectTransform?> AllAreas() =>
        [rctBackUIArea, rctDefaultUIArea, rctFrontUIArea, rctOverlayUIArea, rctErrorPopupUIArea];

    private static void SetOffsets(RectTransform? area, Vector2 min, Vector2 max)
    {
        if (area is null) return;
        area.OffsetMin = min;
        area.OffsetMax = max;
    }
}
