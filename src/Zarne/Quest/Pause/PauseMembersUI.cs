/*
 * Fills the party tab: a pool of member rows, the chosen member's effect icons and the quest's
 * missions. Create builds these parts in the given panel with three hidden rows. SetUnits reuses
 * the rows and adds more through Row when needed; the mission and effect setters unpack their DTO
 * and hand the values to the child views. The class stores no choice of its own: taps go out
 * through OnClickUnit, and the chosen unit comes back through UpdateSelected.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.QuestInfo;
using Zarne.Home.QuestSelect.UI;
using Zarne.Quest.Hud;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Pause;

/// <summary>The party tab: a row per member, the chosen member's effect icons and the quest's three missions.</summary>
public sealed class PauseMembersUI : MonoBehaviour
{
    public const int RowCount = 3;

    internal QuestMissionDetail questMissionUI = null!;
    internal readonly List<PauseUnitUI> unitUIs = new();
    internal PauseStatusEffectUI statusEffectUI = null!;
    private Transform rowParent = null!;

    public IReadOnlyList<PauseUnitUI> UnitUIs => unitUIs;
    public PauseStatusEffectUI StatusEffectUI => statusEffectUI;
    public QuestMissionDetail QuestMissionUI => questMissionUI;

    public IObservable<int> OnClickUnit => Observable.Defer(() => unitUIs.Select(u => u.OnClick).Merge());

    public void SetUnits(IReadOnlyList<PauseUnitDTO> dtos)
    {
        // All rows are hidden before the refill, so an earlier, larger party leaves no stale row
        // behind; an empty list leaves none showing.
        foreach (var row in unitUIs) row.GameObject.SetActive(false);
        for (int i = 0; i < dtos.Count; i++)
        {
            var dto = dtos[i];
            var row = Row(i);
            row.Set(dto.UnitId, dto.CurrentHp, dto.MaxHp, dto.CurrentSp, dto.MaxSp);
            row.GameObject.SetActive(true);
            // A reused row may still carry its frame from the last opening, so the mark is cleared
            // here and set again by UpdateSelected.
            row.UpdateSelected(false);
        }
    }

    public void SetQuestMission(PauseQuestMissionDTO dto) => questMissionUI.SetData(dto.Description1, dto.Description2, dto.Description3,
        dto.IsClear1, dto.IsClear2, dto.IsClear3);

    public void SetStatusEffects(StatusEffectDTO dto) => statusEffectUI.Set(dto.Buffs, dto.Debuffs, dto.Ailments, dto.Others);

    public void DisableStatusEffects() => statusEffectUI.DisableIcons();

    public void UpdateSelected(int unitId)
    {
        // Rows are matched by unit id, not by position; an id that no row holds switches each
        // frame off.
        foreach (var row in unitUIs) row.UpdateSelected(row.UnitID == unitId);
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    // A party larger than the rows made up front gets more rather than losing a member.
    private PauseUnitUI Row(int index)
    {
        while (unitUIs.Count <= index)
        {
            var row = PauseUnitUI.Create(rowParent, unitUIs.Count);
            // The count is read before the row is added, so it equals the new row's index. With a
            // step of 104 + 12 = 116 the rows sit at y 165, 49 and -67, and a fourth at -183.
            row.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, 165 - unitUIs.Count * (PauseRowParts.Size.Y + PauseRowParts.Gap));
            row.GameObject.SetActive(false);
            unitUIs.Add(row);
        }
        return unitUIs[index];
    }

    public static PauseMembersUI Create(GameObject panel)
    {
        var ui = panel.AddComponent<PauseMembersUI>();
        var rows = new GameObject("Units", panel.Transform, rectTransform: true);
        rows.RectTransform!.SizeDelta = new Vector2(PauseRowParts.Size.X, 440);
        rows.RectTransform.AnchoredPosition = new Vector2(-300, 0);
        ui.rowParent = rows.Transform;
        for (int i = 0; i < RowCount; i++) ui.Row(i);
        ui.statusEffectUI = PauseStatusEffectUI.Create(panel.Transform, "StatusEffects", new Vector2(560, 120), new Vector2(300, 160));
        ui.questMissionUI = BuildMissions(panel.Transform);
        return ui;
    }

    private static QuestMissionDetail BuildMissions(Transform parent)
    {
        var box = HudParts.Box(parent, "QuestMission", 300, -75, 560, 290, new Color(0.08f, 0.1f, 0.16f, 0.95f));
        var detail = box.AddComponent<QuestMissionDetail>();
        var caption = HudParts.Label(box.Transform, "Caption", WordManager.GetWord("result_caption_missions"), 22,
            new Color(1f, 0.85f, 0.4f), Zarne.Engine.Text.TextAnchor.MiddleLeft);
        Place(caption.RectTransform, new Vector2(200, 36), new Vector2(-160, 118));
        detail.missionStars = MissionStars.Build(box.Transform, 28);
        detail.missionStars.GameObject.RectTransform!.AnchoredPosition = new Vector2(180, 118);
        Text Line(int i)
        {
            var text = HudParts.Label(box.Transform, "Description" + i, "", 20, Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
            // i starts at 1, so the lines sit at y 50, -22 and -94; a pitch of 72 leaves 6 between
            // boxes 66 high.
            Place(text.RectTransform, new Vector2(520, 66), new Vector2(0, 50 - (i - 1) * 72));
            return text;
        }
        detail.txtDescription1 = Line(1);
        detail.txtDescription2 = Line(2);
        detail.txtDescription3 = Line(3);
        return detail;
    }

    /// <summary>
    /// Both anchors go to the parent's centre, which makes position an offset from there and size
    /// the full size.
    /// </summary>
    private static void Place(Zarne.Engine.UI.RectTransform rt, Vector2 size, Vector2 position)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
    }
}
