/*
 * Opens the purchase screen through the static ItemPurchaseManager, answers its list requests by
 * hand and moves the game clock past the products' end times. Listed reads the names on the cells,
 * and the request count shows how often the list was loaded. The billing state is static, so it is
 * reset before the bridges are installed and again on disposal.
 */
using System.Globalization;
using Zarne.Home.Purchase;
using Zarne.Player;
using Zoq.Billing;

namespace Zarne.Tests.Home.Purchase;

/// <summary>Sale deadlines on the crystal purchase screen: an ended product is never offered, and a passing deadline reloads once.</summary>
// the store manager keeps process-wide state, as in the billing manager's tests
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class PurchaseDeadlineTests : IDisposable
{
    private const string Path = "billing/top";
    private readonly ServerPageTestBed _bed = new(_ => { });
    private readonly Zarne.Bridges.Desktop.DesktopBridges _bridges;
    private readonly Zarne.Tests.Player.GameClockFixture _clock = new(serverTime: 1_750_000_000);

    public PurchaseDeadlineTests()
    {
        ZarneBillingManager.ResetProcessState();
        _bridges = Zarne.Bridges.Desktop.DesktopBridges.Install(_bed.Host.Context, new Zarne.Tests.Core.Bridges.RecordingUrlOpener(),
            new Zarne.Tests.Net.FakeDiskSpace());
    }

    public void Dispose()
    {
        ItemPurchaseManager.Close();
        _clock.Dispose();
        _bed.Dispose();
        _bridges.Dispose();
        ZarneBillingManager.ResetProcessState();
        Zarne.Gamecenter.GamecenterHelper.ResetProcessState();
    }

    /// <summary>
    /// The format drops fractions, so an end is cut to the whole second. The invariant culture
    /// keeps the separators the same on every machine.
    /// </summary>
    private static string At(double secondsFromNow) =>
        TimeEx.NowDateTime.AddSeconds(secondsFromNow).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static ResponseTop Top(params (string Name, string EndAt)[] products)
    {
        var top = new ResponseTop { RegisteredBirthday = 199001 };
        int index = 0;
        foreach (var (name, end) in products)
        {
            top.ItemList.Add(new ResponseTop.Types.Item
            {
                ItemIndex = ++index, Name = name, Price = 120, StockCount = -1, EndAt = end, ProductId = "crystal." + name, PricingCode = name,
            });
        }
        return top;
    }

    /// <summary>
    /// Destroyed cells are skipped, and a missing presenter or view gives an empty list instead of
    /// an exception.
    /// </summary>
    private static string[] Listed() =>
        ItemPurchaseManager.Presenter?.View?.ItemList.Cells.Where(c => !c.IsDestroyed).Select(c => c.Model!.item.Name).ToArray() ?? [];

    [Fact]
    public void An_ended_product_is_not_listed_and_a_deadline_passing_reloads_the_list_once()
    {
        ItemPurchaseManager.Open(TestScene.Purchase());
        // the server still lists a product whose sale ended an hour ago
        var listing = Top(("ended", At(-3600)), ("soon", At(1.5)), ("always", string.Empty));
        _bed.Answer(Path, listing);
        Assert.Equal(["soon", "always"], Listed());

        // Two seconds carry the clock past the end of "soon", set at most 1.5 seconds ahead,
        // without a real wait.
        _clock.Source.Offset += 2;
        _bed.Host.RunUntil(() => _bed.Pending.Any(t => t.Url.EndsWith(Path, StringComparison.Ordinal)), 60 * 5, "the reload at the deadline");
        // The answer still holds both ended products, so leaving them out is the client's work.
        _bed.Answer(Path, listing);
        Assert.Equal(["always"], Listed());

        _clock.Source.Offset += 2;
        _bed.Host.RunFrames(60 * 3);
        // One opening load and one reload make two; a third would mean that ended products set off
        // a reload again.
        Assert.Equal(2, _bed.CountRequests(Path));
    }
}
