/*
 * Shows one party member in a reusable row. Create builds the lasting parts on top of
 * PauseRowParts.Build; Set fills them with a unit's gauge values, its icon and the names looked up
 * in the master data. The unit id kept by Set is what OnClick emits and what PauseMembersUI
 * compares when it marks the chosen row. The label helper Line also serves PauseEnemyUI.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;
using Zarne.Quest.Hud;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Pause;

/// <summary>A party member's row: its icon, nickname and name, the HP and SP gauges and the selection frame.</summary>
public sealed class PauseUnitUI : MonoBehaviour
{
    internal Transform iconParent = null!;
    internal Text? txtNickname, txtName;
    internal PauseGaugeUI hpGaugeUI = null!, spGaugeUI = null!;
    internal Button btn = null!;
    internal GameObject goSelected = null!;
    private UnitIcon? unitIcon;

    public int UnitID { get; private set; }
    public PauseGaugeUI HpGauge => hpGaugeUI;
    public PauseGaugeUI SpGauge => spGaugeUI;
    public Button Button => btn;
    public GameObject SelectedMark => goSelected;
    public UnitIcon? Icon => unitIcon;
    public Text? TxtName => txtName;
    public Text? TxtNickname => txtNickname;

    /// <summary>A tap on the row (its icon's taps press the row), with the row's unit.</summary>
    public IObservable<int> OnClick => btn.OnClickAsObservable().Select(_ => UnitID);

    public void Set(int unitId, int currentHp, int maxHp, int currentSp, int maxSp)
    {
        UnitID = unitId;
        // The icon waits for the first Set and afterwards is only given new data; creating it
        // again would stack icons in the slot.
        if (unitIcon is null)
        {
            unitIcon = UnitIcon.Create(iconParent);
            unitIcon.GameObject.RectTransform!.Stretch();
            // The icon's own taps choose the row too.
            unitIcon.OnClick.Subscribe(_ => btn.Press()).AddTo(GameObject);
        }
        unitIcon.SetDataPlane(unitId);
        var row = Zarne.Master.Unit.Get(unitId);
        // A unit missing from the master data gives a null row and so empty texts, which also
        // clears the names of the unit shown before.
        if (txtNickname is not null) txtNickname.Value = row?.nickname ?? string.Empty;
        if (txtName is not null) txtName.Value = row?.Name ?? string.Empty;
        hpGaugeUI.SetData(currentHp, maxHp);
        spGaugeUI.SetData(currentSp, maxSp);
    }

    public void UpdateSelected(bool selected) => goSelected.SetActive(selected);

    public static PauseUnitUI Create(Transform parent, int index)
    {
        var (go, button, selected, icon) = PauseRowParts.Build(parent, "Unit" + index, PauseCategoryType.Members.GetColor(), PauseRowParts.Size.Y);
        var ui = go.AddComponent<PauseUnitUI>();
        ui.btn = button;
        ui.goSelected = selected;
        ui.iconParent = icon;
        // From top to bottom the parts sit at y 36, 12, -14 and -40, which packs two texts and two
        // gauges into a row 104 high.
        ui.txtNickname = Line(go.Transform, "Nickname", 18, new Color(0.8f, 0.85f, 0.95f), 36);
        ui.txtName = Line(go.Transform, "Name", 22, Color.White, 12);
        ui.hpGaugeUI = PauseGaugeUI.Create(go.Transform, "HpGauge", WordManager.GetWord("hp"), 60, -14, HudParts.HpColor);
        ui.spGaugeUI = PauseGaugeUI.Create(go.Transform, "SpGauge", WordManager.GetWord("sp"), 60, -40, HudParts.SpColor);
        selected.SetActive(false);
        return ui;
    }

    internal static Text Line(Transform parent, string name, int size, Color color, float y)
    {
        var text = HudParts.Label(parent, name, "", size, color, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        // Both anchors at the parent's centre make the position below an offset from there, so the
        // helper works in member rows 104 high and enemy rows 80 high alike.
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RectTransform.SizeDelta = new Vector2(420, 26);
        text.RectTransform.AnchoredPosition = new Vector2(60, y);
        return text;
    }
}
