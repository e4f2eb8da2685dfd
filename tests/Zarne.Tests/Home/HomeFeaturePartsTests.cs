/*
 * Covers two promises of parts that a page makes: a null dependency is refused at once under its
 * parameter name, and a notice works on the objects it was handed. The first is driven by a table
 * of factory calls, whose names feed a theory that looks each call up again and runs it. The
 * second puts two loading marks side by side and checks that only the one passed in is hidden.
 */
using Kelmoor;
using Zarne.Home.Gacha.UI;
using Zarne.Home.Item;
using Zarne.Home.LoginBonus;
using Zarne.Home.Purchase;
using Zarne.Home.Shop;
using Zarne.Home.Top;
using Zarne.Player;
using Zarne.Tests.UI.Views;
using Zoq.Mypage;

namespace Zarne.Tests.Home;

/// <summary>
/// The lottery, purchase, shop, item, top, login-bonus and campaign parts that are made by a page take what they use
/// from it: a missing part fails where it is made, by name, and what they show goes on the overlay they were given.
/// </summary>
public sealed class HomeFeaturePartsTests
{
    /// <summary>
    /// Each row holds a unique label, the parameter name expected in the exception, and a call with
    /// just that argument null. The other arguments are real, so the null one alone can explain the
    /// throw. Where a part gathers its dependencies in one object, the expected name is that
    /// object's, such as "parts" or "services".
    /// </summary>
    private static readonly (string Made, string Parameter, Action Make)[] Cases =
    [
        ("purchase: user", "user", () => _ = new PurchaseServices(null!, TestScene.Shell(), () => BillingHelper.Instance, () => AttributionManager.Instance)),
        ("purchase: shell", "shell", () => _ = new PurchaseServices(() => LocalUser.Instance, null!, () => BillingHelper.Instance,
            () => AttributionManager.Instance)),
        ("purchase: store", "store", () => _ = new PurchaseServices(() => LocalUser.Instance, TestScene.Shell(), null!, () => AttributionManager.Instance)),
        ("purchase: attribution", "attribution", () => _ = new PurchaseServices(() => LocalUser.Instance, TestScene.Shell(),
            () => BillingHelper.Instance, null!)),
        ("store manager", "parts", () => ZarneBillingManager.Create(null!)),
        ("purchase screen", "parts", () => ItemPurchaseManager.Open(null!)),
        ("purchase presenter", "services", () => _ = new ItemPurchasePresenter(null!)),
        ("item popups", "shell", () => _ = new ItemPopupPresenter(LocalUser.Instance, null!)),
        ("item list", "shell", () => _ = new ItemListPresenter(LocalUser.Instance, null!)),
        ("shop term over", "loading", () => ShopOutOfPeriodPopup.Open(null!, new Zarne.Wiring.LivePopups(), () => { })),
        ("login bonus pages", "shell", () => _ = new LoginBonusPageModel(null!)),
        ("login bonus presenter", "shell", () => _ = new LoginBonusPresenter(null!)),
        ("event login bonus presenter", "shell", () => _ = new EventLoginBonusPresenter(null!)),
        ("birthday login bonus presenter", "shell", () => _ = new BirthdayLoginBonusPresenter(null!)),
        ("lottery advert", "shell", () => GachaAdvertising.Create(null!)),
        ("normal lottery view", "shell", () => NormalGachaView.Create(null!)),
        ("step-up lottery view", "shell", () => StepupGachaView.Create(null!)),
        ("tutorial lottery view", "shell", () => TutorialGachaView.Create(null!)),
        ("draw effect view", "shell", () => GachaEffectView.Create(null!)),
        ("draw result view", "shell", () => GachaResultPageView.Create(null!)),
        ("step-up detail view", "shell", () => StepupDetailOverlayPageView.Create(null!)),
        ("shop top view", "shell", () => Zarne.Home.Shop.UI.ShopTopPageView.Create(null!)),
        ("purchase view", "shell", () => ItemPurchaseView.Create(null!)),
        ("header banner tap", "navigator", () => HeaderBanners.OnClickBanner(new BannerData(new ResponseIndex.Types.MAppBanner { BannerImg = "b" }), null!)),
    ];

    /// <summary>
    /// Only the two strings go into the theory data, which keeps the rows printable; the delegate
    /// is found again by its label.
    /// </summary>
    public static TheoryData<string, string> MissingParts()
    {
        var rows = new TheoryData<string, string>();
        foreach (var (made, parameter, _) in Cases) rows.Add(made, parameter);
        return rows;
    }

    [Theory]
    [MemberData(nameof(MissingParts))]
    public void A_part_made_without_what_it_uses_fails_naming_it(string made, string parameter)
    {
        // Single also fails on a repeated label, so a new row needs a label of its own. Throws
        // accepts exactly ArgumentNullException, so a NullReferenceException from a later use of
        // the missing part does not pass.
        var thrown = Assert.Throws<ArgumentNullException>(Cases.Single(c => c.Made == made).Make);
        Assert.Equal(parameter, thrown.ParamName);
    }

    [Fact]
    public void The_shop_s_term_over_notice_takes_down_the_loading_mark_it_was_given_not_the_live_one()
    {
        using var bed = new ViewsBed();
        var given = Loading.Of(new SeededRandom(1));
        // Instantiated after the first mark, this one becomes what the lookup returns, as the Same
        // check below confirms. From here on the given mark and the live one are different
        // objects, which the test depends on.
        var live = bed.Host.Context.Templates.Instantiate<Loading>(Loading.TemplatePath);
        bed.Frame();
        Assert.Same(live, Loading.Of(new SeededRandom(1)));
        // Both marks are shown first, so that a hidden one afterwards can only be the notice's
        // doing.
        given.Show(LoadingType.Mini);
        live.Show(LoadingType.Mini);

        var reloads = 0;
        var popups = new RecordingPopups(popupParent: bed.Canvas.PopupParent);
        ShopOutOfPeriodPopup.Open(given, popups, () => reloads++);
        bed.Frame();

        Assert.False(given.GameObject.ActiveSelf);
        Assert.True(live.GameObject.ActiveSelf);
        // Opening the notice does not run the reload callback by itself.
        Assert.Equal(0, reloads);
        // The recorder proves that the popup was opened on the layer passed in, and as the only
        // call made there.
        Assert.Equal(["open:" + nameof(CommonPopup)], popups.Calls);
        Assert.IsType<CommonPopup>(popups.Top());
    }
}
