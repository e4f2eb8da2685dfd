/*
 * Draws one unit's detail: the card on the left, and on the right the name plate, the level and a
 * tab whose content is swapped in place. BuildTemplate puts the tree together and fills the
 * internal fields; Create makes a view from the template path. A page calls ChangeContent for the
 * tab and SetDetail for the unit, then SetReadOnly when nothing may be changed. Taps are not
 * handled here but leave as streams, the status tab's passed on from its own view, and the page
 * subscribes to them.
 */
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
    private static readonly Color NamePlateGround = new(0.06f, 0.08f, 0.13f, 0.85f);

    /// <summary>
    /// BuildTemplate assigns the fields from here down; the methods use them without a null check,
    /// so a part left out there fails on first use.
    /// </summary>
    internal UnitCard unitCard = null!;
    internal NamePlateContentUI namePlate = null!;
    internal ButtonEx btnStatus = null!, btnSkill = null!, btnEquipment = null!, btnProfile = null!;
    internal Text txtStatus = null!, txtSkill = null!, txtEquipment = null!, txtProfile = null!;
    internal SwitchComponent switchStatus = null!, switchSkill = null!, switchEquipment = null!, switchProfile = null!;
    internal GameObject equipmentView = null!, profileView = null!;
    internal DetailStatusView statusView = null!;
    internal DetailSkillView skillView = null!;
    internal Text txtLevel = null!;
    internal EquipContentUI equipContent = null!;
    internal DetailEquipView detailEquipView = null!;
    internal DetailProfileView detailProfileView = null!;
    internal ButtonEx btnChangeEquip = null!, btnDetail = null!, btnCard = null!;
    internal ButtonEx btnChangeAvatar = null!;

    public DetailStatusView StatusView => statusView;
    public ButtonEx LevelupButton => statusView.LevelupButton;
    public ButtonEx LockLevelupButton => statusView.LockLevelupButton;
    public ButtonEx StatusDetailButton => statusView.StatusDetailButton;
    public LvExpContentUI LvExpContent => statusView.LvExpContent;
    public IReadOnlyList<Text> RateTexts => statusView.RateTexts;
    public DetailEquipView EquipView => detailEquipView;
    public DetailProfileView ProfileView => detailProfileView;
    public ButtonEx BoardButton => statusView.BoardButton;
    public ButtonEx LockBoardButton => statusView.LockBoardButton;
    public ButtonEx ChangeEquipButton => btnChangeEquip;
    public ButtonEx CardButton => btnCard;
    /// <summary>The profile tab's look change, shown once the unit has reached its evolved look.</summary>
    public ButtonEx ChangeAvatarButton => btnChangeAvatar;
    public ButtonEx WeaponDetailButton => btnDetail;
    /// <summary>
    /// The last arm takes any value besides the first three, so an undefined one gives the profile
    /// button, while ChangeContent would then show no tab content at all.
    /// </summary>
    public ButtonEx TabButton(DetailType type) => type switch
    {
        DetailType.Status => btnStatus,
        DetailType.Skill => btnSkill,
        DetailType.Equip => btnEquipment,
        _ => btnProfile,
    };
    public NamePlateContentUI NamePlate => namePlate;
    public StatusContentUI StatusContent => statusView.StatusContent;
    public DetailSkillView SkillView => skillView;
    public EquipContentUI EquipContent => equipContent;
    public string LevelText => txtLevel.Value;
    public string LevelupCaption => statusView.LevelupCaption;

    /// <summary>
    /// Each click is turned into its tab's value, so a subscriber needs one stream for the whole
    /// row. A tap only reports: the content changes when the subscriber calls ChangeContent.
    /// </summary>
    public IObservable<DetailType> OnTab => Observable.Merge(
        btnStatus.OnClickAsObservable().Select(_ => DetailType.Status),
        btnSkill.OnClickAsObservable().Select(_ => DetailType.Skill),
        btnEquipment.OnClickAsObservable().Select(_ => DetailType.Equip),
        btnProfile.OnClickAsObservable().Select(_ => DetailType.Profile));
    public IObservable<Unit> OnLevelup => statusView.OnLevelup;
    public IObservable<Unit> OnLockLevelup => statusView.OnLockLevelup;
    public IObservable<Unit> OnStatusDetail => statusView.OnStatusDetail;
    public IObservable<Unit> OnBoard => statusView.OnBoard;
    public IObservable<Unit> OnLockBoard => statusView.OnLockBoard;
    public IObservable<Unit> OnChangeEquip => btnChangeEquip.OnClickAsObservable();
    public IObservable<Unit> OnDetail => btnDetail.OnClickAsObservable();
    public IObservable<Unit> OnCard => btnCard.OnClickAsObservable();
    public IObservable<Unit> OnChangeAvatar => btnChangeAvatar.OnClickAsObservable();

    public static UnitDetailView Create() => UICreator.CreatePage<UnitDetailView>(TemplatePath);

    /// <summary>
    /// Makes the view under a given parent; UnitDetailParentView uses this for the two views it
    /// slides past each other.
    /// </summary>
    public static UnitDetailView Create(Transform parent) => UICreator.Create<UnitDetailView>(TemplatePath, parent);

    /// <summary>
    /// The tab captions are looked up when the view starts; those of the weapon and avatar buttons
    /// are set in BuildTemplate instead.
    /// </summary>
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
        // With Skill chosen, only skillView is active and only switchSkill receives false; the
        // other three receive true.
        statusView.GameObject.SetActive(type == DetailType.Status);
        skillView.GameObject.SetActive(type == DetailType.Skill);
        equipmentView.SetActive(type == DetailType.Equip);
        profileView.SetActive(type == DetailType.Profile);
        switchStatus.Switch(type != DetailType.Status);
        switchSkill.Switch(type != DetailType.Skill);
        switchEquipment.Switch(type != DetailType.Equip);
        switchProfile.Switch(type != DetailType.Profile);
    }

    /// <summary>
    /// Fills the hidden tabs too, so a later ChangeContent needs no model, and leaves the tab on
    /// display as it is. The read-only overlay passes false for weaponIconButtonEnabled, which goes
    /// on to the equip tab.
    /// </summary>
    public void SetDetail(UnitDetailModel model, bool weaponIconButtonEnabled = true)
    {
        unitCard.SetUnit(model.UnitID, adjustCenterPos: true);
        // The card needs only the id, so it is set even when the model has no player's unit; the
        // rest then keeps what it showed before.
        if (model.UserUnit is not { } unit) return;
        namePlate.SetView(unit);
        txtLevel.Value = string.Format(CultureInfo.InvariantCulture, "Lv {0} / {1}", unit.Level, unit.MaxLevel);
        statusView.SetView(model);
        skillView.SetView(unit.UnitID, unit.Passive2Unlocked, unit.Passive3Unlocked, unit.ZarneBurstPowerupCount);
        detailEquipView.SetView(unit, weaponIconButtonEnabled);
        detailProfileView.SetView(unit);
        // Blocked only when level and rarity are both at their maximum. At the top level with
        // rarity left, the button stays usable, because UnitDetailPage then opens the evolve page.
        statusView.SetInteractiveLevelUpButton(!(unit.IsLevelMax && unit.IsRarityMax));
        btnChangeAvatar.GameObject.SetActive(unit.CanChangeAvatar);
    }

    public void SetInteractiveBoardButton(bool b) => statusView.SetInteractiveBoardButton(b);

    public void SetUnlockLevelupButton(bool isUnlock) => statusView.SetUnlockLevelupButton(isUnlock);

    /// <summary>The read-only form: nothing that leads to another page or changes the unit can be pressed.</summary>
    public void SetReadOnly()
    {
        // The tab, card and status detail buttons are left out, so looking around still works. The
        // weapon icon is governed by SetDetail's weaponIconButtonEnabled instead. SetDetail also
        // sets the level-up button's state again, so call this after it.
        statusView.LevelupButton.Interactable = false;
        statusView.LockLevelupButton.Interactable = false;
        statusView.BoardButton.Interactable = false;
        statusView.LockBoardButton.Interactable = false;
        btnChangeEquip.Interactable = false;
        btnDetail.Interactable = false;
        btnChangeAvatar.Interactable = false;
    }

    public void SetUnlockBoardButton(bool isUnlock) => statusView.SetUnlockBoardButton(isUnlock);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UnitDetailView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<UnitDetailView>();
        var card = IconLayout.Raw(go.Transform, "UnitCard", raycast: true);
        // Both anchors sit on the left edge at mid height, so the size is absolute and the 290
        // counts from that edge on any canvas width; the right column is placed the same way at
        // 780.
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        card.RectTransform.SizeDelta = new Vector2(400, 560);
        card.RectTransform.AnchoredPosition = new Vector2(290, -40);
        view.unitCard = card.GameObject.AddComponent<UnitCard>();
        // The button shares the card's object, so the picture itself is the tap area; the card is
        // made with raycast on for this.
        view.btnCard = card.GameObject.AddComponent<ButtonEx>();

        var right = new GameObject("Right", go.Transform, rectTransform: true);
        right.RectTransform!.AnchorMin = right.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        right.RectTransform.SizeDelta = new Vector2(520, 600);
        right.RectTransform.AnchoredPosition = new Vector2(780, -40);
        // The name and level are written in white: a dark plate keeps them readable over the home's light wall.
        ViewFactory.Box(right.Transform, "NamePlateGround", new Vector2(480, 150), new Vector2(0, 228), NamePlateGround, raycast: false);
        view.namePlate = NamePlateContentUI.Build(right.Transform, new Vector2(0, 250));
        view.txtLevel = ViewFactory.Label(right.Transform, "Level", 26, Color.White, TextAnchor.MiddleLeft);
        view.txtLevel.RectTransform.AnchorMin = view.txtLevel.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        view.txtLevel.RectTransform.SizeDelta = new Vector2(440, 36);
        view.txtLevel.RectTransform.AnchoredPosition = new Vector2(0, 190);

        (view.btnStatus, view.txtStatus, view.switchStatus) = Tab(right.Transform, "StatusTab", -195);
        (view.btnSkill, view.txtSkill, view.switchSkill) = Tab(right.Transform, "SkillTab", -65);
        (view.btnEquipment, view.txtEquipment, view.switchEquipment) = Tab(right.Transform, "EquipTab", 65);
        (view.btnProfile, view.txtProfile, view.switchProfile) = Tab(right.Transform, "ProfileTab", 195);

        // The status, skill, equip and profile contents are all placed at (0, -40), so changing
        // the tab swaps them in one spot.
        view.statusView = DetailStatusView.Build(right.Transform, new Vector2(0, -40), new Vector2(520, 300), go.Transform);
        view.skillView = DetailSkillView.Build(right.Transform, new Vector2(0, -40), new Vector2(500, 280));
        view.equipmentView = new GameObject("EquipView", right.Transform, rectTransform: true);
        view.equipmentView.RectTransform!.SizeDelta = new Vector2(520, 300);
        view.equipmentView.RectTransform.AnchoredPosition = new Vector2(0, -40);
        // The weapon's name, attack, price and skills are written light: a dark ground keeps them readable over the light wall.
        // It reaches down over the row of weapon-type marks, which it names, so the marks belong to the panel.
        ViewFactory.Box(view.equipmentView.Transform, "EquipGround", new Vector2(520, 270), new Vector2(0, 20), NamePlateGround, raycast: false);
        // The caption's box runs from -74 to -114 (centre -94, height 40), just inside the ground,
        // whose lower edge is at 20 - 135 = -115.
        var typesCaption = ViewFactory.Label(view.equipmentView.Transform, "WeaponTypeCaption", 20, Color.White, TextAnchor.MiddleLeft);
        typesCaption.RectTransform.AnchorMin = typesCaption.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        typesCaption.RectTransform.SizeDelta = new Vector2(100, 40);
        typesCaption.RectTransform.AnchoredPosition = new Vector2(-195, -94);
        typesCaption.Value = WordManager.GetWord("weapon_type");
        view.equipContent = EquipContentUI.Build(view.equipmentView.Transform, Vector2.Zero);
        // The weapon panel is drawn for a wider window; it fits the detail's column at three quarters.
        view.equipContent.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        // The position is in the parent's units, so the 0.75 scale doesn't shrink these 40.
        view.equipContent.Transform.LocalPosition = new Vector3(0, 40, 0);
        view.detailEquipView = DetailEquipView.Build(view.equipmentView, view.equipContent, new Vector2(30, -94));
        // Two buttons 240 wide at -130 and 130 leave a gap of 20 between them.
        view.btnDetail = Button(view.equipmentView.Transform, "WeaponDetailButton", new Vector2(-130, -152), PopupLayout.NegativeColor, out var detail, 240);
        detail.Value = WordManager.GetWord("unit_weapon_detail");
        view.btnChangeEquip = Button(view.equipmentView.Transform, "ChangeEquipButton", new Vector2(130, -152), PopupLayout.PositiveColor, out var change, 240);
        change.Value = WordManager.GetWord("unit_equip_change");
        view.detailProfileView = DetailProfileView.Build(right.Transform, new Vector2(0, -40), new Vector2(500, 280));
        view.profileView = view.detailProfileView.GameObject;
        // Above the figure, in the profile's right column.
        var avatar = ViewFactory.Box(view.profileView.Transform, "ChangeAvatarButton", new Vector2(130, 52), new Vector2(178, 105), PopupLayout.PositiveColor);
        ViewFactory.Label(avatar.Transform, "Text", 20, Color.White).Value = WordManager.GetWord("unit_change_avatar");
        view.btnChangeAvatar = avatar.AddComponent<ButtonEx>();
        // Hidden until SetDetail finds a unit that can change its look.
        avatar.SetActive(false);

        return go;
    }

    /// <summary>
    /// Tabs are 124 wide and sit 130 apart (-195, -65, 65, 195), so 6 remain between neighbours and
    /// the row spans -257 to 257 in the 520 wide column.
    /// </summary>
    private static (ButtonEx, Text, SwitchComponent) Tab(Transform parent, string name, float x)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(124, 52), new Vector2(x, 130), TabColor);
        // Made before the text, so the caption is drawn over it; without raycast, taps go to the
        // tab's own object, which carries the button.
        var selected = ViewFactory.Panel(go.Transform, "Off", new Color(0.2f, 0.55f, 0.85f, 1f), raycast: false);
        var plain = new GameObject("On", go.Transform, rectTransform: true);
        // Sized so the longest caption ("プロフィール") keeps to one line in the tab.
        var text = ViewFactory.Label(go.Transform, "Text", 19, Color.White);
        var sw = go.AddComponent<SwitchComponent>();
        // The plain node stands for on and the selected panel for off, which is why ChangeContent
        // passes false for the chosen tab.
        sw.SetNodes(plain, selected);
        return (go.AddComponent<ButtonEx>(), text, sw);
    }

    /// <summary>
    /// Hands the empty caption back through label, so the caller sets the word.
    /// </summary>
    private static ButtonEx Button(Transform parent, string name, Vector2 position, Color color, out Text label, float width = 300)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(width, 64), position, color);
        label = ViewFactory.Label(go.Transform, "Text", 26, Color.White);
        return go.AddComponent<ButtonEx>();
    }
}
