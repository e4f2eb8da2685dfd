/*
 * Shows the background choice as a scrolling two-column list whose cells are reused between
 * redraws. BuildTemplate wires root, contentParent and filterSort, which the other methods rely on
 * being set. Build makes the first cells and MergedObservable; Redraw then picks which cells show
 * and in what order, making a cell for an id that has none. bgList keeps the cells made so far,
 * while the sibling order under contentParent is the display order that Shown and Layout read.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Player.FilterSort;

namespace Zarne.Home.Profile;

/// <summary>The home background choice: one cell per owned background in a scrolling column pair, in list order.</summary>
public sealed class MyProfileBGSelectView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Profile/MyProfileBGSelectUI";

    internal GameObject root = null!;
    internal RectTransform contentParent = null!;
    internal FilterSortContentUI filterSort = null!;
    /// <summary>
    /// Cells in the order they were made, hidden ones included. This is not the display order once
    /// Redraw has moved siblings; Shown gives that.
    /// </summary>
    private readonly List<BGSelectContentView> bgList = new();

    public IReadOnlyList<BGSelectContentView> BgList => bgList;
    public IEnumerable<BGSelectContentView> Shown => contentParent.Children
        .Select(c => c.GetComponent<BGSelectContentView>()).OfType<BGSelectContentView>().Where(c => c.GameObject.ActiveSelf);
    public FilterSortContentUI FilterSortContent => filterSort;

    /// <summary>
    /// Silent until Build replaces it with a new observable, so a subscription taken before Build
    /// hears no taps.
    /// </summary>
    public IObservable<int> MergedObservable { get; private set; } = System.Reactive.Linq.Observable.Never<int>();

    public static MyProfileBGSelectView Create() => UICreator.CreatePage<MyProfileBGSelectView>(TemplatePath);

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>The bar's sort key text and its order switch, on while ascending.</summary>
    public void SetSort(string sortText, SortOrder order)
    {
        filterSort.SetSortText(sortText);
        filterSort.SortOrderSwitch(order == SortOrder.Ascending);
    }

    /// <summary>One cell per id in order; the taps of these cells merged.</summary>
    public void Build(IReadOnlyList<int> ids)
    {
        foreach (var id in ids) bgList.Add(Make(id));
        MergedObservable = System.Reactive.Linq.Observable.Merge(bgList.Select(c => c.OnClick));
        Layout();
    }

    /// <summary>Hides every cell, then shows the cell of each id in order as the holder's last child.</summary>
    public IObservable<int> Redraw(IReadOnlyList<int> ids)
    {
        // Hidden cells stay in bgList and under contentParent; Shown skips them by ActiveSelf.
        foreach (var cell in bgList) cell.GameObject.SetActive(false);
        var made = new List<BGSelectContentView>();
        foreach (var id in ids)
        {
            var cell = bgList.FirstOrDefault(c => c.BGId == id);
            if (cell is null)
            {
                cell = Make(id);
                bgList.Add(cell);
                made.Add(cell);
            }
            // Moving each cell to the end in turn leaves the shown cells in the order of ids. An
            // id given twice has one cell, placed by its last mention: existing cells for 3, 5, 3
            // show as 5, 3.
            cell.Transform.SetAsLastSibling();
            cell.GameObject.SetActive(true);
        }
        Layout();
        // Covers only the cells made in this call, because subscriptions taken earlier on
        // MergedObservable do not include them. The caller must subscribe to this result as well.
        return System.Reactive.Linq.Observable.Merge(made.Select(c => c.OnClick));
    }

    private BGSelectContentView Make(int id)
    {
        var cell = BGSelectContentView.Create(contentParent.Transform);
        cell.SetData(id);
        return cell;
    }

    // Two columns from the top-left, in sibling order.
    private void Layout()
    {
        // Runs after the cells are ordered and switched on, since positions come from the index
        // among active cells only.
        var shown = Shown.ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var rt = shown[i].GameObject.RectTransform!;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
            rt.Pivot = new Vector2(0, 1);
            // Integer division gives the row and the remainder the column: i = 3 lands in column
            // 1, row 1, one cell plus the gaps right and down.
            rt.AnchoredPosition = new Vector2(i % 2 * (BGSelectContentView.Width + 10), -(i / 2) * (BGSelectContentView.Height + 8));
        }
        // Rounds up to whole rows, so 5 cells take (5 + 1) / 2 = 3 rows and none gives height 0.
        contentParent.SizeDelta = new Vector2(contentParent.SizeDelta.X, (shown.Count + 1) / 2 * (BGSelectContentView.Height + 8));
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("MyProfileBGSelectUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<MyProfileBGSelectView>();
        view.root = go;
        view.filterSort = ProfileListLayout.SortBar(go.Transform);
        var area = new GameObject("ListArea", go.Transform, rectTransform: true);
        var rt = area.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(BGSelectContentView.Width * 2 + 10, 520);
        // The pivot is the left top corner, so half the width to the left centres the area.
        rt.AnchoredPosition = new Vector2(-rt.SizeDelta.X / 2, 210);
        area.AddComponent<RectMask>();
        var content = new GameObject("Content", area.Transform, rectTransform: true);
        content.RectTransform!.AnchorMin = new Vector2(0, 1);
        content.RectTransform.AnchorMax = new Vector2(1, 1);
        content.RectTransform.Pivot = new Vector2(0, 1);
        var scroll = area.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        view.contentParent = content.RectTransform;
        return go;
    }
}
