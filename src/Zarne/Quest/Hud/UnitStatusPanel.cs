using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Skill = Zarne.Master.Skill;
using Character = Zarne.Master.Character;
using Unit = System.Reactive.Unit;
using Zarne.Quest.Assets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>One party slot's panel in the footer: face, HP and SP bars with the skill rulers, the two skill buttons and the change button.</summary>
public sealed class UnitStatusPanel : MonoBehaviour, IUnitStatusView, ISkillInfoPopupView
{
    public const float Width = 424f;

    private Image hp = null!, sp = null!, face = null!, down = null!;
    private Text hpText = null!, name = null!, effects = null!, info = null!;
    private Button unit = null!, change = null!;
    private Image changeRecast = null!;

    public UnitSkillButton Active { get; private set; } = null!;
    public UnitSkillButton Burst { get; private set; } = null!;
    public Button ChangeButton => change;

    public static UnitStatusPanel Create(Transform parent, int index)
    {
        var go = HudParts.Box(parent, "UnitStatus" + index, (index - 1) * (Width + 16), 0, Width, 120, HudParts.Frame, raycast: true);
        var view = go.AddComponent<UnitStatusPanel>();
        var t = go.Transform;
        view.unit = go.AddComponent<Button>();
        view.face = HudParts.Box(t, "Face", -165, 10, 80, 80, new Color(0.3f, 0.32f, 0.4f)).GetComponent<Image>()!;
        view.name = HudParts.Label(view.face.GameObject.Transform, "Name", "", 14, Color.White, Zarne.Engine.Text.TextAnchor.LowerCenter);
        view.hp = HudParts.Bar(t, "Hp", -55, 24, 130, 16, HudParts.HpColor);
        view.hpText = HudParts.Label(t, "HpText", "", 16, Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        view.hpText.RectTransform.Stretch(92, 80, 210, 8);
        view.sp = HudParts.Bar(t, "Sp", -55, 2, 130, 12, HudParts.SpColor);
        view.effects = HudParts.Label(t, "Effects", "", 14, new Color(1f, 0.8f, 0.5f), Zarne.Engine.Text.TextAnchor.MiddleLeft);
        view.effects.RectTransform.Stretch(92, 10, 210, 88);
        view.Active = UnitSkillButton.Create(t, "ActiveSkillButton", 73, 0, "SKILL", new Color(0.2f, 0.5f, 0.85f));
        view.Burst = UnitSkillButton.Create(t, "ZarneBurstButton", 163, 0, "BURST", new Color(0.85f, 0.35f, 0.15f));
        var (changeButton, _, _) = HudParts.Button(t, "ChangeButton", -165, -45, 80, 26, "CHANGE", 14);
        view.change = changeButton;
        view.changeRecast = HudParts.Box(changeButton.GameObject.Transform, "Recast", 0, 0, 80, 26, new Color(0, 0, 0, 0.55f)).GetComponent<Image>()!;
        view.changeRecast.Type = ImageType.Filled;
        view.changeRecast.FillMethod = FillMethod.Horizontal;
        view.changeRecast.FillAmount = 0f;
        view.down = HudParts.Box(t, "Down", 0, 0, Width, 120, new Color(0.3f, 0f, 0f, 0f)).GetComponent<Image>()!;
        view.info = HudParts.Label(t, "SkillInfo", "", 16, Color.White);
        view.info.RectTransform.Stretch(0, 125, 0, -60);
        view.info.GameObject.SetActive(false);
        return view;
    }

    public void SetHp(int current, int max)
    {
        hp.FillAmount = max <= 0 ? 0 : (float)current / max;
        hpText.Value = $"{current}/{max}";
    }

    public void SetSp(float current, int max) => sp.FillAmount = max <= 0 ? 0 : current / max;
    public void SetRulers(int activeSkillCost, int zarneBurstCost, int max) { }
    public void PlayActiveSkillFull() { }
    public void PlayZarneBurstFull() { }
    public void SetDown(bool value) => down.Color = new Color(0.3f, 0f, 0f, value ? 0.55f : 0f);

    public void SetFace(int mainCharacterId, int? subCharacterId, int faceType)
    {
        name.Value = Character.Get(mainCharacterId)?.name ?? "";
        HudParts.LoadPicture(face, QuestAssetPath.GetCharacterFacePath(mainCharacterId));
    }

    public void SetStyle(int mainStyle, int? subStyle) { }
    public void SetChangeButtonVisible(bool visible) => change.GameObject.SetActive(visible);
    public void SetCharacterNone(bool none) { }
    public void SetChangeInteractable(bool interactable) => change.Interactable = interactable;
    public void SetWait(bool wait) { }
    public void SetRecast(float current, float max) => changeRecast.FillAmount = max <= 0 ? 0 : current / max;

    public void SetStatusEffects(IReadOnlyList<int> ailments, IReadOnlyList<int> buffs, IReadOnlyList<int> debuffs, IReadOnlyList<int> others) =>
        effects.Value = (ailments.Count > 0 ? "AIL " + ailments.Count + " " : "") + (buffs.Count > 0 ? "UP " + buffs.Count + " " : "")
            + (debuffs.Count > 0 ? "DOWN " + debuffs.Count : "");

    public void PlayChangeUnit(Action onChanged) => onChanged();
    public IObservable<Unit> OnClickUnitButtonObservable => unit.OnClickAsObservable();
    public IObservable<Unit> OnClickChangeButtonObservable => change.OnClickAsObservable();
    public IUnitSkillButtonView ActiveSkillButton => Active;
    public IUnitSkillButtonView ZarneBurstButton => Burst;
    public ISkillInfoPopupView SkillPopup => this;

    public void SetInfo(Skill skill) => info.Value = skill.name;
    public void SetActive(bool active) => info.GameObject.SetActive(active);

    public void Dispose()
    {
        if (!GameObject.IsDestroyed) Zarne.Engine.Core.GameObject.Destroy(GameObject);
    }
}
