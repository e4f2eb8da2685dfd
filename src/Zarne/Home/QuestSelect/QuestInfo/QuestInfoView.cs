/*
 * Builds the quest information page in code and decides when it and the beginner's arrow are
 * visible. BuildTemplate lays out the missions, the book and the next button and fills the fields;
 * Create makes the page, stores the user and adds the arrow if the announce end mission isn't
 * cleared yet. Call SetBeginnersGuidanceMainStoryFlg before SetActive, which reads the flag to
 * show or hide the arrow.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Home.QuestSelect.UI;
using Zarne.Player;

namespace Zarne.Home.QuestSelect.QuestInfo;

/// <summary>The quest information: missions on the left, the book on the right, the way on to the sortie.</summary>
public sealed class QuestInfoView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestInfo/QuestInfoView";
    public static readonly Vector3 ANNOUNCE_ARROW_POSITION = new(-155, 0, 0);

    internal GameObject root = null!;
    internal QuestBookArea questBookArea = null!;
    internal QuestMissionDetail questMissionDetail = null!;
    internal ButtonEx btnNext = null!;
    /// <summary>
    /// Null if the mission was already cleared at creation, and again once SetActive has removed
    /// the arrow.
    /// </summary>
    internal BeginnersGuidance? announceArrow;
    // whose story progress the beginner's arrow follows
    private LocalUser user = null!;
    internal bool isMainStory;
    /// <summary>
    /// Set when the arrow has been given its position, which happens once.
    /// </summary>
    private bool placed;

    public QuestBookArea QuestBookArea => questBookArea;
    public QuestMissionDetail QuestMissionDetail => questMissionDetail;
    public ButtonEx BtnNext => btnNext;
    public BeginnersGuidance? AnnounceArrow => announceArrow;
    public bool IsActive => root.ActiveSelf;

    public static QuestInfoView Create(LocalUser user)
    {
        var view = UICreator.CreatePage<QuestInfoView>(TemplatePath);
        view.user = user;
        // The arrow hangs on the next button and starts hidden; SetActive places and shows it.
        if (!LockUnlock.IsClearedAnnounceEndMission(user))
        {
            view.announceArrow = BeginnersGuidance.Create(view.btnNext.Transform);
            view.announceArrow.SetActive(false);
        }
        return view;
    }

    public IObservable<Unit> OnClickNext => btnNext.OnClickAsObservable();

    /// <summary>
    /// Stores the flag without touching the arrow, so it takes effect at the next SetActive.
    /// </summary>
    public void SetBeginnersGuidanceMainStoryFlg(bool isMain) => isMainStory = isMain;

    public void SetActive(bool active)
    {
        root.SetActive(active);
        if (announceArrow is null) return;
        // Asked again on each call, since the view outlives a single visit and the mission may
        // have been cleared in between. The field is set to null so that later calls return early
        // instead of using a destroyed object.
        if (LockUnlock.IsClearedAnnounceEndMission(user))
        {
            Destroy(announceArrow.GameObject);
            announceArrow = null;
            return;
        }
        if (active && !placed)
        {
            announceArrow.Transform.LocalPosition = ANNOUNCE_ARROW_POSITION;
            placed = true;
        }
        // With the page open, the arrow is shown for a main story quest and hidden for others.
        announceArrow.SetActive(active && isMainStory);
    }

    /// <summary>
    /// Fills the internal fields that Create and the page later rely on. A part added to the view
    /// has to be assigned here, or its field stays null.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("QuestInfoView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<QuestInfoView>();
        view.root = go;

        var missions = ViewFactory.Box(go.Transform, "QuestMissionDetail", new Vector2(520, 330), new Vector2(-370, 40),
            new Color(0.1f, 0.12f, 0.2f, 0.95f), raycast: false);
        var detail = missions.AddComponent<QuestMissionDetail>();
        detail.missionStars = MissionStars.Build(missions.Transform, 30);
        var srt = detail.missionStars.GameObject.RectTransform!;
        srt.AnchorMin = srt.AnchorMax = new Vector2(0.5f, 1);
        srt.AnchoredPosition = new Vector2(0, -36);
        Zarne.Engine.UI.Text Line(int i) => QuestButtonLayout.Text(missions.Transform, "Description" + i, 24, new Vector2(480, 70),
            new Vector2(20, 60 - (i - 1) * 80), TextAnchor.MiddleLeft);
        detail.txtDescription1 = Line(1);
        detail.txtDescription2 = Line(2);
        detail.txtDescription3 = Line(3);
        view.questMissionDetail = detail;

        var areaGo = new GameObject("QuestBookArea", go.Transform, rectTransform: true);
        var art = areaGo.RectTransform!;
        art.SizeDelta = new Vector2(660, 560);
        art.AnchoredPosition = new Vector2(290, -10);
        var area = areaGo.AddComponent<QuestBookArea>();
        // The tabs are 210 wide and 220 apart, which leaves gaps of 10.
        area.tabEnemy = Tab(areaGo.Transform, "TabEnemy", "quest_book_tab_enemy", -220);
        area.tabGimmick = Tab(areaGo.Transform, "TabGimmick", "quest_book_tab_gimmick", 0);
        area.tabDrop = Tab(areaGo.Transform, "TabDrop", "quest_book_tab_resource", 220);
        // The out argument writes the column's content transform straight into the area, where the
        // lines will be created.
        var list = QuestListLayout.Column(areaGo.Transform, "Scroll", QuestBookElement.Size.X, out area.layoutParent);
        var lrt = list.GameObject.RectTransform!;
        // The height counts relative to the anchors: -70 makes the list 70 shorter than their
        // span, leaving room for the tabs.
        lrt.SizeDelta = new Vector2(QuestBookElement.Size.X, -70);
        lrt.AnchoredPosition = new Vector2(-10, -35);
        area.scroll = list;
        area.txtNoInfo = ViewFactory.Label(areaGo.Transform, "NoInfo", 24, new Color(0.8f, 0.8f, 0.85f, 1f));
        area.txtNoInfo.GameObject.SetActive(false);
        view.questBookArea = area;

        var next = ViewFactory.Box(go.Transform, "NextButton", new Vector2(300, 80), new Vector2(-370, -230), new Color(0.85f, 0.42f, 0.18f, 1f));
        view.btnNext = next.AddComponent<ButtonEx>();
        ViewFactory.Label(next.Transform, "Label", 30, Color.White).Value = WordManager.GetWord("quest_btn_next");
        return go;
    }

    /// <summary>
    /// Makes one tab with an "on" and an "off" panel between which SwitchComponent changes. The
    /// label is added after both panels, so that neither covers it. The panels ignore raycasts,
    /// which leaves the taps to the box that carries the button.
    /// </summary>
    private static SwitchableTab Tab(Transform parent, string name, string word, float x)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(210, 56), new Vector2(x, 252), new Color(0.2f, 0.24f, 0.36f, 1f));
        var on = ViewFactory.Panel(go.Transform, "On", new Color(0.3f, 0.55f, 0.9f, 1f), raycast: false);
        var off = ViewFactory.Panel(go.Transform, "Off", new Color(0.2f, 0.24f, 0.36f, 1f), raycast: false);
        ViewFactory.Label(go.Transform, "Label", 24, Color.White).Value = WordManager.GetWord(word);
        var look = go.AddComponent<SwitchComponent>();
        look.SetNodes(on, off);
        var tab = go.AddComponent<SwitchableTab>();
        tab.SetParts(look, go.AddComponent<ButtonEx>());
        return tab;
    }
}
