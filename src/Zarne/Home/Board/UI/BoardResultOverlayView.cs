/*
 * Lays out the unit's card beside three panels in the same place, for a story, a skill and a
 * weapon, of which one shows at a time. BuildTemplate constructs the objects and wires them to the
 * fields, and Create makes a view from that template. BoardResultOverlayPage then calls SetImage
 * for the card and one of SetQuest, SetSkill or SetWeapon, each of which switches to its panel
 * through Only before writing the texts. The buttons are exposed as observables, and the page
 * decides what a click does.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home.Units;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Board.UI;

/// <summary>The unit's card beside what a burst, story or weapon square gave: one of three views shows.</summary>
public sealed class BoardResultOverlayView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Board/BoardResultOverlayView";

    internal UnitCard unitCard = null!;
    internal GameObject storyView = null!, skillView = null!, weaponView = null!;
    internal Text txtStorySentence = null!, txtSkillName = null!, txtSkillDescription = null!, txtWeaponName = null!, txtWeaponSentence = null!;
    internal ButtonEx btnToStory = null!, btnStoryClose = null!, btnSkillClose = null!, btnWeaponClose = null!, btnBackground = null!;
    internal NamePlateContentUI namePlateContent = null!;
    internal BoardSquareImage weaponImage = null!;

    public bool IsStoryShown => storyView.ActiveSelf;
    public bool IsSkillShown => skillView.ActiveSelf;
    public bool IsWeaponShown => weaponView.ActiveSelf;
    public string WeaponName => txtWeaponName.Value;
    public string WeaponSentence => txtWeaponSentence.Value;
    /// <summary>
    /// The number SetWeapon wrote, which is on the scale of square types and not of weapon types.
    /// </summary>
    public int? WeaponPicture => weaponImage.type.Value;
    public string SkillName => txtSkillName.Value;
    public string StorySentence => txtStorySentence.Value;
    public ButtonEx WeaponCloseButton => btnWeaponClose;
    public ButtonEx SkillCloseButton => btnSkillClose;
    public ButtonEx ToStoryButton => btnToStory;

    public IObservable<Unit> OnTransition => btnToStory.OnClickAsObservable();
    public IObservable<Unit> OnStoryClose => btnStoryClose.OnClickAsObservable();
    /// <summary>
    /// The dark background is one button behind all the panels, so its clicks are filtered by the
    /// panel on show. OnStoryClose leaves the background out: a story result offers a choice of two
    /// buttons and goes away only through one of them.
    /// </summary>
    public IObservable<Unit> OnSkillClose => btnSkillClose.OnClickAsObservable().Merge(btnBackground.OnClickAsObservable().Where(_ => skillView.ActiveSelf));
    public IObservable<Unit> OnWeaponClose => btnWeaponClose.OnClickAsObservable().Merge(btnBackground.OnClickAsObservable().Where(_ => weaponView.ActiveSelf));

    public static BoardResultOverlayView Create() => UICreator.CreateOverlayPage<BoardResultOverlayView>(TemplatePath);

    public void SetImage(int unit_id) => unitCard.SetUnit(unit_id, adjustCenterPos: true);

    /// <summary>
    /// A missing quest still opens the panel, with an empty name in the sentence.
    /// </summary>
    public void SetQuest(Zarne.Master.Quest? quest)
    {
        Only(storyView);
        txtStorySentence.Value = WordManager.GetWordFormat("board_msg_result_mission",
            quest is null ? string.Empty : UserQuestProgressHelper.GetQuestName(quest));
    }

    public void SetSkill(UserUnitModel userUnitModel, Skill? skill)
    {
        Only(skillView);
        namePlateContent.SetView(userUnitModel);
        // A missing skill writes empty texts, so that the skill of an earlier result does not
        // remain in the reused view.
        txtSkillName.Value = skill?.name ?? string.Empty;
        txtSkillDescription.Value = skill?.description ?? string.Empty;
    }

    public void SetWeapon(WeaponType type)
    {
        Only(weaponView);
        var name = type.GetString();
        txtWeaponName.Value = WordManager.GetWordFormat("board_result_weapon_type", name);
        txtWeaponSentence.Value = WordManager.GetWordFormat("board_msg_result_weapon", name.ToEmerald());
        // Undoes the page's subtraction, since the picture is chosen by square type: square 13
        // arrives as weapon type 3 and becomes 13 again.
        weaponImage.type.Value = (int)type + 10;
    }

    /// <summary>
    /// Compares each panel with the one asked for, so showing one hides the other two, whatever was
    /// visible before.
    /// </summary>
    private void Only(GameObject shown)
    {
        storyView.SetActive(shown == storyView);
        skillView.SetActive(shown == skillView);
        weaponView.SetActive(shown == weaponView);
    }

    /// <summary>
    /// Fields assigned here are declared non-null without a value, so every new control must be
    /// wired in this method before a setter or an observable uses it.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(BoardResultOverlayView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<BoardResultOverlayView>();
        // Created first, so the card and the panels lie over it and it receives the taps beside
        // them.
        var back = ViewFactory.Panel(go.Transform, "Background", new Color(0f, 0f, 0f, 0.85f));
        view.btnBackground = back.AddComponent<ButtonEx>();
        var card = IconLayout.Raw(go.Transform, "UnitCard");
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        card.RectTransform.SizeDelta = new Vector2(400, 560);
        // A 400 wide card centred at -330 spans -530 to -130, and the 600 wide panels centred at
        // 230 span -70 to 530: both end 530 from the middle, with 60 between them. Changing one
        // width or position means adjusting the other.
        card.RectTransform.AnchoredPosition = new Vector2(-330, 0);
        view.unitCard = card.GameObject.AddComponent<UnitCard>();

        view.storyView = Panel(go.Transform, "StoryView");
        view.txtStorySentence = Sentence(view.storyView.Transform, "Sentence", 60);
        view.btnToStory = DetailLayout.Button(view.storyView.Transform, "ToStoryButton", new Vector2(240, 64), new Vector2(-130, -170),
            PopupLayout.PositiveColor,
            WordManager.GetWord("board_btn_to_story"), out _);
        // Two 240 wide buttons at -130 and 130 leave a gap of 20; the other panels have a single
        // button in the middle.
        view.btnStoryClose = DetailLayout.Button(view.storyView.Transform, "CloseButton", new Vector2(240, 64), new Vector2(130, -170),
            PopupLayout.NegativeColor,
            WordManager.GetWord("btn_close"), out _);

        view.skillView = Panel(go.Transform, "SkillView");
        view.namePlateContent = NamePlateContentUI.Build(view.skillView.Transform, new Vector2(0, 170));
        view.txtSkillName = Sentence(view.skillView.Transform, "SkillName", 70);
        view.txtSkillDescription = Sentence(view.skillView.Transform, "SkillDescription", -20);
        view.btnSkillClose = DetailLayout.Button(view.skillView.Transform, "CloseButton", new Vector2(240, 64), new Vector2(0, -170), PopupLayout.NegativeColor,
            WordManager.GetWord("btn_close"), out _);

        view.weaponView = Panel(go.Transform, "WeaponView");
        // The frame is 130 and the picture 118, which leaves a rim of 6 on each side.
        var frame = ViewFactory.Box(view.weaponView.Transform, "Square", new Vector2(130, 130), new Vector2(0, 130), new Color(0.1f, 0.12f, 0.18f, 1f),
            raycast: false);
        var picture = new GameObject("Image", frame.Transform, rectTransform: true);
        picture.RectTransform!.SizeDelta = new Vector2(118, 118);
        var img = picture.AddComponent<Image>();
        img.RaycastTarget = false;
        view.weaponImage = picture.AddComponent<BoardSquareImage>();
        // BoardSquareImage needs its Image assigned before SetWeapon sets a type, as that is where
        // the picture appears.
        view.weaponImage.image = img;
        view.txtWeaponName = Sentence(view.weaponView.Transform, "Name", 20);
        view.txtWeaponSentence = Sentence(view.weaponView.Transform, "Sentence", -50);
        view.btnWeaponClose = DetailLayout.Button(view.weaponView.Transform, "CloseButton", new Vector2(240, 64), new Vector2(0, -170),
            PopupLayout.NegativeColor,
            WordManager.GetWord("btn_close"), out _);
        return go;
    }

    private static GameObject Panel(Transform parent, string name)
    {
        // The three panels share this size and position, so they would overlap if more than one
        // were active.
        var panel = ViewFactory.Box(parent, name, new Vector2(600, 460), new Vector2(230, 0), PopupLayout.WindowColor);
        // Starts hidden; until a setter has called Only, just the card and the background show.
        panel.SetActive(false);
        return panel;
    }

    private static Text Sentence(Transform parent, string name, float y)
    {
        var text = IconLayout.Label(parent, name, 26, new Vector2(560, 60), new Vector2(0, y));
        // SetWeapon puts a coloured name into its sentence, which needs rich text to be drawn as
        // colour.
        text.SupportRichText = true;
        return text;
    }
}
