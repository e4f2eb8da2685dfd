/*
 * Holds the quest list of a chapter next to its tappable standing figure, with an arrow for
 * beginners. BuildTemplate assembles the object tree, and Create takes an instance of it and adds
 * the arrow if the announce-end mission is not cleared. The owner must then call SetPageType
 * before SetActive, since SetActive decides from the page type and the player's progress whether
 * the arrow is kept or destroyed for good.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.UI;
using Zarne.Player;

namespace Zarne.Home.QuestSelect.MainQuest;

/// <summary>The quest list of a main-story chapter beside the chapter's standing character.</summary>
public sealed class MainQuestQuestSelectPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/MainQuest/MainQuestQuestSelectPageUI";
    public static readonly Vector3 ANNOUNCE_ARROW_POSITION = new(-315, -60, 0);

    internal GameObject root = null!;
    internal Transform unitParent = null!;
    internal ButtonEx btnUnit = null!;
    internal QuestList questList = null!;
    internal StandingUnit? standingUnit;
    internal Transform announceArrowParent = null!;
    internal BeginnersGuidance? announceArrow;
    // whose story progress the beginner's arrow follows
    private LocalUser user = null!;
    /// <summary>
    /// Read by SetActive to decide about the arrow; any type other than MainQuestQuestSelect
    /// removes it.
    /// </summary>
    internal PageType pageType;
    /// <summary>
    /// Set once the arrow has its position, so later SetActive calls do not place it again.
    /// </summary>
    private bool placed;

    public QuestList QuestList => questList;
    public StandingUnit? StandingUnit => standingUnit;
    public BeginnersGuidance? AnnounceArrow => announceArrow;
    public ButtonEx BtnUnit => btnUnit;
    public bool IsActive => root.ActiveSelf;

    public static MainQuestQuestSelectPageView Create(LocalUser user)
    {
        var view = UICreator.CreatePage<MainQuestQuestSelectPageView>(TemplatePath);
        view.user = user;
        // Without an arrow the field stays null, and SetActive then just switches the root.
        if (!LockUnlock.IsClearedAnnounceEndMission(user))
        {
            view.announceArrow = BeginnersGuidance.Create(view.announceArrowParent);
            view.announceArrow.SetActive(false);
        }
        return view;
    }

    public void SetPageType(PageType type) => pageType = type;

    public IObservable<Unit> OnClickUnit => btnUnit.OnClickAsObservable();

    public void SetActive(bool active)
    {
        root.SetActive(active);
        // Null means that no arrow was made or that an earlier call destroyed it; nothing in this
        // class makes a second one.
        if (announceArrow is null) return;
        // Only the story's own list leads the beginner; the archive's reuse of this view never shows the arrow.
        if (pageType != PageType.MainQuestQuestSelect || LockUnlock.IsClearedAnnounceEndMission(user))
        {
            // Removal is final for this view, even when the call is only hiding the page. The
            // field is cleared so that later calls return early instead of using a destroyed
            // object.
            Destroy(announceArrow.GameObject);
            announceArrow = null;
            return;
        }
        if (!placed)
        {
            announceArrow.Transform.LocalPosition = ANNOUNCE_ARROW_POSITION;
            placed = true;
        }
        announceArrow.SetActive(active);
    }

    public IObservable<Unit> LoadUnit(int unitId, IRandom random)
    {
        // Passed by ref so that the loader can keep the figure in this field, from which the page
        // takes it for the voice playback.
        return PageFigure.Load(ref standingUnit, unitParent, unitId, random);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("MainQuestQuestSelectPageUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<MainQuestQuestSelectPageView>();
        view.root = go;
        view.unitParent = QuestListLayout.UnitParent(go.Transform);
        // The button is built on the same parent that LoadUnit gives the figure, so a tap there
        // counts as a tap on the character.
        view.btnUnit = QuestListLayout.UnitButton(view.unitParent);
        view.questList = QuestListLayout.QuestList(go.Transform);
        var arrow = new GameObject("AnnounceArrowParent", go.Transform, rectTransform: true);
        // Beside the top row of the list, where the first quest or chapter stands.
        arrow.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(150, 200);
        view.announceArrowParent = arrow.Transform;
        return go;
    }
}
