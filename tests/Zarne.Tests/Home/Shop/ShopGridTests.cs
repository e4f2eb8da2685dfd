/*
 * Binds shops of various sizes to the goods page and checks which goods its reused cells show,
 * which good a tap reports and how a purchase or an empty shop is drawn. Shop builds the model,
 * View puts the page on the canvas and routes its taps into one list, and ScrollToEnd brings the
 * last goods into view. The cells are read through their models, so a test sees what a cell stands
 * for at that moment, not what it was first bound to.
 */
using Zarne.Home.Shop;
using Zarne.Home.Shop.UI;
using Zoq.Shop;

namespace Zarne.Tests.Home.Shop;

/// <summary>The real goods grid on the headless host: a few cells take the goods they scroll to, and taps and refreshes follow them.</summary>
public sealed class ShopGridTests : IDisposable
{
    /// <summary>
    /// Has to be well above the number of cells in view: the first test demands at most 25 / 2 = 12
    /// of them.
    /// </summary>
    private const int Goods = 25;
    private readonly ServerPageTestBed _bed = new(_ => { });
    private readonly List<ShopItemModelBase> _tapped = [];

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Indexes start at 1, so the default limitedIndex of 0 makes no good limited. The limited one
    /// has a stock of 1, and a single purchase sells it out.
    /// </summary>
    private static ShopModel Shop(int count, int limitedIndex = 0)
    {
        var shop = new ShopModel(Zarne.Player.LocalUser.Instance, new ResponseList.Types.Shop { ShopId = 2, PointResourceType = 4, Point = 100_000 });
        for (var i = 1; i <= count; i++)
        {
            var limited = i == limitedIndex;
            var item = new ResponseItemList.Types.Item
            {
                ItemIndex = i, Name = "good " + i, NeedPoint = 100, StockCount = limited ? 1 : -1, CurrentStockCount = limited ? 1 : -1,
                IconResourceType = 4, IconResourceId = 1,
            };
            item.PackResourceList.Add(new ResponseItemList.Types.PackResource { ResourceType = 4, ResourceId = 1, Amount = 10 });
            shop.AddItem(item);
        }
        return shop;
    }

    /// <summary>
    /// Two frames pass after binding so that the cells are in place before they are read or
    /// clicked.
    /// </summary>
    private ShopPageView View(ShopModel shop)
    {
        var view = ShopPageView.Create(CanvasManager.Instance!.PopupParent);
        view.OnClickItem.Subscribe(_tapped.Add);
        view.SetItemList(shop);
        _bed.Host.RunFrames(2);
        return view;
    }

    /// <summary>
    /// A normalized position of 0 is the end of the list. It is set again each frame until it reads
    /// as reached, for at most 60 frames.
    /// </summary>
    private void ScrollToEnd(ShopPageView view)
    {
        for (var i = 0; i < 60 && view.ItemGrid.Scroll.VerticalNormalizedPosition > 0.001f; i++)
        {
            view.ItemGrid.Scroll.VerticalNormalizedPosition = 0;
            _bed.Host.RunFrames(1);
        }
        // A list still moving could carry another cell under the pointer, so the tests go on only
        // once it rests.
        _bed.Host.RunUntil(() => view.ItemGrid.Scroll.Velocity == System.Numerics.Vector2.Zero, 300, "the list at rest");
    }

    private static int[] Shown(ShopPageView view) => view.Cells.Select(c => c.Model!.ItemIndex).ToArray();

    [Fact]
    public void Far_fewer_cells_than_goods_exist_and_scrolling_to_the_end_brings_the_last_goods_into_them()
    {
        var view = View(Shop(Goods));
        var pooled = view.PooledCellCount;
        // At least one full row of cells, and at most half as many cells as goods.
        Assert.InRange(pooled, ShopPageView.GoodsColumns, Goods / 2);
        Assert.Equal(1, Shown(view)[0]);
        // The goods in view form an unbroken run from 1, in the order of the cells.
        Assert.Equal(Enumerable.Range(1, Shown(view).Length), Shown(view));

        ScrollToEnd(view);
        Assert.Contains(Goods, Shown(view));
        Assert.DoesNotContain(1, Shown(view));
        // the same few cells, now showing other goods
        Assert.Equal(pooled, view.PooledCellCount);
    }

    [Fact]
    public void A_cell_scrolled_to_reports_its_own_good_when_tapped()
    {
        var view = View(Shop(Goods));
        ScrollToEnd(view);
        // Single also fails if two cells claim the last good, as a reused cell with a stale model
        // would.
        var last = view.Cells.Single(c => c.Model!.ItemIndex == Goods);

        _bed.Host.Click(last.Button);
        _bed.Host.RunFrames(2);

        Assert.Equal(Goods, Assert.Single(_tapped).ItemIndex);
    }

    [Fact]
    public void A_refresh_after_a_purchase_redraws_the_cells_in_view_without_binding_again()
    {
        var shop = Shop(4, limitedIndex: 2);
        var view = View(shop);
        var cell = view.Cells.Single(c => c.Model!.ItemIndex == 2);
        Assert.False(cell.IsCovered);

        // The purchase changes the model, from 1 left to 0; the cells are then redrawn through
        // UpdateItemUI.
        shop.ItemList![2].Buy(1);
        view.UpdateItemUI();

        // Being the same cell object is the proof that the refresh did not hand the good to
        // another cell.
        Assert.Same(cell, view.Cells.Single(c => c.Model!.ItemIndex == 2));
        Assert.True(cell.IsCovered);
        Assert.Contains(shop.ItemList[2].StockString, cell.StockText, StringComparison.Ordinal);
        // a covered good takes no tap
        _bed.Host.Click(cell.Button);
        _bed.Host.RunFrames(2);
        Assert.Empty(_tapped);
    }

    [Fact]
    public void A_shop_without_goods_shows_the_no_goods_text_and_no_cells_and_none_clears_the_grid()
    {
        var view = View(Shop(0));
        Assert.True(view.IsNoItemShown);
        Assert.Empty(view.Cells);

        view.SetItemList(Shop(3));
        Assert.False(view.IsNoItemShown);
        Assert.Equal([1, 2, 3], Shown(view));
        // No shop differs from a shop without goods: the cells go, but nothing is said about goods
        // on sale.
        view.SetItemList(null);
        Assert.Empty(view.Cells);
        Assert.False(view.IsNoItemShown);
        // a list with no shop at all says that nothing is on sale
        view.SetShopList([]);
        Assert.True(view.IsNoItemShown);
    }
}
