/*
 * Builds one line of the result page from a title, a level, a bar with a flash over it and a
 * remainder text, all under Root so the owner can hide them together. The constructor leaves level
 * and remainder empty; each Set call then writes level, fill and remainder from one ExpGauge, so
 * the three stay in step. Flash is played by the owner, not by Set.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Quest.Result;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud.Result;

/// <summary>A name, its level and an experience bar with the experience left to the next level.</summary>
internal sealed class ResultGaugeRow
{
    private readonly Text level, remain;
    private readonly GaugeUI gauge;

    public ResultGaugeRow(Transform parent, string name, float x, float y, float w, string title, Color fill)
    {
        var row = HudParts.Box(parent, name, x, y, w, 64, new Color(0, 0, 0, 0));
        Root = row;
        Title = ResultParts.Text(row.Transform, "Name", 0, 16, w, 28, title, 20, Color.White);
        level = ResultParts.Text(row.Transform, "Lv", 0, 16, w, 28, "", 20, ResultParts.Gold, TextAnchor.MiddleRight);
        var bar = HudParts.Bar(row.Transform, "Gauge", 0, -8, w, 12, fill);
        // HudParts.Bar returns the fill image, whose parent is the bar's background; the gauge
        // component goes on that parent and is given both images.
        gauge = bar.Transform.Parent!.GameObject.AddComponent<GaugeUI>();
        gauge.imgBackground = bar.Transform.Parent.GameObject.GetComponent<Image>();
        gauge.imgGauge = bar;
        Flash = GaugeFlash.Create(row.Transform, 0, -8, w, 12);
        remain = ResultParts.Text(row.Transform, "Remain", 0, -26, w, 20, "", 15, ResultParts.Dim, TextAnchor.MiddleRight);
    }

    public GameObject Root { get; }
    public GaugeFlash Flash { get; }
    public Text Title { get; }
    public string LevelText => level.Value;
    public GaugeUI Gauge => gauge;
    public float Fill => gauge.imgGauge!.FillAmount;

    public void Set(ExpGauge gauge, string levelPrefix = "Lv ")
    {
        level.Value = levelPrefix + gauge.Level;
        // The count-up's point already holds the fill within the level and the bond's cap.
        this.gauge.DirectSetGauge(gauge.Fill);
        // A remainder of 0 or less stands for the top level and shows the maximum text instead of
        // an amount.
        remain.Value = gauge.Remain > 0 ? WordManager.GetWordFormat("result_gauge_next",
            ResultTexts.Amount(gauge.Remain)) : WordManager.GetWord("result_gauge_max");
    }
}
