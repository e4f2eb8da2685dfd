/*
 * Runs JudgeCondition's checks with costs the player can't meet, and asserts that the way on goes
 * through the navigator and popup layer passed in, with the execute callback left alone. One group
 * of tests uses live popups and clicks them through the bed's host; the other uses a recording
 * layer and invokes the buttons directly, so that the order of calls can be compared. The rest
 * covers costs and arguments that are refused with an exception. The player's state is the shared
 * LocalUser, which tests read for the current amounts before they build a cost just beyond them.
 */
using Zarne.Navigation;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.Home.Weapons;
using Zoq.Common;

namespace Zarne.Tests.Player;

/// <summary>The checks before spending lead on with the navigator of the screen that asked, never the installed one.</summary>
public sealed class JudgeConditionRoutesTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the bed is up before the live popups are created
    /// and before the constructor body runs.
    /// </summary>
    private readonly WeaponPagesBed _pages = new();
    private readonly Navigator _given = new();
    private readonly List<string> _opened = new();
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();

    public JudgeConditionRoutesTests()
    {
        _given.Connect(Destinations.CrystalPurchase, _ => _opened.Add("crystal purchase"));
        // Records the requested amount as well as the destination, so a wrong NeedStamina fails
        // the test too.
        _given.Connect(Destinations.StaminaRecovery, r => _opened.Add("stamina recovery " + r.NeedStamina));
        _given.Connect(Destinations.Shop, _ => _opened.Add("shop"));
        _given.Connect(Destinations.WeaponSale, _ => _opened.Add("weapon sale"));
    }

    public void Dispose()
    {
        // The popups are closed while the bed still stands; disposing it comes last.
        _popups.CloseAll();
        _pages.Dispose();
    }

    /// <summary>
    /// Read anew on each use, because LocalUser.Reset replaces the instance and a stored reference
    /// would go stale.
    /// </summary>
    private static LocalUser User => LocalUser.Instance;

    /// <summary>
    /// Presses a button of the top popup. The button is looked up after the first frames have run,
    /// so the popup has time to come up, and the later frames let the press take effect before the
    /// caller asserts. It fails if the top popup is not a CommonPopup.
    /// </summary>
    private void Click(Func<CommonPopup, Zarne.Engine.Core.GameObject> button)
    {
        _pages.Bed.Host.RunFrames(10);
        _pages.Bed.Host.Click(button(Assert.IsAssignableFrom<CommonPopup>(_popups.Top())));
        _pages.Bed.Host.RunFrames(30);
    }

    public static TheoryData<string, string> Shortfalls() => new()
    {
        { "crystal", "crystal purchase" },
        { "stamina", "stamina recovery" },
        { "weapons to shop", "shop" },
        { "weapons to sale", "weapon sale" },
    };

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void A_shortfall_leads_on_through_the_given_navigator(string shortfall, string destination)
    {
        var executed = false;
        switch (shortfall)
        {
            case "crystal":
                // One more than free and paid crystals together, the sum that Either is judged by:
                // with 30 free and 12 paid the cost is 43.
                var crystals = User.CrystalFree.Value + User.CrystalPay.Value + 1;
                JudgeCondition.JudgeHaveResource(User, _given, _popups, new ResourcePair(ResourceType.Crystal, (int)CrystalKind.Either, crystals, 0),
                    () => executed = true, null);
                Click(p => p.BtnPositive!.GameObject);
                break;
            case "stamina":
                var stamina = User.CurrentStamina.Value + 1;
                // No popup is clicked in this case: the check opens the recovery route itself. The
                // expected text carries the whole cost, so with 10 stamina left it ends in 11.
                JudgeCondition.JudgeHaveResource(User, _given, _popups, new ResourcePair(ResourceType.Stamina, 0, stamina, 0), () => executed = true, null);
                destination += " " + stamina;
                break;
            default:
                // Fills the storage exactly to its cap, which already counts as a shortfall. With
                // a cap of 100 and 3 weapons held, 97 rows are added with ids 5000 to 5096. The
                // count must not be above the cap beforehand, as Range throws on a negative count.
                var extra = User.MaxWeaponCount - User.WeaponCount;
                _pages.Fixture.Player.User.Update(Enumerable.Range(5000, extra).Select(i => new TUserWeapon { UserWeaponId = i, WeaponId = 106 })
                    .ToList());
                JudgeCondition.JudgeWeaponCountInHome(User, _given, _popups, () => executed = true);
                Click(p => (shortfall.EndsWith("shop", StringComparison.Ordinal) ? p.BtnPositive! : p.BtnNegative!).GameObject);
                break;
        }

        Assert.False(executed);
        Assert.Equal([destination], _opened);
        Assert.Empty(_pages.Bed.Notices);
    }

    // (the shortfall, the button pressed, what the asking screen's popup layer and navigator saw, in order)
    public static TheoryData<string, string, string[]> Answers() => new()
    {
        { "crystal", "yes", ["open:CommonPopup", "close", "crystal purchase"] },
        { "crystal", "no", ["open:CommonPopup", "close"] },
        { "crystal", "close request", ["open:CommonPopup", "close"] },
        { "weapons", "to shop", ["open:WeaponCountOverPopup", "close", "shop"] },
        { "weapons", "to sale", ["open:WeaponCountOverPopup", "close", "weapon sale"] },
        // the sale is the right button, yet closing the notice leads nowhere
        { "weapons", "close request", ["open:WeaponCountOverPopup", "close"] },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_offer_stands_on_the_asking_screen_s_layer_and_its_answer_takes_it_off_before_leading_on(string shortfall, string button,
        string[] seen)
    {
        // The layer and the navigator below write into the same Calls list, which is what lets the
        // test see that the popup closes before the destination opens.
        var layer = new RecordingPopups(popupParent: _pages.Bed.Canvas.PopupParent);
        var navigator = new Navigator();
        navigator.Connect(Destinations.CrystalPurchase, _ => layer.Calls.Add("crystal purchase"));
        navigator.Connect(Destinations.Shop, _ => layer.Calls.Add("shop"));
        navigator.Connect(Destinations.WeaponSale, _ => layer.Calls.Add("weapon sale"));
        var executed = false;
        if (shortfall == "crystal")
        {
            var crystals = User.CrystalFree.Value + User.CrystalPay.Value + 1;
            JudgeCondition.JudgeHaveResource(User, navigator, layer, new ResourcePair(ResourceType.Crystal, (int)CrystalKind.Either, crystals, 0),
                () => executed = true, null);
        }
        else
        {
            var extra = User.MaxWeaponCount - User.WeaponCount;
            _pages.Fixture.Player.User.Update(Enumerable.Range(5000, extra).Select(i => new TUserWeapon { UserWeaponId = i, WeaponId = 106 })
                .ToList());
            JudgeCondition.JudgeWeaponCountInHome(User, navigator, layer, () => executed = true);
        }
        var offer = Assert.IsAssignableFrom<CommonPopup>(Assert.Single(layer.Stack));
        // The live layer must stay empty, which shows the offer was put on the layer passed in.
        Assert.Empty(_popups.Stack);

        // The recording layer shows nothing, so the button is pressed as its tap would.
        if (button == "close request") offer.OnClickTouchGuardUnderPopup();
        else (button is "yes" or "to shop" ? offer.BtnPositive : offer.BtnNegative).OnClick.Invoke();

        Assert.Equal(seen, layer.Calls);
        Assert.Empty(layer.Stack);
        Assert.False(executed);
        // This list belongs to the other navigator, which was not passed to the check here and so
        // must have seen nothing.
        Assert.Empty(_opened);
    }

    // (case, the cost, the system's text): a cost the check has no rule for is refused before anything runs
    public static TheoryData<string, ResourcePair, string> UnjudgedCosts() => new()
    {
        { "a crystal id of none", new ResourcePair(ResourceType.Crystal, 0, 1, 0), "対応していないResourceId 0" },
        { "a crystal id of no kind", new ResourcePair(ResourceType.Crystal, 9, 1, 0), "対応していないResourceId 9" },
        { "an item", new ResourcePair(ResourceType.Item, 101, 1, 0), "対応していないリソースタイプ Item" },
        { "a kind of no name", new ResourcePair((ResourceType)77, 0, 1, 0), "対応していないリソースタイプ 77" },
    };

    /// <summary>
    /// An enum value without a name is printed as its number, so the cast 77 appears as 77 in the
    /// message while Item appears by name.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnjudgedCosts))]
    public void A_cost_of_no_rule_is_refused_in_its_own_words_and_runs_nothing(string name, ResourcePair cost, string message)
    {
        var ran = new List<string>();
        var e = Assert.Throws<UnknownContentValueException>(() =>
            JudgeCondition.JudgeHaveResource(User, _given, _popups, cost, () => ran.Add("execute"), () => ran.Add("failed")));
        // Assert.True is used in place of Assert.Equal so that a failure names the case along with
        // the message it got.
        Assert.True(message == e.Message, name + ": " + e.Message);
        Assert.Empty(ran);
        Assert.Empty(_opened);
    }

    [Fact]
    public void A_check_refuses_a_missing_cache_navigator_or_popup_layer_by_name()
    {
        var cost = new ResourcePair(ResourceType.Gold, 0, 1, 0);
        // (the part left out, the check with it missing)
        (string Part, Action Check)[] missing =
        [
            ("user", () => JudgeCondition.JudgeHaveResource(null!, _given, _popups, cost, null, null)),
            ("navigator", () => JudgeCondition.JudgeHaveResource(User, null!, _popups, cost, null, null)),
            ("popups", () => JudgeCondition.JudgeHaveResource(User, _given, null!, cost, null, null)),
            ("navigator", () => JudgeCondition.JudgeWeaponCountInHome(User, (INavigator)null!, _popups, null)),
        ];
        // ParamName is compared, so a check that merely throws for some other null argument does
        // not pass.
        foreach (var (part, check) in missing) Assert.Equal(part, Assert.Throws<ArgumentNullException>(check).ParamName);
    }
}
