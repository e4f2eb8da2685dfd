/*
 * Lists usable items in a scrolling column and reports the id of the tapped one. SetView is the
 * entry: it sets the remove button, has SetIcons fill the rows, decides on the no-data mark and
 * re-enables the size fitter one update later. Rows are hidden, not destroyed, and stay in
 * contents, which SetIcons searches for reuse and OnClick watches for additions.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;
using Zarne.Player.Models;

namespace Zarne.Home.Item;

/// <summary>
/// A vertical list of usable items with an optional remove button and a no-data mark. Rows are kept by
/// item id: an item listed again gets its old row back, refilled and moved into the list's order.
/// </summary>
public sealed class UseItemListView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Common/UseItemListView";
    public const string NoDataWarning = "dataがNullかCountが0";
    /// <summary>
    /// Insets of the list from the page edges. RemoveHeight is the strip kept for the remove
    /// button: 8 above it, its height of 56 and 8 below make 72. The strip stays reserved when the
    /// button is hidden.
    /// </summary>
    private const float Left = 24, Right = 310, Top = 100, Bottom = 16, RemoveHeight = 72;

    internal ScrollRect scroll = null!;
    internal ContentSizeFitter fitter = null!;
    internal Transform contentParent = null!;
    internal ButtonEx removeButton = null!;
    internal GameObject noData = null!;
    private readonly ReactiveCollection<UseItemContentUI> contents = new();
    /// <summary>
    /// Built on first use and then shared: Publish and RefCount give all listeners one set of row
    /// subscriptions. Each change of the row count merges the rows anew and Switch drops the former
    /// merge. The current count is sent at the start, so rows made before the first listener are
    /// heard too.
    /// </summary>
    private IObservable<int>? onClick;
    private IDisposable? fitterRestore;

    public ScrollRect Scroll => scroll;
    public ButtonEx RemoveButton => removeButton;
    public GameObject NoData => noData;

    /// <summary>Every row made so far, shown or not.</summary>
    public IReadOnlyList<UseItemContentUI> Contents => contents;

    /// <summary>The rows shown, in their order on screen.</summary>
    public IReadOnlyList<UseItemContentUI> ShownRows => contentParent.Children
        .Select(c => c.GetComponent<UseItemContentUI>())
        .OfType<UseItemContentUI>().Where(r => r.GameObject.ActiveSelf).ToList();

    public static UseItemListView Create() => UICreator.CreatePage<UseItemListView>(TemplatePath);

    /// <summary>The tapped row's item id, from whichever rows the list holds at the time.</summary>
    public IObservable<int> OnClick => onClick ??= contents.ObserveCountChanged(notifyCurrentCount: true)
        .Select(_ => contents.Select(c => c.OnClick).ToList().Merge())
        .Switch()
        .Publish()
        .RefCount();

    public IObservable<Unit> OnClickRemove => removeButton.OnClickAsObservable();

    public void SetView(UseItemListModel model)
    {
        removeButton.GameObject.SetActive(model.IsDisplayRemove);
        fitter.Enabled = false;
        noData.SetActive(false);
        // SetIcons must stay on the left of the &&, because it also fills the rows; behind the
        // flag it would be skipped whenever the remove button is offered. An empty list that still
        // offers removal shows no mark.
        if (!SetIcons(model.DisplayModels()) && !model.IsDisplayRemove) noData.SetActive(true);
        // The rows' sizes settle before the container fits them.
        fitterRestore?.Dispose();
        // Disposing the former subscription first means two SetView calls within one update leave
        // a single pending restore, that of the later call.
        fitterRestore = Context.Loop.EveryUpdate.Take(1).Subscribe(_ => fitter.Enabled = true);
    }

    /// <summary>
    /// Returns false, with a warning logged, when items is null or empty. An id listed twice ends
    /// up as one row with the later entry's values.
    /// </summary>
    public bool SetIcons(IEnumerable<ItemModel>? items)
    {
        // Done before the empty check, so rows of the previous list vanish even when nothing
        // replaces them.
        foreach (var row in contents) row.GameObject.SetActive(false);
        var list = items?.ToList();
        if (list is null || list.Count == 0)
        {
            Log.Warning(NoDataWarning);
            return false;
        }
        foreach (var item in list)
        {
            var row = contents.FirstOrDefault(c => c.ItemID == item.id);
            if (row is null)
            {
                row = UseItemContentUI.Create(contentParent);
                // Adding changes the count, which makes OnClick take in the new row. Its ItemID is
                // set further down, which is early enough because the row reads it at the tap.
                contents.Add(row);
            }
            var master = Zarne.Master.Item.Get(item.id);
            // An item without master data still gets its row, with an empty name and description.
            row.SetView(item.id, item.amount, master?.item_name ?? string.Empty, master?.item_description ?? string.Empty, string.Empty);
            row.GameObject.SetActive(true);
            // Moving each row to the end in turn yields the list's order. With rows 1, 2, 3
            // present and items 1 and 3 given, the children end as 2 (hidden), 1, 3.
            row.Transform.SetAsLastSibling();
        }
        return true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Cancels a restore still waiting for its update, which would otherwise touch the fitter
        // after the view is gone.
        fitterRestore?.Dispose();
        contents.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UseItemListView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<UseItemListView>();
        var frame = ViewFactory.Panel(go.Transform, "ListFrame", new Color(0.05f, 0.07f, 0.12f, 0.75f), raycast: false);
        frame.RectTransform!.Stretch(Left - 8, Bottom - 8, Right - 8, Top - 8);

        view.removeButton = DetailLayout.Button(go.Transform, "RemoveButton", new Vector2(240, 56), Vector2.Zero,
            PopupLayout.NegativeColor, WordManager.GetWord("btn_remove"), out _);
        var removeRt = view.removeButton.GameObject.RectTransform!;
        // Anchors and pivot all sit at the top left corner, so the position below is an offset
        // from it: right by Left + 8 and down by Top + 8.
        removeRt.AnchorMin = removeRt.AnchorMax = new Vector2(0, 1);
        removeRt.Pivot = new Vector2(0, 1);
        removeRt.AnchoredPosition = new Vector2(Left + 8, -Top - 8);

        var viewport = new GameObject("ScrollView", go.Transform, rectTransform: true);
        viewport.RectTransform!.Stretch(Left, Bottom, Right, Top + RemoveHeight);
        viewport.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.Transform, rectTransform: true).RectTransform!;
        // Anchored to the viewport's top edge with the pivot on it, so the content grows downward
        // as rows are added.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        // The column places the rows but leaves them the size they were built with.
        column.ChildControlWidth = false;
        column.ChildControlHeight = false;
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = Zarne.Engine.Text.TextAnchor.UpperCenter;
        view.fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        view.fitter.VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        view.scroll = scroll;
        view.contentParent = content;

        view.noData = new GameObject("NoData", go.Transform, rectTransform: true);
        view.noData.RectTransform!.Stretch(Left, Bottom, Right, Top);
        ViewFactory.Label(view.noData.Transform, "Text", 28, Color.White).Value = WordManager.GetWord("item_list_no_data");
        view.noData.SetActive(false);
        return go;
    }
}
