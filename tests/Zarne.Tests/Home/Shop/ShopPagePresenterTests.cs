/*
 * Opens the shop page against the scripted server, refuses its list request with one status after
 * another, and checks the notice and the empty page behind it. The bed supplies the scene and the
 * server, while the presenter under test gets services of its own.
 */
using Zarne.Net;

namespace Zarne.Tests.Home.Shop;

public sealed class ShopPagePresenterTests : IDisposable
{
    private readonly ShopTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // The shop's own term refusal reloads the list instead; every other refusal leaves the shop with nothing known of it.
    public static TheoryData<ResStatusCode> ListRefusals()
    {
        var data = new TheoryData<ResStatusCode>();
        foreach (var status in Zarne.Tests.Net.Refusals.All.Where(s => s != ResStatusCode.ShopOutOfPeriod)) data.Add(status);
        return data;
    }

    [Theory]
    [MemberData(nameof(ListRefusals))]
    public void A_refused_shop_list_shows_its_notice_and_then_says_that_nothing_is_on_sale(ResStatusCode status)
    {
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        // The error handler reports through this static property, so the fake is in place before
        // the request is answered.
        ErrorHandler.Presenter = dialogs;
        var services = Zarne.TestSupport.TestScene.Home();
        using var shop = new Zarne.Home.Shop.ShopPagePresenter(services);
        shop.Open(services.Canvas!.PageParent, null);
        // The refusal carries a shop all the same, so the empty list below shows that the status
        // decides and the content is dropped.
        _bed.Answer("shop/list", new Zoq.Shop.ResponseList { ShopList = { new Zoq.Shop.ResponseList.Types.Shop { ShopId = 1, Name = "shop 1" } } },
            (int)status);

        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        // The page is looked at only after the notice is dismissed and the scene has settled.
        dialogs.Press(0);
        _bed.Settle();

        Assert.Empty(shop.Model!.ShopList);
        Assert.Empty(shop.View!.Cells);
        Assert.True(shop.View.GameObject.ActiveInHierarchy);
        Assert.True(shop.View.IsNoItemShown);
        Assert.Contains(WordManager.GetWord("shop_no_item"), _bed.Host.DrawList.Select(r => r.Text));
        Assert.Empty(_bed.Pending);
    }
}
