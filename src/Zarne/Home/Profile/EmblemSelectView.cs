/*
 * Shows the emblem ids in a scrolling grid and gathers the taps of its cells into two streams.
 * SetData hands the ids to the grid, which fills its cells through OnCell, and then subscribes to
 * those cells. Outside subscribers hold on to the view's own subjects, so they stay connected
 * while SetData replaces the cell subscriptions beneath them.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Player.FilterSort;
using Zarne.UI;

namespace Zarne.Home.Profile;

/// <summary>The emblem choice: a grid of the player's emblems, the equipped one marked with its remove button.</summary>
public sealed class EmblemSelectView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Profile/EmblemSelectUI";

    internal GameObject root = null!, goNoData = null!;
    internal ScrollGrid scrollGrid = null!;
    internal FilterSortContentUI filterSort = null!;
    private readonly Subject<int> onSelect = new();
    private readonly Subject<System.Reactive.Unit> onRemove = new();
    private CompositeDisposable disposables = new();
    private int equipEmblemId;

    public IObservable<int> OnSelect => onSelect;
    public IObservable<System.Reactive.Unit> OnRemove => onRemove;
    public IObservable<System.Reactive.Unit> OnClickSort => filterSort.OnClickSort;
    public IObservable<System.Reactive.Unit> OnClickSortOrder => filterSort.OnClickSortOrder;
    public GameObject NoData => goNoData;
    public FilterSortContentUI FilterSortContent => filterSort;

    /// <summary>
    /// Cells without an item are left out, and the rest are sorted by list index, so the result
    /// follows the list and not the grid's own order.
    /// </summary>
    public IReadOnlyList<EmblemSelectContent> Cells => scrollGrid.GetViewItemList(false)
        .Where(i => i.ItemData is not null).OrderBy(i => i.ListIndex)
        .Select(i => i.UITransform!.GetComponent<EmblemSelectContent>()!).ToList();

    public static EmblemSelectView Create() => UICreator.CreatePage<EmblemSelectView>(TemplatePath);

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>The bar's sort key text and its order switch, on while ascending.</summary>
    public void SetSort(string sortText, SortOrder order)
    {
        filterSort.SetSortText(sortText);
        filterSort.SortOrderSwitch(order == SortOrder.Ascending);
    }

    public void SetData(IReadOnlyList<int> emblemIds, int equipped)
    {
        // Cells may serve one list after another; without dropping the former subscriptions, one
        // tap would be reported twice.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        // Has to be set before the grid is filled, because OnCell compares each id with it; set
        // later, the remove button would follow the previous emblem.
        equipEmblemId = equipped;
        goNoData.SetActive(emblemIds.Count == 0);
        if (emblemIds.Count == 0)
        {
            scrollGrid.SetScrollItem(null, null);
            return;
        }
        scrollGrid.SetScrollItem(emblemIds.Cast<object>().ToList(), OnCell);
        // Subscribed per cell object, not per emblem: a cell sends the id it was last filled with.
        foreach (var cell in scrollGrid.GetItemTransforms<EmblemSelectContent>())
        {
            cell.OnSelect.Subscribe(onSelect.OnNext).AddTo(disposables);
            cell.OnRemove.Subscribe(_ => onRemove.OnNext(System.Reactive.Unit.Default)).AddTo(disposables);
        }
    }

    protected override void OnDestroy()
    {
        // The cells are cut off before the subjects are disposed, since a tap pushed into a
        // disposed Subject throws.
        disposables.Dispose();
        onSelect.Dispose();
        onRemove.Dispose();
        base.OnDestroy();
    }

    private void OnCell(ScrollGrid.ItemInfo info)
    {
        // An item that is not an int, or is 0, leaves the cell as it is. With 7 worn, id 7 gets
        // the remove button and id 9 the select button; with 0 worn, each filled cell gets select.
        if (info.ItemData is int id && id != 0 && info.UITransform?.GetComponent<EmblemSelectContent>() is { } cell)
            cell.SetData(id, id == equipEmblemId ? EmblemSelectContent.ButtonType.Remove : EmblemSelectContent.ButtonType.Select);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("EmblemSelectUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<EmblemSelectView>();
        view.root = go;
        view.filterSort = ProfileListLayout.SortBar(go.Transform);
        // The grid is 540 * 2 + 10 = 1090 wide, room for two cells side by side with 10 to spare.
        view.scrollGrid = ProfileListLayout.Grid(go.Transform, t => UICreator.Create<EmblemSelectContent>(EmblemSelectContent.TemplatePath, t).GameObject,
            2, new Vector2(EmblemSelectContent.Width * 2 + 10, 520), 210);
        view.goNoData = ProfileListLayout.Empty(go.Transform, "emblem_none");
        return go;
    }
}
