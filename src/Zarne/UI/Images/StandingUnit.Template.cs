/*
 * Builds the object tree of a portrait and switches its faded mode. BuildTemplate fills the
 * spineAnimation field that playback works on, while SetAlphaMode creates or destroys the helper
 * behind Alpha.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.UI.Images;

public partial class StandingUnit
{
    /// <summary>Reading gives 0 and writing does nothing while the character is not in faded mode.</summary>
    public float Alpha
    {
        get => advUnitAlpha?.Alpha ?? 0f;
        set { if (advUnitAlpha is not null) advUnitAlpha.Alpha = value; }
    }

    public void SetAlphaMode(bool enable) => SetAlphaMode(enable, RTQuality.RTQ_512);

    public void SetAlphaMode(bool enable, RTQuality quality)
    {
        // The old helper goes first, so enabling twice replaces it, for instance to change the
        // quality.
        if (advUnitAlpha is not null)
        {
            Destroy(advUnitAlpha.GameObject);
            advUnitAlpha = null;
        }
        if (!enable) return;
        // A quality not named here gets 1024.
        int size = quality switch
        {
            RTQuality.RTQ_256 => 256,
            RTQuality.RTQ_512 => 512,
            RTQuality.RTQ_2048 => 2048,
            _ => 1024,
        };
        advUnitAlpha = AdvUnitAlpha.Create(Transform, spineAnimation, null, new Vector2Int(size, size));
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("Unit", context, rectTransform: true);
        var rt = go.RectTransform!;
        // Anchors and pivot sit at the bottom centre, so when UpdateRectTransformSize changes the
        // size, the rect grows upwards and sideways from the feet.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        var unit = go.AddComponent<StandingUnit>();
        var figure = new GameObject("Skeleton", go.Transform, rectTransform: true);
        figure.RectTransform!.AnchorMin = figure.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        figure.RectTransform.Pivot = new Vector2(0.5f, 0);
        unit.spineAnimation = figure.AddComponent<SkeletonGraphic>();
        // Touches go through the figure to what lies behind it.
        unit.spineAnimation.RaycastTarget = false;
        return go;
    }
}
