using Zarne.Home;
using Zarne.Home.Purchase;
using Zarne.Home.Units;
using Zarne.Player;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests;

/// <summary>A level-up the player's gold cannot pay: crystals cover the rest, or the crystal purchase is offered.</summary>
public sealed class UnitGrowthPaymentTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so gold, crystals and the log start
    /// afresh.
    /// </summary>
    private readonly PlayedGame _game = new();

    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private int LevelupCalls => _game.Log.Count(l => l.StartsWith("Stand-in: POST unit/levelup", StringComparison.Ordinal));

    /// <summary>Picks one training data with no gold held and says yes to covering the gold with crystals.</summary>
    private async Task<FillDeficitModel> AcceptCrystalsForGoldAsync()
    {
        _game.SetGold(0);
        await _game.OpenPageAsync(new UnitLvupSelectMaterialRequest(SampleGameIds.UnitRei));
        var page = _game.Page<UnitLvupSelectMaterialPage>();
        var view = page.View!;
        await _game.Tap(view.MaterialIcons.First(i => i.ItemID == SampleGameIds.ItemTrainingDataS).Button, "a training data");
        // Read after the tap, which gives the simulation a material to price, and before decide
        // moves the flow on.
        int need = page.Model!.SimulateLvup!.NeedGold.Value;
        // A cost of zero would leave no deficit, and the wait for the offer below would time out.
        Assert.True(need > 0);
        await _game.Tap(view.DecideButton, "decide");
        await _game.RunUntil(() => _game.Popups.Top() is ConfirmFillDeficitPopup { IsOpen: true }, "the offer to cover the gold");
        await _game.Tap(((ConfirmFillDeficitPopup)_game.Popups.Top()).BtnPositive, "cover with crystals");
        return new FillDeficitModel(LocalUser.Instance, need);
    }

    [Fact]
    public async Task Crystals_cover_the_missing_gold_in_one_level_up()
    {
        // Taken before the helper runs, since its last tap already accepts the payment.
        int crystals = _game.ServerCrystals;
        var fill = await AcceptCrystalsForGoldAsync();
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == PageType.UnitLvupResult && !Loading.IsShown, "the result page");

        Assert.Equal(1, LevelupCalls);
        Assert.Equal(crystals - fill.NeedCrystal, _game.ServerCrystals);
        var state = _game.Server.Players.Load(LocalUser.Instance.UserID)!;
        Assert.Equal(0, state.User.Gold);
        Assert.True(state.Units.Single(u => u.UnitId == SampleGameIds.UnitRei).Exp > 0);
    }

    [Fact]
    public async Task Too_few_crystals_offer_the_crystal_purchase_and_send_nothing()
    {
        // A negative gift empties the balance: holding 50 gives -50, leaving 0.
        _game.GiveFreeCrystals(-_game.ServerCrystals);
        int held = _game.ServerHeld(SampleGameIds.ItemTrainingDataS);
        await AcceptCrystalsForGoldAsync();

        // CommonPopup is matched by its message too, as the type alone doesn't identify this
        // offer.
        await _game.RunUntil(() => _game.Popups.Top() is CommonPopup { IsOpen: true } p
            && p.txtMessage?.Value == WordManager.GetWord("msg_not_enough_crystal_confirm_buy"), "the offer to buy crystals");
        var offer = (CommonPopup)_game.Popups.Top();
        await _game.Tap(offer.BtnPositive, "buy crystals");
        await _game.RunUntil(() => ItemPurchaseManager.IsOpen, "the crystal purchase");

        Assert.Equal(0, LevelupCalls);
        Assert.Equal(held, _game.ServerHeld(SampleGameIds.ItemTrainingDataS));
        Assert.Equal(PageType.UnitLvupSelectMaterial, HomePresenter.Instance!.CurrentPage!.PageType);
    }
}
