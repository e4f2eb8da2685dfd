/*
 * Checks the text of several countdowns against one table of expected strings. Each row names a
 * countdown and a number of seconds, and the test either calls a static formatter or builds the
 * real view, sets its time and reads the text back. The private helpers hide those differences, so
 * the comparison itself is the same for each row.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Home.Achievement;
using Zarne.Home.Expedition;
using Zarne.Home.Purchase;
using Zoq.Billing;

namespace Zarne.Tests.UI;

/// <summary>
/// The countdowns of the mission rows, the dispatch pages and the purchase list each keep their own format,
/// none of them the shared "あと" one; one table of times left, each read on the view that shows it.
/// </summary>
public sealed class ScreenCountdownTests
{
    /// <summary>
    /// A fixed instant, so the end dates built from it lie exactly the row's seconds away, whatever
    /// the real time is.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 1, 12, 0, 0);

    /// <summary>
    /// The reload timer is expected one second behind its input: 3600 gives 00:59:59 and 1 gives
    /// 00:00:00. A day and an hour, 90000, reads the same as one hour. Negative input shows zeros.
    /// </summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        // countdown, seconds left, shown
        { "shop", 86400 + 3 * 3600, "残り1日" },
        { "shop", 3 * 3600 + 4 * 60 + 5, "03:04:05" },
        { "shop", 86399, "23:59:59" },
        { "shop", 0, "00:00:00" },
        { "shop", -30, "00:00:00" },
        { "dispatch reload", 3600, "更新まで 00:59:59" },
        { "dispatch reload", 1, "更新まで 00:00:00" },
        { "dispatch reload", 0, "更新まで 00:00:00" },
        { "dispatch reload", 90000, "更新まで 00:59:59" },
        { "subscription", 90061, "派遣パスポート残り1日 01:01:01" },
        { "subscription", 59, "派遣パスポート残り0日 00:00:59" },
        { "subscription", -5, "派遣パスポート残り0日 00:00:00" },
        { "mission", 3 * 3600 + 4 * 60 + 5, "03:04" },
        { "mission", 2 * 86400 + 5, "2日" },
        { "shared pattern 1", 3 * 3600 + 4 * 60 + 5, "あと 03:04" },
        { "shared pattern 2", 2 * 86400 + 5, "あと 2日" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_countdown_shows_the_time_left_in_its_own_format(string countdown, int seconds, string shown)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root", host.Context, rectTransform: true).Transform;
        // A name that matches no arm falls through to pattern 2, so a new kind of row needs its
        // own arm here.
        var text = countdown switch
        {
            "shop" => ItemPurchaseItemUI.LimitText(Product(Now.AddSeconds(seconds)), Now),
            "dispatch reload" => ReloadTimer(host, seconds),
            "subscription" => Subscription(root, seconds),
            "mission" => Mission(root, seconds),
            "shared pattern 1" => UIUtility.RemainText(seconds, 1),
            _ => UIUtility.RemainText(seconds, 2),
        };
        Assert.Equal(shown, text);
    }

    [Fact]
    public void A_product_without_an_end_shows_no_deadline() =>
        Assert.Equal("", ItemPurchaseItemUI.LimitText(new ItemPurchaseItemModel(new ResponseTop.Types.Item(), 0f), Now));

    /// <summary>
    /// The end date travels as text in whole seconds, written with the invariant culture so that
    /// the machine's own calendar can't change it.
    /// </summary>
    private static ItemPurchaseItemModel Product(DateTime end) =>
        new(new ResponseTop.Types.Item { StockCount = -1, EndAt = end.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) }, 0f);

    private static string ReloadTimer(HeadlessHost host, int seconds)
    {
        var view = ExpeditionSelectView.BuildTemplate(host.Context).GetComponent<ExpeditionSelectView>()!;
        view.SetTimer(seconds);
        return view.TxtReloadTimer.Value;
    }

    private static string Subscription(Transform root, int seconds)
    {
        var term = SubscriptionTerm.Build(root, Vector2.Zero);
        term.SetDate(seconds);
        return term.TxtValue.Value;
    }

    private static string Mission(Transform root, int seconds)
    {
        var term = AchievementElement.MakeTerm(root, "Term", Vector2.Zero);
        term.SetTerm(seconds);
        return term.TxtValue.Value;
    }
}
