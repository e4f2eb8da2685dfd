using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Hud;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Pause;

/// <summary>
/// An HP or SP gauge of the pause menu: the bar grows from the left to <see cref="MaxX"/>, never narrower than
/// <see cref="MinX"/> while anything is left, so one point in a thousand still shows.
/// </summary>
public sealed class PauseGaugeUI : MonoBehaviour
{
    internal Text txtCurrent = null!, txtMax = null!;
    internal RectTransform bar = null!;
    internal float maxX = 180f, minX = 12f;

    public Text TxtCurrent => txtCurrent;
    public Text TxtMax => txtMax;
    public RectTransform Bar => bar;
    public float MaxX => maxX;
    public float MinX => minX;

    public void SetData(int current, int max)
    {
        txtCurrent.Value = current.ToString(CultureInfo.InvariantCulture);
        txtMax.Value = max.ToString(CultureInfo.InvariantCulture);
        float width = current == 0 || max <= 0 ? 0f : MathF.Max((float)current / max * maxX, minX);
        bar.SizeDelta = new Vector2(width, bar.SizeDelta.Y);
    }

    /// <summary>A gauge row: the caption, the bar over its back, then "current / max".</summary>
    public static PauseGaugeUI Create(Transform parent, string name, string caption, float x, float y, Color fill)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        var rt = go.RectTransform!;
        rt.SizeDelta = new Vector2(420, 24);
        rt.AnchoredPosition = new Vector2(x, y);
        var gauge = go.AddComponent<PauseGaugeUI>();
        var label = HudParts.Label(go.Transform, "Caption", caption, 20, Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        Place(label.RectTransform, -210, 50);
        var back = HudParts.Box(go.Transform, "Back", 0, 0, gauge.maxX + 4, 18, HudParts.BarBack);
        Place(back.RectTransform!, -158, gauge.maxX + 4);
        var barGo = HudParts.Box(back.Transform, "Bar", 0, 0, gauge.maxX, 14, fill);
        gauge.bar = barGo.RectTransform!;
        gauge.bar.AnchorMin = gauge.bar.AnchorMax = new Vector2(0, 0.5f);
        gauge.bar.Pivot = new Vector2(0, 0.5f);
        gauge.bar.AnchoredPosition = new Vector2(2, 0);
        gauge.txtCurrent = HudParts.Label(go.Transform, "Current", "", 20, Color.White, Zarne.Engine.Text.TextAnchor.MiddleRight);
        Place(gauge.txtCurrent.RectTransform, 30, 80);
        var slash = HudParts.Label(go.Transform, "Slash", "/", 20, new Color(0.7f, 0.7f, 0.75f), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        Place(slash.RectTransform, 110, 20);
        gauge.txtMax = HudParts.Label(go.Transform, "Max", "", 20, new Color(0.8f, 0.8f, 0.85f), Zarne.Engine.Text.TextAnchor.MiddleLeft);
        Place(gauge.txtMax.RectTransform, 130, 80);
        return gauge;
    }

    // Left-anchored pieces along the row, from its left edge at -210.
    private static void Place(RectTransform rt, float left, float width)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(width, 24);
        rt.AnchoredPosition = new Vector2(left, 0);
    }
}
