using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>One unit's detail: card, name plate, the four tabs and the level-up button.</summary>
public sealed class UnitDetailView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitDetailView";
    private static readonly Color TabColor = new(0.2f, 0.24f, 0.34f, 1f);

    internal UnitCard unitCard = null!;
    internal NamePlateContentUI namePlate = null!;
    internal ButtonEx btnStatus = null!, btnSkill = null!, btnEquipment = null!, btnProfile = null!;
    internal Text txtStatus = null!, txtSkill = null!, txtEquipment = null!, txtProfile = null!;
    internal SwitchComponent switchStatus = null!, switchSkill = null!, switchEquipment = null!, switchProfile = null!;
    internal GameObject statusView = null!, equipmentView = null!, profileView = null!;
    internal DetailSkillView skillView = null!;
    internal StatusContentUI statusContent = null!;
    internal Text txtLevel = null!, txtLvupButton = null!;
    internal LvExpContentUI lvExpContent = null!;
    internal Text[] txtRate = [];
    internal EquipContentUI equipContent = null!;
    internal DetailEquipView detailEquipView = null!;
    internal DetailProfileView detailProfileView = null!;
    internal ButtonEx btnLevelup = null!, btnLockLevelup = null!;
    internal ButtonEx btnBoard = null!, btnLockBoard = null!, btnStatusDetail = null!;
    internal ButtonEx btnChangeEquip = null!, btnDetail = null!, btnCard = null!;

    public ButtonEx LevelupButton => btnLevelup;
    public ButtonEx LockLevelupButton => btnLockLevelup;
    public ButtonEx StatusDetailButton => btnStatusDetail;
    public LvExpContentUI LvExpContent => lvExpContent;
    public IReadOnlyList<Text> RateTexts => txtRate;
    public DetailEquipView EquipView => detailEquipView;
    public DetailProfileView ProfileView => detailProfileView;
    public ButtonEx BoardButton => btnBoard;
    public ButtonEx LockBoardButton => btnLockBoard;
    public ButtonEx ChangeEquipButton => btnChangeEquip;
    public ButtonEx CardButton => btnCard;
    public ButtonEx WeaponDetailButton => btnDetail;
    public ButtonEx TabButton(DetailType type) => type switch
    {
        DetailType.Status => btnStatus,
        DetailType.Skill => btnSkill,
        DetailType.Equip => btnEquipment,
        _ => btnProfile,
    };
    public NamePlateContentUI NamePlate => namePlate;
    public StatusContentUI StatusContent => statusContent;
    public DetailSkillView SkillView => skillView;
    public EquipContentUI EquipContent => equipContent;
    public string LevelText => txtLevel.Value;
    public string LevelupCaption => txtLvupButton.Value;

    public IObservable<DetailType> OnTab => Observable.Merge(
        btnStatus.OnClickAsObservable().Select(_ => DetailType.Status),
        btnSkill.OnClickAsObservable().Select(_ => DetailType.Skill),
        btnEquipment.OnClickAsObservable().Select(_ => DetailType.Equip),
        btnProfile.OnClickAsObservable().Select(_ => DetailType.Profile));
    public IObservable<Unit> OnLevelup => btnLevelup.OnClickAsObservable();
    public IObservable<Unit> OnLockLevelup => btnLockLevelup.OnClickAsObservable();
    public IObservable<Unit> OnStatusDetail => btnStatusDetail.OnClickAsObservable();
    public IObservable<Unit> OnBoard => btnBoard.OnClickAsObservable();
    public IObservable<Unit> OnLockBoard => btnLockBoard.OnClickAsObservable();
    public IObservable<Unit> OnChangeEquip => btnChangeEquip.OnClickAsObservable();
    public IObservable<Unit> OnDetail => btnDetail.OnClickAsObservable();
    public IObservable<Unit> OnCard => btnCard.OnClickAsObservable();

    public static UnitDetailView Create() => UICreator.CreatePage<UnitDetailView>(TemplatePath);

    public static UnitDetailView Create(Transform parent) => UICreator.Create<UnitDetailView>(TemplatePath, parent);

    protected override void Start()
    {
        txtStatus.Value = WordManager.GetWord("status");
        txtSkill.Value = WordManager.GetWord("skill");
        txtEquipment.Value = WordManager.GetWord("equip");
        txtProfile.Value = WordManager.GetWord("profile");
    }

    /// <summary>Only the chosen tab's content shows; a tab's switch is off (the selected look) when it is the chosen one.</summary>
    public void ChangeContent(DetailType type)
    {
        statusView.SetActive(type == DetailType.Status);
        skillView.GameObject.SetActive(type == DetailType.Skill);
        equipmentView.SetActive(type == DetailType.Equip);
        profileView.SetActive(type == DetailType.Profile);
        switchStatus.Switch(type != DetailType.Status);
        switchSkill.Switch(type != DetailType.Skill);
        switchEquipment.Switch(type != DetailType.Equip);
        switchProfile.Switch(type != DetailType.Profile);
    }

    public void SetDetail(UnitDetailModel model, bool weaponIconButtonEnabled = true)
    {
        unitCard.SetUnit(model.UnitID, adjustCenterPos: true);
        if (model.UserUnit is not { } unit) return;
        namePlate.SetView(unit);
        txtLevel.Value = string.Format(CultureInfo.InvariantCulture, "Lv {0} / {1}", unit.Level, unit.MaxLevel);
        lvExpContent.SetView(unit);
        statusContent.SetView(unit);
        SetRates(model.User, model.UnitID);
        skillView.SetView(unit.UnitID, unit.Passive2Unlocked, unit.Passive3Unlocked, unit.ZarneBurstPowerupCount);
        detailEquipView.SetView(unit, weaponIconButtonEnabled);
        detailProfileView.SetView(unit);
        txtLvupButton.Value = unit.IsLevelMax ? ConstantWords.EVOLVE : ConstantWords.LVUP;
        btnLevelup.Interactable = !(unit.IsLevelMax && unit.IsRarityMax);
    }

    public void SetInteractiveBoardButton(bool b) => btnBoard.Interactable = b;

    /// <summary>Each board's released share; the second shows only once that board is open to the unit.</summary>
    private void SetRates(Zarne.Player.LocalUser user, int unitId)
    {
        foreach (var t in txtRate) t.Value = "0";
        var rates = Zarne.Home.Board.BoardReleaseCondition.CalcBoardReleasedRate(user, unitId);
        var state = Zarne.Home.Board.BoardReleaseCondition.GetBoardLockedState(user, unitId, rates);
        for (int i = 0; i < txtRate.Length && i < rates.Length; i++)
        {
            txtRate[i].Value = rates[i].ToString(CultureInfo.InvariantCulture);
            if (i > 0) txtRate[i].Transform.Parent!.GameObject.SetActive((int)state > 99);
        }
    }

    /// <summary>The level-up button while level-up is open, its padlocked stand-in while it is not.</summary>
    public void SetUnlockLevelupButton(bool isUnlock)
    {
        btnLevelup.GameObject.SetActive(isUnlock);
        btnLockLevelup.GameObject.SetActive(!isUnlock);
    }

    /// <summary>The read-only form: nothing that leads to another page or changes the unit can be pressed.</summary>
    public void SetReadOnly()
    {
        btnLevelup.Interactable = false;
        btnLockLevelup.Interactable = false;
        btnBoard.Interactable = false;
        btnLockBoard.Interactable = false;
        btnChangeEquip.Interactable = false;
        btnDetail.Interactable = false;
    }

    /// <summary>The board button while the board is unlocked, its padlocked stand-in while it is not.</summary>
    public void SetUnlockBoardButton(bool isUnlock)
    {
        btnBoard.GameObject.SetActive(isUnlock);
        btnLockBoard.GameObject.SetActive(!isUnlock);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UnitDetailView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<UnitDetailView>();
        var card = IconLayout.Raw(go.Transform, "UnitCard", raycast: true);
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        card.RectTransform.SizeDelta = new Vector2(400, 560);
        card.RectTransform.AnchoredPosition = new Vector2(290, -40);
        view.unitCard = card.GameObject.AddComponent<UnitCard>();
        view.btnCard = card.GameObject.AddComponent<ButtonEx>();

        var right = new GameObject("Right", go.Transform, rectTransform: true);
        right.RectTransform!.AnchorMin = right.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        right.RectTransform.SizeDelta = new Vector2(520, 600);
        right.RectTransform.AnchoredPosition = new Vector2(780, -40);
        view.namePlate = NamePlateContentUI.Build(right.Transform, new Vector2(0, 250));
        view.txtLevel = ViewFactory.Label(right.Transform, "Level", 26, Color.White, TextAnchor.MiddleLeft);
        view.txtLevel.RectTransform.AnchorMin = view.txtLevel.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        view.txtLevel.RectTransform.SizeDelta = new Vector2(440, 36);
        view.txtLevel.RectTransform.AnchoredPosition = new Vector2(0, 190);

        (view.btnStatus, view.txtStatus, view.switchStatus) = Tab(right.Transform, "StatusTab", -195);
        (view.btnSkill, view.txtSkill, view.switchSkill) = Tab(right.Transform, "SkillTab", -65);
        (view.btnEquipment, view.txtEquipment, view.switchEquipment) = Tab(right.Transform, "EquipTab", 65);
        (view.btnProfile, view.txtProfile, view.switchProfile) = Tab(right.Transform, "ProfileTab", 195);

        view.statusView = new GameObject("StatusView", right.Transform, rectTransform: true);
        view.statusView.RectTransform!.SizeDelta = new Vector2(520, 300);
        view.statusView.RectTransform.AnchoredPosition = new Vector2(0, -40);
        view.lvExpContent = LvExpContentUI.Build(view.statusView.Transform, "LvExp", new Vector2(-120, 105));
        view.txtRate = Enumerable.Range(1, Zarne.Home.Board.BoardReleaseCondition.MAX_BOARD_NUM).Select(n => Rate(view.statusView.Transform, n)).ToArray();
        view.statusContent = StatusContentUI.Build(view.statusView.Transform, "Status", new Vector2(0, -8));
        view.btnStatusDetail = Button(view.statusView.Transform, "StatusDetailButton", new Vector2(-185, -105), PopupLayout.NegativeColor, out var statusDetail,
            140);
        statusDetail.Value = WordManager.GetWord("unit_status_detail_button");
        view.btnLevelup = Button(view.statusView.Transform, "LevelupButton", new Vector2(155, -105), PopupLayout.PositiveColor, out view.txtLvupButton, 200);
        view.btnLockLevelup = Button(view.statusView.Transform, "LockLevelupButton", new Vector2(155, -105), PopupLayout.NegativeColor, out var lockLevelup,
            200);
        lockLevelup.Value = WordManager.GetWord("unit_lvup_locked");
        view.btnLockLevelup.GameObject.SetActive(false);
        view.btnBoard = Button(view.statusView.Transform, "BoardButton", new Vector2(-30, -105), PopupLayout.PositiveColor, out var board, 150);
        board.Value = WordManager.GetWord("unit_board");
        view.btnLockBoard = Button(view.statusView.Transform, "LockBoardButton", new Vector2(-30, -105), PopupLayout.NegativeColor, out var lockBoard, 150);
        lockBoard.Value = WordManager.GetWord("unit_board_locked");
        view.btnLockBoard.GameObject.SetActive(false);
        view.skillView = DetailSkillView.Build(right.Transform, new Vector2(0, -40), new Vector2(500, 280));
        view.equipmentView = new GameObject("EquipView", right.Transform, rectTransform: true);
        view.equipmentView.RectTransform!.SizeDelta = new Vector2(520, 300);
        view.equipmentView.RectTransform.AnchoredPosition = new Vector2(0, -40);
        view.equipContent = EquipContentUI.Build(view.equipmentView.Transform, Vector2.Zero);
        // The weapon panel is drawn for a wider window; it fits the detail's column at three quarters.
        view.equipContent.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        view.equipContent.Transform.LocalPosition = new Vector3(0, 40, 0);
        view.detailEquipView = DetailEquipView.Build(view.equipmentView, view.equipContent, new Vector2(0, -80));
        view.btnDetail = Button(view.equipmentView.Transform, "WeaponDetailButton", new Vector2(-130, -135), PopupLayout.NegativeColor, out var detail, 240);
        detail.Value = WordManager.GetWord("unit_weapon_detail");
        view.btnChangeEquip = Button(view.equipmentView.Transform, "ChangeEquipButton", new Vector2(130, -135), PopupLayout.PositiveColor, out var change, 240);
        change.Value = WordManager.GetWord("unit_equip_change");
        view.detailProfileView = DetailProfileView.Build(right.Transform, new Vector2(0, -40), new Vector2(500, 280));
        view.profileView = view.detailProfileView.GameObject;

        return go;
    }

    private static (ButtonEx, Text, SwitchComponent) Tab(Transform parent, string name, float x)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(124, 52), new Vector2(x, 130), TabColor);
        var selected = ViewFactory.Panel(go.Transform, "Off", new Color(0.2f, 0.55f, 0.85f, 1f), raycast: false);
        var plain = new GameObject("On", go.Transform, rectTransform: true);
        var text = ViewFactory.Label(go.Transform, "Text", 22, Color.White);
        var sw = go.AddComponent<SwitchComponent>();
        sw.SetNodes(plain, selected);
        return (go.AddComponent<ButtonEx>(), text, sw);
    }

    private static ButtonEx Button(Transform parent, string name, Vector2 position, Color color, out Text label, float width = 300)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(width, 64), position, color);
        label = ViewFactory.Label(go.Transform, "Text", 26, Color.White);
        return go.AddComponent<ButtonEx>();
    }

    /// <summary>One board's released share: "ボードN" and the percentage.</summary>
    private static Text Rate(Transform parent, int board)
    {
        var go = DetailLayout.Panel(parent, "Rate" + board, new Vector2(220, 34), new Vector2(140, 142 - board * 38)).GameObject;
        DetailLayout.Value(go.Transform, "Caption", new Vector2(-50, 0), 110, 18, TextAnchor.MiddleLeft).Value =
            WordManager.GetWordFormat("unit_board_rate", board);
        var value = DetailLayout.Value(go.Transform, "Value", new Vector2(50, 0), 70, 20, TextAnchor.MiddleRight);
        DetailLayout.Value(go.Transform, "Percent", new Vector2(96, 0), 22, 18, TextAnchor.MiddleLeft).Value = "%";
        return value;
    }
}
