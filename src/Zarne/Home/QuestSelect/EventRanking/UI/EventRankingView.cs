/*
 * Builds and drives the ranking page, which holds a title, a period box, four tabs and a single
 * scroll view. BuildTemplate makes the object tree and fills the fields, and Create makes a page
 * through UICreator from the template path. InitView comes first on a visit: it shows the page,
 * writes the heading and marks the Top tab. Tab taps leave as RankingViewType values on
 * OnClickChangeView, and the view does not switch tabs on them itself, so the subscriber has to
 * call SwitchBtn and SetNoData. Rows are not made here; a list gets Content and Scroll to work
 * with.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.QuestSelect.EventQuest.UI;
using Zarne.Home.QuestSelect.EventRanking.Model;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventRanking.UI;

/// <summary>The ranking page: the event's title and period, four tabs and one scroll view for the list of the tab.</summary>
public sealed class EventRankingView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Ranking/EventRankingView";

    internal GameObject root = null!;
    internal GameObject termRoot = null!;
    internal Text txtTerm = null!, txtTitle = null!, txtNoData = null!;
    internal CategoryTab btnTop = null!, btnCurrentMyRank = null!, btnReward = null!, btnBorder = null!;
    internal RectTransform content = null!;
    internal ScrollRect scroll = null!;
    /// <summary>
    /// Parent for reward lines that are not in use; BuildTemplate leaves it inactive, so nothing
    /// under it is displayed.
    /// </summary>
    internal Transform rewardDetailPoolParent = null!;

    public RectTransform Content => content;
    public ScrollRect Scroll => scroll;
    public Transform RewardDetailPoolParent => rewardDetailPoolParent;
    public Text TxtNoData => txtNoData;
    public Text TxtTitle => txtTitle;
    public Text TxtTerm => txtTerm;
    public bool IsActive => root.ActiveSelf;

    public static EventRankingView Create() => UICreator.CreatePage<EventRankingView>(TemplatePath);

    public void SetActive(bool active) => root.SetActive(active);

    public void CloseView() => root.SetActive(false);

    /// <summary>
    /// Border has no arm of its own: it falls to the default, as would a value outside the enum. A
    /// new tab type therefore needs an arm here, or it would silently act on the Border tab.
    /// </summary>
    public CategoryTab Tab(RankingViewType type) => type switch
    {
        RankingViewType.Top => btnTop,
        RankingViewType.Current => btnCurrentMyRank,
        RankingViewType.Reward => btnReward,
        _ => btnBorder,
    };

    /// <summary>
    /// Each tab's click is turned into its type and the four streams are merged, so one
    /// subscription covers the whole tab row. A new tab must also be added here, or its taps reach
    /// nobody.
    /// </summary>
    public IObservable<RankingViewType> OnClickChangeView => Observable.Merge(
        btnTop.OnClick.Select(_ => RankingViewType.Top),
        btnCurrentMyRank.OnClick.Select(_ => RankingViewType.Current),
        btnReward.OnClick.Select(_ => RankingViewType.Reward),
        btnBorder.OnClick.Select(_ => RankingViewType.Border));

    public void InitView(DateTime? start, DateTime? end, string title)
    {
        SetActive(true);
        // One known end of the period is enough to show the box: a null start with a set end still
        // shows it, and only two nulls hide it.
        termRoot.SetActive(start is not null || end is not null);
        txtTerm.Value = EventQuestMapHeader.Term(start, end);
        txtTitle.Value = title;
        // Marks the tab only; no list is filled by this call, so the caller has to supply the Top
        // rows as well.
        SwitchBtn(RankingViewType.Top);
    }

    public void SwitchBtn(RankingViewType type)
    {
        // Goes through all four tabs rather than just the new one, so that the tab selected before
        // is switched off in the same pass.
        foreach (var t in new[] { RankingViewType.Top, RankingViewType.Current, RankingViewType.Reward, RankingViewType.Border }) Tab(t).Switch(t == type);
    }

    public void SetNoData(bool show, RankingViewType type)
    {
        txtNoData.GameObject.SetActive(show);
        // The text is written only when it will be seen. Reward has its own wording and the other
        // three tabs share one, so the type matters only while show is true.
        if (show) txtNoData.Value = WordManager.GetWord(type == RankingViewType.Reward ? "event_ranking_no_reward_data" : "event_ranking_no_data");
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("EventRankingView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<EventRankingView>();
        view.root = go;
        view.txtTitle = EventLayout.Text(go.Transform, "Title", 32, new Vector2(600, 50), new Vector2(-300, 250), Zarne.Engine.Text.TextAnchor.MiddleLeft);
        view.termRoot = ViewFactory.Box(go.Transform, "Term", new Vector2(420, 44), new Vector2(380, 250), EventLayout.PanelColor, raycast: false);
        view.txtTerm = ViewFactory.Label(view.termRoot.Transform, "Text", 22, new Color(0.85f, 0.9f, 1f, 1f));
        view.btnTop = EventLayout.Tab(go.Transform, "TabTop", "event_ranking_top_btn", new Vector2(-330, 190));
        view.btnCurrentMyRank = EventLayout.Tab(go.Transform, "TabCurrent", "event_ranking_current_my_rank_btn", new Vector2(-110, 190));
        view.btnReward = EventLayout.Tab(go.Transform, "TabReward", "event_ranking_reward_btn", new Vector2(110, 190));
        view.btnBorder = EventLayout.Tab(go.Transform, "TabBorder", "event_ranking_border_btn", new Vector2(330, 190));
        var viewport = ViewFactory.Box(go.Transform, "ScrollView", new Vector2(1040, 520), new Vector2(0, -110), new Color(0.03f, 0.04f, 0.08f, 0.9f));
        viewport.AddComponent<RectMask>();
        view.scroll = viewport.AddComponent<ScrollRect>();
        view.scroll.Horizontal = false;
        view.scroll.MovementType = MovementType.Elastic;
        var content = new GameObject("Content", viewport.Transform, rectTransform: true).RectTransform!;
        // The content hangs from the top edge of the viewport and stretches over its width. With
        // the pivot at the top too, added height grows downwards and the first row keeps its
        // place.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        // Under stretched anchors a zero x means exactly the viewport's width, 1040, while the
        // zero y leaves the content without height until a list sets one.
        content.SizeDelta = Vector2.Zero;
        view.scroll.Content = content;
        view.content = content;
        var pool = new GameObject("RewardDetailPool", go.Transform, rectTransform: true);
        // Switched off as a whole, so a line parked here stays hidden whatever its own active flag
        // says.
        pool.SetActive(false);
        view.rewardDetailPoolParent = pool.Transform;
        view.txtNoData = EventLayout.Text(go.Transform, "NoData", 30, new Vector2(800, 60), new Vector2(0, -80));
        view.txtNoData.GameObject.SetActive(false);
        return go;
    }
}
