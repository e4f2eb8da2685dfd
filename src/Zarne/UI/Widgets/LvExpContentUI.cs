/*
 * Shows a unit's level, remaining exp and gauge, and plays an effect on level-up. Build creates
 * the panel in code and wires its fields. SetView then fills the texts and hands the gauge its
 * level sections, after which SetGaugeValue can move the bar within those same sections.
 * LvupEffect runs apart from the gauge value, so the caller decides when a level-up is shown.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Widgets;

/// <summary>A unit's level, the exp it still needs and its exp gauge, drawn against the level sections up to its cap.</summary>
public sealed class LvExpContentUI : MonoBehaviour
{
    public const float GaugeWidth = 240;

    internal Text? txtLevel, txtRemainExpValue;
    internal GaugeUI? gauge;
    internal Transform? gaugeFullEffectParent;
    private GaugeFullEffect? gaugeFullEffect;

    public Text? TextLevel => txtLevel;
    public Text? TextRemainExpValue => txtRemainExpValue;
    public GaugeUI? Gauge => gauge;
    /// <summary>The total exp the gauge shows now.</summary>
    public int GaugeValue { get; private set; }
    public int LvupEffectCount { get; private set; }

    public void SetView(UserUnitModel unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        // A unit that carries no exp model gets one computed from the unit itself.
        var lvExp = unit.LvExp ?? new LvExpModel(unit);
        if (txtLevel is not null)
            txtLevel.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", unit.Level, unit.MaxLevel);
        if (txtRemainExpValue is not null) txtRemainExpValue.Value = lvExp.RemainExp.ToString(CultureInfo.InvariantCulture);
        GaugeValue = lvExp.Exp;
        // SetData replaces the sections and forces a redraw, so a new unit with the same exp is
        // still drawn correctly. With sections 0, 100, 300 and exp 150 the rate is 50 / 200 =
        // 0.25, a bar 60 wide.
        gauge?.SetData(lvExp.Exp, lvExp.TotalExpSectionsByMaxLevel);
    }

    /// <summary>Moves the gauge to a total exp, as a count-up does step by step.</summary>
    public void SetGaugeValue(int totalExp)
    {
        GaugeValue = totalExp;
        // Needs the sections from an earlier SetView; without them the gauge leaves the bar as it
        // is.
        gauge?.SetCurrentValue(totalExp);
    }

    public void LvupEffect()
    {
        // Counted before the parent check, so the count rises even where no effect can be shown.
        LvupEffectCount++;
        if (gaugeFullEffectParent is null) return;
        // Created at the first level-up, then replayed for later ones.
        gaugeFullEffect ??= GaugeFullEffect.Create(gaugeFullEffectParent);
        gaugeFullEffect.Play();
    }

    /// <summary>Forgets the effects counted for an earlier unit.</summary>
    public void ResetEffects() => LvupEffectCount = 0;

    internal static LvExpContentUI Build(Transform parent, string name, Vector2 position)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(GaugeWidth + 20, 80);
        rt.AnchoredPosition = position;
        var panel = go.AddComponent<LvExpContentUI>();
        // A light plate: the level text's colours are the dark ones of the unit screens.
        ViewFactory.Box(go.Transform, "Plate", rt.SizeDelta, Vector2.Zero, new Color(0.92f, 0.94f, 0.97f, 1f), raycast: false);
        // Centred at -68 and 104 wide, this cell spans -120 to -16, which leaves a gap before the
        // exp cell that spans 0 to 120.
        panel.txtLevel = Cell(go.Transform, "Level", new Vector2(-GaugeWidth / 4 - 8, 14), GaugeWidth / 2 - 16, TextAnchor.MiddleRight,
            WordManager.GetWord("lv_caption"));
        panel.txtRemainExpValue = Cell(go.Transform, "RemainExp", new Vector2(GaugeWidth / 4, 14), GaugeWidth / 2, TextAnchor.MiddleRight,
            WordManager.GetWord("unit_lvup_next_exp"));
        var back = ViewFactory.Box(go.Transform, "GaugeBack", new Vector2(GaugeWidth, 14), new Vector2(0, -14), new Color(0.3f, 0.32f, 0.38f, 1f),
            raycast: false);
        var fill = ViewFactory.Box(back.Transform, "Fill", new Vector2(0, 14), Vector2.Zero, new Color(0.35f, 0.8f, 0.5f, 1f), raycast: false);
        // Anchor and pivot both sit on the left edge, so the fill grows rightwards from there as
        // its width changes.
        fill.RectTransform!.AnchorMin = fill.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);
        var gauge = back.AddComponent<GaugeByMaskUI>();
        gauge.imgBackground = back.GetComponent<Zarne.Engine.UI.Image>();
        gauge.mask = fill.GetComponent<Zarne.Engine.UI.Image>();
        // Must be set here: the fill starts 0 wide, and a max of 0 would be taken from that width,
        // keeping the bar empty at any rate.
        gauge.max = GaugeWidth;
        panel.gauge = gauge;
        // The effect is parented to the gauge's background, so the sparks appear on the bar.
        panel.gaugeFullEffectParent = back.Transform;
        return panel;
    }

    /// <summary>
    /// The caption, if there is one, shares the value's rectangle: it is aligned left and the value
    /// by the given anchor. The value text is returned, so later writes leave the caption alone.
    /// </summary>
    private static Text Cell(Transform parent, string name, Vector2 position, float width, TextAnchor anchor, string? caption)
    {
        if (caption is not null)
        {
            var label = Centred(ViewFactory.Label(parent, name + "Caption", 18, new Color(0.35f, 0.4f, 0.5f, 1f), TextAnchor.MiddleLeft));
            label.RectTransform.SizeDelta = new Vector2(width, 30);
            label.RectTransform.AnchoredPosition = position;
            label.Value = caption;
        }
        var text = Centred(ViewFactory.Label(parent, name, 22, ColorExtensions.CharcoalGrey, anchor));
        text.RectTransform.SizeDelta = new Vector2(width, 30);
        text.RectTransform.AnchoredPosition = position;
        return text;
    }

    private static Text Centred(Text text)
    {
        // With both anchors on one point, the size delta is the actual size and positions count
        // from the parent's centre.
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RaycastTarget = false;
        return text;
    }
}
