/*
 * Draws the present box and reports its clicks, leaving requests and data to whoever subscribes.
 * Both tabs share the rows in contents, which are hidden and refilled by index and only grow in
 * number until the view is destroyed. SetNotReceiveView spreads its rows over several frames
 * through the filling subscription, while SetReceivedView fills them all at once. Either one first
 * cancels a fill still under way, since its remaining steps would write into the same rows.
 */
using System.Collections.ObjectModel;
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.PresentBox;

/// <summary>The present box screen: two tabs over one list of rows that are made once and reused by index.</summary>
public sealed class PresentBoxView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/PresentBox/PresentBoxView";

    /// <summary>The waiting tab pauses a frame after every this many rows, starting with the first.</summary>
    public const int RowsPerFrame = 10;

    /// <summary>
    /// BuildTemplate assigns these component fields; a new one has to be set there too, or it is
    /// null at first use.
    /// </summary>
    internal Text txtDescription = null!, txtNoData = null!, txtBtnList = null!, txtBtnReceiveAll = null!, txtBtnReceivedList = null!;
    internal ButtonEx btnList = null!, btnReceivedList = null!, btnReceiveAll = null!;
    internal SwitchComponent switchList = null!, switchReceivedList = null!;
    internal ScrollRect scrollview = null!;
    internal RectTransform contentParent = null!;
    private readonly ObservableCollection<PresentBoxContent> contents = new();
    /// <summary>
    /// Holds at most one running fill: assigning a new subscription or null disposes the previous
    /// one.
    /// </summary>
    private readonly SerialDisposable filling = new();

    public IReadOnlyList<PresentBoxContent> Contents => contents;
    public Text TxtDescription => txtDescription;
    public Text TxtNoData => txtNoData;
    public ButtonEx BtnList => btnList;
    public ButtonEx BtnReceivedList => btnReceivedList;
    public ButtonEx BtnReceiveAll => btnReceiveAll;
    public SwitchComponent SwitchList => switchList;
    public SwitchComponent SwitchReceivedList => switchReceivedList;
    public ScrollRect Scrollview => scrollview;

    /// <summary>True while the waiting tab is still filling its rows.</summary>
    public bool IsFilling { get; private set; }

    /// <summary>The ids from every row's receive button, rows made later included.</summary>
    public IObservable<int> OnReceive => Observable.Defer(() =>
        Observable.FromEventPattern<System.Collections.Specialized.NotifyCollectionChangedEventHandler,
            System.Collections.Specialized.NotifyCollectionChangedEventArgs>(
                h => contents.CollectionChanged += h, h => contents.CollectionChanged -= h)
            .SelectMany(e => e.EventArgs.NewItems?.Cast<PresentBoxContent>() ?? [])
            .StartWith(contents.ToArray())
            .SelectMany(row => row.OnReceive));

    public IObservable<Unit> OnReceiveAll => btnReceiveAll.OnClickAsObservable();

    public IObservable<PresentBoxState> OnChangeState => btnList.OnClickAsObservable().Select(_ => PresentBoxState.List)
        .Merge(btnReceivedList.OnClickAsObservable().Select(_ => PresentBoxState.ReceivedList));

    public static PresentBoxView Create() => UICreator.CreatePage<PresentBoxView>(TemplatePath);

    protected override void Start()
    {
        txtBtnList.Value = WordManager.GetWord("present_box_btn_list");
        txtBtnReceiveAll.Value = WordManager.GetWord("present_box_btn_receive_all");
        txtBtnReceivedList.Value = WordManager.GetWord("present_box_btn_received_list");
    }

    protected override void OnDestroy()
    {
        // Stopped before the rows are dropped, so no later update can ask for a row of a destroyed
        // view.
        filling.Dispose();
        contents.Clear();
        base.OnDestroy();
    }

    public void ClearView()
    {
        // Cancelling alone would leave IsFilling true, because only the last step of a fill resets
        // it.
        filling.Disposable = null;
        IsFilling = false;
        SetActiveList();
        btnReceiveAll.GameObject.SetActive(true);
        btnReceiveAll.Interactable = true;
        txtDescription.Value = WordManager.GetWordFormat("present_box_msg_1", Definition.RECEIVE_ALL_MAX_COUNT);
        // Needed before each refill: a list of 3 after one of 8 reuses rows 0 to 2, and the other
        // five would stay visible.
        HideRows();
    }

    public void SetNotReceiveView(PresentBoxListDTO list)
    {
        ArgumentNullException.ThrowIfNull(list);
        ClearView();
        if (ShowNoData(list))
        {
            // ClearView enables the button again on the next call, so this lasts only while the
            // list is empty.
            btnReceiveAll.Interactable = false;
            return;
        }
        var count = Math.Min(list.Count, Definition.RECEIVE_ALL_MAX_COUNT);
        var next = 0;
        IsFilling = true;
        // Fills rows until the next pause and returns true once all are done. The local next
        // carries the position from one call to the following one.
        bool Step()
        {
            while (next < count)
            {
                var row = GetOrCreate(next);
                row.SetView(list.List[next]);
                row.GameObject.SetActive(true);
                // Pauses after rows 0, 10, 20 and so on, unless none are left. For 25 presents the
                // steps make 1, 10, 10 and 4 rows; a single present finishes in the first step.
                if (next++ % RowsPerFrame == 0 && next < count) return false;
            }
            IsFilling = false;
            scrollview.VerticalNormalizedPosition = 1f;
            return true;
        }
        // The first step runs at once, so the top row is there immediately and a one-row list
        // needs no subscription.
        if (Step()) return;
        filling.Disposable = Context.Loop.EveryUpdate.Subscribe(_ =>
        {
            if (Step()) filling.Disposable = null;
        });
    }

    public void SetReceivedView(PresentBoxListDTO list)
    {
        ArgumentNullException.ThrowIfNull(list);
        // Repeats the cancelling from ClearView instead of calling it, because ClearView would
        // select the waiting tab and show the receive-all button.
        filling.Disposable = null;
        IsFilling = false;
        SetActiveReceivedList();
        btnReceiveAll.GameObject.SetActive(false);
        txtDescription.Value = WordManager.GetWordFormat("present_box_msg_2", Definition.KeepDayCount);
        HideRows();
        if (ShowNoData(list)) return;
        var index = 0;
        // The cap counts presents, not rows. Of three presents where the second was replaced by
        // two items, four rows are made: index runs from 0 to 3, and i is 0 and then 1 for the
        // second.
        foreach (var dto in list.List.Take(Definition.RECEIVE_ALL_MAX_COUNT))
        {
            var rows = dto.isResourceReplace ? dto.ReplacedResourceList.Count : 1;
            for (var i = 0; i < rows; i++)
            {
                var row = GetOrCreate(index++);
                row.SetViewReceived(dto, i);
                row.GameObject.SetActive(true);
            }
        }
        scrollview.VerticalNormalizedPosition = 1f;
    }

    public void SetActiveList()
    {
        switchList.Switch(true);
        switchReceivedList.Switch(false);
    }

    public void SetActiveReceivedList()
    {
        switchList.Switch(false);
        switchReceivedList.Switch(true);
    }

    public PresentBoxContent GetOrCreate(int index)
    {
        // Callers must count up from zero without gaps, because an index past the end appends just
        // one row. Adding to contents raises the change event through which OnReceive subscribes
        // to the new row's button.
        if (index < contents.Count) return contents[index];
        var row = PresentBoxContent.Create(contentParent);
        contents.Add(row);
        return row;
    }

    private bool ShowNoData(PresentBoxListDTO list)
    {
        var empty = list.Count == 0;
        // Set in both directions, so a list with presents also removes the message left by an
        // empty one.
        txtNoData.GameObject.SetActive(empty);
        if (empty) txtNoData.Value = WordManager.GetWord("present_box_list_no_data");
        return empty;
    }

    private void HideRows()
    {
        foreach (var row in contents) row.GameObject.SetActive(false);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("PresentBoxView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<PresentBoxView>();

        // Taking each position as a centre, the tabs span -580 to -360 and -340 to -120, the
        // description -100 to 390 and the button 400 to 600. Widening one of them means moving its
        // neighbours.
        view.btnList = Tab(go.Transform, "ListTab", new Vector2(-470, 205), out view.txtBtnList, out view.switchList);
        view.btnReceivedList = Tab(go.Transform, "ReceivedListTab", new Vector2(-230, 205), out view.txtBtnReceivedList, out view.switchReceivedList);

        view.txtDescription = ViewFactory.Label(go.Transform, "Description", 20, new Color(0.85f, 0.87f, 0.92f, 1f), Zarne.Engine.Text.TextAnchor.MiddleLeft);
        view.txtDescription.RectTransform.AnchorMin = view.txtDescription.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        // a gap on each side: it reads as its own line, not as the history tab's caption running on
        view.txtDescription.RectTransform.SizeDelta = new Vector2(490, 56);
        view.txtDescription.RectTransform.AnchoredPosition = new Vector2(145, 205);
        view.txtDescription.RaycastTarget = false;

        var all = ViewFactory.Box(go.Transform, "ReceiveAllButton", new Vector2(200, 60), new Vector2(500, 205), PopupLayout.PositiveColor);
        view.txtBtnReceiveAll = ViewFactory.Label(all.Transform, "Text", 24, Color.White);
        view.btnReceiveAll = all.AddComponent<ButtonEx>();

        // With a height of 460 around -65 the list ends at 165, 10 below the lower edge of the
        // tabs at 175.
        view.scrollview = PopupListLayout.List(go.Transform, new Vector2(1140, 460), new Vector2(0, -65), out view.contentParent, out _);
        view.txtNoData = ViewFactory.Label(go.Transform, "NoData", 26, new Color(0.75f, 0.78f, 0.85f, 1f));
        view.txtNoData.RectTransform.AnchorMin = view.txtNoData.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        view.txtNoData.RectTransform.SizeDelta = new Vector2(800, 60);
        view.txtNoData.RectTransform.AnchoredPosition = new Vector2(0, -70);
        view.txtNoData.GameObject.SetActive(false);
        return go;
    }

    private static ButtonEx Tab(Transform parent, string name, Vector2 position, out Text label, out SwitchComponent marker)
    {
        var tab = ViewFactory.Box(parent, name, new Vector2(220, 60), position, new Color(0.2f, 0.23f, 0.3f, 1f));
        // The highlight and the label take no raycasts, which leaves clicks to the tab box that
        // carries the button.
        var on = ViewFactory.Box(tab.Transform, "On", new Vector2(220, 60), Vector2.Zero, new Color(0.22f, 0.5f, 0.78f, 1f), raycast: false);
        label = ViewFactory.Label(tab.Transform, "Text", 24, Color.White);
        label.RaycastTarget = false;
        marker = tab.AddComponent<SwitchComponent>();
        // Only the selected state has a node. It starts hidden, so neither tab looks chosen until
        // SetActiveList or SetActiveReceivedList runs.
        marker.SetNodes(on, null);
        on.SetActive(false);
        return tab.AddComponent<ButtonEx>();
    }
}
