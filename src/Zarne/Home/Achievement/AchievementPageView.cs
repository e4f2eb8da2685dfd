/*
 * Shows the missions and turns taps on recycled cells into streams that outlive any one set of
 * rows. SetData hands the rows to the grid, which binds them through OnItemScroll, and then
 * connects the cells' taps to the view's own subjects. Listeners therefore subscribe to the view
 * once, while the inner subscriptions are replaced with the data. SetConfirmView and
 * CancelConfirmView switch the active cells and the cover into and out of the state shown after a
 * receive, and SetData with rows ends that state.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Home.Achievement;

/// <summary>The missions screen: six category tabs over one recycling list of rows; the rows' taps come out as four streams.</summary>
public sealed partial class AchievementPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Achievement/AchievementUI";

    internal GameObject root = null!;
    internal CategoryTab tabMain = null!, tabSub = null!, tabDaily = null!, tabWeekly = null!, tabLimited = null!, tabAll = null!;
    internal ScrollRect scrollRect = null!;
    internal ScrollGrid scrollGrid = null!;
    internal GameObject txtNone = null!, whiteCover = null!;
    /// <summary>
    /// Relays between cells and listeners; they live as long as the view, whereas the cell
    /// subscriptions feeding them are renewed by SetData.
    /// </summary>
    private readonly Subject<AchievementModel> _onClickReceive = new(), _onClickDetail = new();
    private readonly Subject<Unit> _onClickConfirm = new();
    private readonly Subject<CategoryType> _onClickBulkReceive = new();
    /// <summary>
    /// Empty until Awake fills it from the tab fields set by BuildTemplate.
    /// </summary>
    private Dictionary<CategoryType, CategoryTab> tabDic = new();
    private CompositeDisposable clickDisposable = new();

    public static AchievementPageView Create() => UICreator.CreatePage<AchievementPageView>(TemplatePath);

    public IReadOnlyDictionary<CategoryType, CategoryTab> Tabs => tabDic;
    public GameObject TxtNone => txtNone;
    public GameObject WhiteCover => whiteCover;
    public ScrollGrid ScrollGrid => scrollGrid;
    public bool IsActive => root.ActiveSelf;

    /// <summary>The rows on screen in list order.</summary>
    public IReadOnlyList<AchievementElement> Rows => scrollGrid.GetViewItemList(false)
        .Where(i => i.ItemData is not null).OrderBy(i => i.ListIndex)
        .Select(i => i.UITransform!.GetComponent<AchievementElement>()!).ToList();

    /// <summary>
    /// Built anew at each read from the dictionary of that moment. Read before Awake, it would
    /// merge nothing and complete at once without a tap.
    /// </summary>
    public IObservable<CategoryType> OnClickTab => tabDic.Select(p => p.Value.OnClick.Select(_ => p.Key)).Merge();
    public IObservable<AchievementModel> OnClickReceive => _onClickReceive;
    public IObservable<AchievementModel> OnClickDetail => _onClickDetail;
    public IObservable<Unit> OnClickConfirm => _onClickConfirm;
    public IObservable<CategoryType> OnClickBulkReceive => _onClickBulkReceive;

    protected override void Awake()
    {
        tabDic = new Dictionary<CategoryType, CategoryTab>
        {
            [CategoryType.Main] = tabMain,
            [CategoryType.Sub] = tabSub,
            [CategoryType.Daily] = tabDaily,
            [CategoryType.Weekly] = tabWeekly,
            [CategoryType.Limited] = tabLimited,
            [CategoryType.All] = tabAll,
        };
    }

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>
    /// Rows must not be null. An empty list shows the no-missions text and gives the grid no items;
    /// otherwise the text is hidden and the rows are bound and wired.
    /// </summary>
    public void SetData(IReadOnlyList<IAchievementModel> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Count == 0)
        {
            txtNone.SetActive(true);
            scrollGrid.SetScrollItem(null, null);
            return;
        }
        txtNone.SetActive(false);
        scrollGrid.SetScrollItem(rows.ToArray(), OnItemScroll);
        // The grid reuses cells, so the old subscriptions go first; a cell subscribed twice would
        // report one tap twice.
        clickDisposable.Dispose();
        clickDisposable = new CompositeDisposable();
        // Runs after SetScrollItem so that the cells it made are found. The subscriptions belong
        // to cells, not rows, and the cell's current model decides what a tap reports.
        foreach (var cell in scrollGrid.GetItemTransforms<AchievementElement>())
        {
            clickDisposable.Add(cell.OnClickReceive.Subscribe(_onClickReceive.OnNext));
            clickDisposable.Add(cell.OnClickDetail.Subscribe(_onClickDetail.OnNext));
            clickDisposable.Add(cell.OnClickConfirm.Subscribe(_onClickConfirm.OnNext));
            clickDisposable.Add(cell.OnClickBulkReceive.Subscribe(_onClickBulkReceive.OnNext));
        }
        CancelConfirmView();
    }

    public void SetScrollable(bool on) => scrollRect.Vertical = on;

    /// <summary>
    /// Marks the given mission's cell as received and whites out the other active cells. Missions
    /// are matched by id, not by reference, so a rebuilt model still matches; a receive-all row is
    /// no AchievementModel and is whited out too.
    /// </summary>
    public void SetConfirmView(AchievementModel mission, bool isOverLimitGold)
    {
        ArgumentNullException.ThrowIfNull(mission);
        whiteCover.SetActive(true);
        foreach (var cell in ActiveCells())
        {
            var received = cell.Model is AchievementModel m && m.AchievementId == mission.AchievementId;
            cell.SetWhiteOut(!received);
            cell.SetConfirmView(received);
            if (received) cell.SetActiveOverLmitGold(isOverLimitGold);
        }
    }

    /// <summary>
    /// Undoes all that SetConfirmView sets, on the active cells and the cover; harmless to call
    /// when no confirm view shows.
    /// </summary>
    public void CancelConfirmView()
    {
        whiteCover.SetActive(false);
        foreach (var cell in ActiveCells())
        {
            cell.SetWhiteOut(false);
            cell.SetConfirmView(false);
            cell.SetActiveOverLmitGold(false);
        }
    }

    public void UpdateTab(CategoryType category)
    {
        foreach (var (type, tab) in tabDic) tab.Switch(type == category);
    }

    /// <summary>
    /// Expects the full set of categories to mark: a tab left out loses its badge. With Daily and
    /// All given, those two show it and the other four do not.
    /// </summary>
    public void SetActiveExclamation(IEnumerable<CategoryType> categories)
    {
        var on = categories.ToHashSet();
        foreach (var (type, tab) in tabDic) tab.SetActiveExclamation(on.Contains(type));
    }

    /// <summary>
    /// The cell subscriptions end before the subjects, since a tap forwarded to a disposed subject
    /// would throw. The subjects are disposed without completing, so listeners get no end signal.
    /// </summary>
    protected override void OnDestroy()
    {
        clickDisposable.Dispose();
        _onClickReceive.Dispose();
        _onClickDetail.Dispose();
        _onClickConfirm.Dispose();
        _onClickBulkReceive.Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// Leaves out cells the grid holds but has switched off.
    /// </summary>
    private IEnumerable<AchievementElement> ActiveCells() =>
        scrollGrid.GetItemTransforms<AchievementElement>().Where(c => c.GameObject.ActiveSelf);

    /// <summary>
    /// Called by the grid to bind an item to a cell; an entry without a transform, element
    /// component or model is passed over.
    /// </summary>
    private static void OnItemScroll(ScrollGrid.ItemInfo info)
    {
        if (info.UITransform?.GetComponent<AchievementElement>() is { } cell && info.ItemData is IAchievementModel model) cell.SetData(model);
    }
}
