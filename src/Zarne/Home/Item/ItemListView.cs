using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player.FilterSort;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Item;

/// <summary>A grid of item icons with their amounts under the filter and sort bar; a tap reports the item id.</summary>
public sealed class ItemListView : FilterSortGridView
{
    public const string TemplatePath = "Prefabs/UI/Common/ItemListView";
    public const string NoDataWarning = "dataがNullかCountが0";
    internal const float PageTop = 176;

    private readonly Subject<int> onClickIcon = new();

    public IObservable<int> OnClickIcon => onClickIcon;

    public static ItemListView Create() => UICreator.CreatePage<ItemListView>(TemplatePath);

    /// <summary>The icons drawn now, for input and checks.</summary>
    public IReadOnlyList<ItemIcon> VisibleIcons() => scrollGrid.GetViewItemList(false)
        .Select(i => i.UITransform?.GetComponent<ItemListCell>()?.Icon).OfType<ItemIcon>().ToList();

    public void SetView(ItemListModel model)
    {
        SetSortBar(model.SortOrder == SortOrder.Ascending, EnumsExtension.GetString(model.GetSortType));
        noData.SetActive(false);
        if (!SetIcons(model.DisplayModels())) noData.SetActive(true);
    }

    public bool SetIcons(IReadOnlyList<ItemModel>? items)
    {
        var cellTaps = RenewCellTaps();
        if (items is null || items.Count == 0)
        {
            Log.Warning(NoDataWarning);
            scrollGrid.SetScrollItem(null, null);
            return false;
        }
        scrollGrid.SetScrollItem(items.ToList(), OnCellChanged);
        // Every pooled cell, shown or not, reports the item it holds when tapped.
        foreach (var cell in PooledCells<ItemListCell>())
            cell.Icon.OnClick.SubscribeGuarded(icon => onClickIcon.OnNext(icon.ItemID), "ItemListView.Icon.OnClick").AddTo(cellTaps);
        return true;
    }

    private static void OnCellChanged(ScrollGrid.ItemInfo info)
    {
        if (info.ItemData is ItemModel item && info.UITransform?.GetComponent<ItemListCell>() is { } cell)
            cell.Icon.SetDataWithAmount(item.id, item.amount);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onClickIcon.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(ItemListView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        BuildParts(go.AddComponent<ItemListView>(), go.Transform, PageTop);
        return go;
    }

    /// <summary>The bar, the grid and the no-data mark under <paramref name="root"/>, for the page and the possession tabs.</summary>
    internal static void BuildParts(ItemListView view, Transform root, float top) =>
        (view.filterSortContent, view.scrollGrid, view.noData) = IconGridLayout.Build(root, top, ItemListCell.BuildCell, "item_list_no_data");
}
