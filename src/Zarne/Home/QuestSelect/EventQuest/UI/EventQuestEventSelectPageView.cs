/*
 * Shows the event list from two pools of banner buttons, one for day-of-week events and one for
 * the others. SetList hides both pools, then reuses or adds a button for each row, so a pool grows
 * to its longest list and does not shrink. Taps of the buttons run into one subject, which the
 * page reads through OnClickEvent. Tab taps are only reported: SwitchTab lights a tab and SetList
 * fills the list, each when called.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The event list: two tabs, the banners of the chosen tab and the player's first home unit.</summary>
public sealed class EventQuestEventSelectPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/EventQuest/EventQuestEventSelectPageUI";

    internal GameObject root = null!;
    internal Transform unitParent = null!;
    internal CategoryTab tabEvent = null!;
    internal CategoryTab tabDayOfWeek = null!;
    internal EventPointImage tabEventPointImage = null!;
    internal Transform listParent = null!;
    internal Text txtEmptyList = null!;
    /// <summary>
    /// Passed by ref to the loader in SetUnit, so the unit it stores here is at hand for the next
    /// call.
    /// </summary>
    internal StandingUnit? standingUnit;
    internal readonly List<EventSelectMapButton> eventSelectMapButtons = new();
    internal readonly List<EventSelectDayOfWeekButton> eventSelectDayOfWeekButtons = new();
    /// <summary>
    /// Joins the taps of buttons made at any time, so one subscription to OnClickEvent also covers
    /// banners added later.
    /// </summary>
    private readonly System.Reactive.Subjects.Subject<EventQuestGroupDTO> clicks = new();

    public CategoryTab TabEvent => tabEvent;
    public CategoryTab TabDayOfWeek => tabDayOfWeek;
    public Text TxtEmptyList => txtEmptyList;
    public IReadOnlyList<EventSelectMapButton> MapButtons => eventSelectMapButtons;
    public IReadOnlyList<EventSelectDayOfWeekButton> DayOfWeekButtons => eventSelectDayOfWeekButtons;
    public bool IsActive => root.ActiveSelf;

    public static EventQuestEventSelectPageView Create() => UICreator.CreatePage<EventQuestEventSelectPageView>(TemplatePath);

    public void SetActive(bool active) => root.SetActive(active);

    public IObservable<Unit> SetUnit(int unitId, IRandom random) => PageFigure.Load(ref standingUnit, unitParent, unitId, random);

    public void SetTabEventPointIcon(int? eventId) => tabEventPointImage.eventId.Value = eventId;

    public void SwitchTab(EventQuestEventSelectPage.TabType tab)
    {
        tabEvent.Switch(tab == EventQuestEventSelectPage.TabType.Limited);
        tabDayOfWeek.Switch(tab == EventQuestEventSelectPage.TabType.DayOfWeek);
    }

    /// <summary>
    /// Each read builds a new merged sequence over the two tabs' clicks, so subscribe once and keep
    /// the subscription.
    /// </summary>
    public IObservable<EventQuestEventSelectPage.TabType> OnClickTab => Observable.Merge(
        tabEvent.OnClick.Select(_ => EventQuestEventSelectPage.TabType.Limited),
        tabDayOfWeek.OnClick.Select(_ => EventQuestEventSelectPage.TabType.DayOfWeek));

    /// <summary>The banner taps of both pools, as the pools grow.</summary>
    public IObservable<EventQuestGroupDTO> OnClickEvent => clicks;

    /// <summary>
    /// Expects rows already filtered for the tab: the tab only picks the wording of the empty text,
    /// while each row's event type picks its pool. The one time given is used for all rows, so
    /// their banners agree.
    /// </summary>
    public void SetList(IReadOnlyList<EventQuestGroupDTO> rows, EventQuestEventSelectPage.TabType tab, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(rows);
        txtEmptyList.GameObject.SetActive(rows.Count == 0);
        if (rows.Count == 0)
        {
            txtEmptyList.Value = WordManager.GetWord(tab == EventQuestEventSelectPage.TabType.Limited
                ? "event_map_quest_empty" : "event_day_of_week_quest_empty");
        }

        // Hiding everything first leaves the buttons beyond the new row count out of sight, as the
        // loop below shows again only those it fills.
        foreach (var b in eventSelectMapButtons) b.SetActive(false);
        foreach (var b in eventSelectDayOfWeekButtons) b.SetActive(false);
        // Each counter is the next free index in its own pool. Rows of types 2, 3 and 1 become
        // Event_0, Event_1 and DayOfWeek_0.
        int map = 0, day = 0;
        foreach (var row in rows)
        {
            if (row.mEvent.event_type == EventSchedule.DayOfWeekType)
            {
                var b = day < eventSelectDayOfWeekButtons.Count ? eventSelectDayOfWeekButtons[day] : AddDayButton();
                b.GameObject.Name = "DayOfWeek_" + day++;
                // Moving each button to the end in turn makes the sibling order follow the rows,
                // even where both pools are mixed or a new button joins reused ones.
                b.Transform.SetAsLastSibling();
                b.SetActive(true);
                b.SetData(row, now);
            }
            else
            {
                // Map and mini events share this pool. The index is at most one past the last
                // button, so an added button lands exactly at it.
                var b = map < eventSelectMapButtons.Count ? eventSelectMapButtons[map] : AddMapButton();
                b.GameObject.Name = "Event_" + map++;
                b.Transform.SetAsLastSibling();
                b.SetActive(true);
                b.SetData(row, now);
            }
        }
    }

    private EventSelectMapButton AddMapButton()
    {
        var b = EventSelectMapButton.Create(listParent);
        // Subscribed once, on creation. The button sends the event it holds when tapped, so a
        // reused one reports its latest row without a second subscription.
        b.OnClick.Subscribe(clicks.OnNext).AddTo(this);
        eventSelectMapButtons.Add(b);
        return b;
    }

    private EventSelectDayOfWeekButton AddDayButton()
    {
        var b = EventSelectDayOfWeekButton.Create(listParent);
        b.OnClick.Subscribe(clicks.OnNext).AddTo(this);
        eventSelectDayOfWeekButtons.Add(b);
        return b;
    }

    /// <summary>
    /// Disposing the subject does not complete it, so subscribers of OnClickEvent get no end
    /// signal.
    /// </summary>
    protected override void OnDestroy() => clicks.Dispose();

    /// <summary>
    /// Builds the hierarchy in code and fills the view's fields. Both pools start empty, as banners
    /// are made by SetList under listParent.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("EventQuestEventSelectPageUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<EventQuestEventSelectPageView>();
        view.root = go;
        view.unitParent = QuestListLayout.UnitParent(go.Transform);
        var scroll = QuestListLayout.Column(go.Transform, "EventList", EventSelectMapButton.Size.X, out var content);
        // Its foot clears the menu's tab in the corner below it.
        scroll.GameObject.RectTransform!.SizeDelta = new Vector2(EventSelectMapButton.Size.X, -295);
        scroll.GameObject.RectTransform.AnchoredPosition = new Vector2(-40, -67.5f);
        view.listParent = content;
        // The zero position is only a placeholder, as TopLeft then sets the anchors, pivot and
        // offset.
        view.tabEvent = EventLayout.Tab(go.Transform, "TabEvent", "event_tab_limited", Vector2.Zero);
        EventLayout.TopLeft(view.tabEvent.GameObject.RectTransform!, new Vector2(574, -100));
        view.tabEventPointImage = EventLayout.Picture<EventPointImage>(view.tabEvent.Transform, "EventPoint", new Vector2(44, 44), new Vector2(-80, 0));
        view.tabDayOfWeek = EventLayout.Tab(go.Transform, "TabDayOfWeek", "event_tab_day_of_week", Vector2.Zero);
        // Tabs are 210 wide, so the first spans 574 to 784 and this one starts 10 further on.
        EventLayout.TopLeft(view.tabDayOfWeek.GameObject.RectTransform!, new Vector2(794, -100));
        view.txtEmptyList = EventLayout.Text(go.Transform, "EmptyList", 28, new Vector2(700, 80), new Vector2(270, 0));
        view.txtEmptyList.GameObject.SetActive(false);
        return go;
    }
}
