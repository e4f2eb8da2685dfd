/*
 * Shows the main-story chapters as a column of buttons next to a standing figure, with an arrow
 * for beginners. BuildTemplate assembles the object tree and fills the fields that Create's result
 * relies on. The page then loads the figure, calls SetActive and passes its rows to SetChapters,
 * which reuses or appends buttons and rebuilds the click stream that OnClick returns. The arrow
 * exists only while the announce-end mission is not cleared, and SetActive removes it once it is.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.QuestSelect.MainQuest.Model;
using Zarne.Home.QuestSelect.UI;
using Zarne.Player;

namespace Zarne.Home.QuestSelect.MainQuest;

/// <summary>The chapter buttons of the main story beside the player's first home unit.</summary>
public sealed class MainQuestChapterSelectPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/MainQuest/MainQuestChapterSelectPageUI";
    public const string NotSetMessage = "チャプターがセットされていません";
    public static readonly Vector3 ANNOUNCE_ARROW_POSITION = new(-315, -71, 0);

    /// <summary>
    /// Stays null until the first SetChapters call; OnClick uses that to tell an unfilled list from
    /// a filled one.
    /// </summary>
    private IObservable<int>? _onClick;
    internal GameObject root = null!;
    internal Transform unitParent = null!;
    internal Transform buttonParent = null!;
    internal Transform announceArrowParent = null!;
    internal ScrollRect scroll = null!;
    internal StandingUnit? standingUnit;
    internal readonly List<MainQuestChapterButton> buttons = new();
    internal BeginnersGuidance? announceArrow;
    // whose story progress the beginner's arrow follows
    private LocalUser user = null!;
    /// <summary>
    /// Set once the arrow has its position, so later SetActive calls leave the position alone.
    /// </summary>
    private bool placed;

    public IReadOnlyList<MainQuestChapterButton> Buttons => buttons;
    public BeginnersGuidance? AnnounceArrow => announceArrow;
    public bool IsActive => root.ActiveSelf;

    public static MainQuestChapterSelectPageView Create(LocalUser user)
    {
        var view = UICreator.CreatePage<MainQuestChapterSelectPageView>(TemplatePath);
        view.user = user;
        // A player who has already cleared the mission gets no arrow, and the null field makes
        // SetActive stop after switching the root.
        if (!LockUnlock.IsClearedAnnounceEndMission(user))
        {
            view.announceArrow = BeginnersGuidance.Create(view.announceArrowParent);
            view.announceArrow.SetActive(false);
        }
        return view;
    }

    public IObservable<int> OnClick
    {
        get
        {
            if (_onClick is not null) return _onClick;
            Log.Error(NotSetMessage);
            return Observable.Empty<int>();
        }
    }

    public void SetActive(bool active)
    {
        root.SetActive(active);
        if (announceArrow is null) return;
        // The mission may be cleared between two visits while this view is kept, so the check is
        // repeated here. Clearing the field afterwards keeps the destroyed arrow from being
        // touched again.
        if (LockUnlock.IsClearedAnnounceEndMission(user))
        {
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

    /// <summary>Loads the unit's standing figure, made on the first call and reused after.</summary>
    public IObservable<Unit> LoadUnit(int unitId, IRandom random)
    {
        // Passed by ref so that the loader can store the figure in this field and find it there on
        // the next call.
        return PageFigure.Load(ref standingUnit, unitParent, unitId, random);
    }

    /// <summary>Fills the buttons in order, appending buttons when there are more rows than before.</summary>
    public void SetChapters(MainQuestChapterSelectPageModel.ChapterGroupDTO[] chapters)
    {
        ArgumentNullException.ThrowIfNull(chapters);
        // Hides all buttons first because the list never shrinks. With 5 rows before and 3 now,
        // buttons 0 to 2 are refilled and shown again, while 3 and 4 stay hidden.
        foreach (var button in buttons) button.SetActive(false);
        for (var i = 0; i < chapters.Length; i++)
        {
            if (i >= buttons.Count) buttons.Add(MainQuestChapterButton.Create(buttonParent));
            buttons[i].SetData(chapters[i]);
            buttons[i].SetActive(true);
        }
        // Merge walks the button list when someone subscribes, so a subscription made earlier does
        // not hear buttons appended by a later call. Subscribe again after each SetChapters.
        _onClick = buttons.Select(b => b.OnClick).Merge();
        // A vertical position of 1 is the top of the scroll range, where the highest chapter
        // stands.
        scroll.SetNormalizedPositionDelay(new Vector2(0, 1), 1);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("MainQuestChapterSelectPageUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<MainQuestChapterSelectPageView>();
        view.root = go;
        view.unitParent = QuestListLayout.UnitParent(go.Transform);
        view.scroll = QuestListLayout.Column(go.Transform, "ChapterList", MainQuestChapterButton.Size.X, out view.buttonParent);
        var arrow = new GameObject("AnnounceArrowParent", go.Transform, rectTransform: true);
        // Beside the top row of the list, where the first quest or chapter stands.
        arrow.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(150, 200);
        view.announceArrowParent = arrow.Transform;
        return go;
    }
}
