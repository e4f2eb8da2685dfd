/*
 * Checks that the level-up page compares the player's gold with the cost of the picked material
 * when the decide button is tapped. The bed runs the page over CoinGrowthFixture, whose growth row
 * gives level-ups a price. The test picks a material, reads the simulated cost, sets the gold
 * around it and looks at which popup is on top.
 */
using Zarne.Home.Units;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Units;

/// <summary>The level-up's decision on gold, over units whose level-up costs gold.</summary>
public sealed class UnitLvupGoldTests : IDisposable
{
    private const int Unit = 3;
    private readonly Zarne.Home.HomeServices _home = Zarne.TestSupport.TestScene.Home();
    private readonly UnitLvupSelectMaterialPage _lvup;
    private readonly HomePagesBed<CoinGrowthFixture> _bed;

    public UnitLvupGoldTests()
    {
        _lvup = new(_home);
        _bed = new HomePagesBed<CoinGrowthFixture>(_lvup);
        var tables = MasterTables.Current;
        PlayerFixture.Install(tables, ItemUnitExp.Table, new ItemUnitExp { item_id = 41, add_exp = 100, effective_style = 99, effect_rate = 100 });
        PlayerFixture.Install(tables, Item.Table, new Item { item_id = 41, item_category = 1 });
        PlayerFixture.Install(tables, CountSuffix.Table,
            new CountSuffix { resource_type = 4, name = "G" }, new CountSuffix { resource_type = 6, name = "個" });
        LocalUser.Instance.Update([new TUserItem { ItemId = 41, Amount = 5 }]);
        // The page refuses to open until this quest has been cleared.
        LocalUser.Instance.Update([new TUserQuest { QuestId = LockUnlock.LvupUnlockQuestId, ClearCount = 1 }]);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The bed is given just the type, so the priced growth row has to come in through a
    /// constructor without parameters.
    /// </summary>
    private sealed class CoinGrowthFixture : UnitListFixture
    {
        public CoinGrowthFixture()
            : base(CoinGrowth())
        {
        }

        /// <summary>
        /// Static because it supplies an argument to the base constructor, which runs before the
        /// instance can be used.
        /// </summary>
        private static UnitGrowth CoinGrowth()
        {
            var growth = PlayerFixture.GrowthRow();
            (growth.lvup_coin_min, growth.lvup_coin_max, growth.lvup_coin) = (100, 9900, 100);
            return growth;
        }
    }

    private void Tap(Zarne.UI.Widgets.ButtonEx button)
    {
        _bed.Bed.Host.Click(button.GameObject);
        _bed.Bed.Host.RunFrames(40);
    }

    [Theory]
    [InlineData(0, true)]   // exactly the gold needed: the level-up is confirmed
    [InlineData(-1, false)] // one short: crystals are offered for the rest
    [InlineData(1, true)]
    public void The_gold_needed_decides_between_the_confirmation_and_the_crystal_offer(int spare, bool confirmed)
    {
        _bed.Bed.Go(new UnitLvupSelectMaterialRequest(Unit));
        Tap(_lvup.View!.MaterialIcons.First(i => i.ItemID == 41).Button);
        // The cost is read from the simulation, so the three cases sit at its edge whatever the
        // growth row yields.
        var need = _lvup.Model!.SimulateLvup!.NeedGold.Value;
        Assert.True(need > 0);
        // Set after the pick and before the decision; with spare -1 the player holds one less than
        // needed.
        LocalUser.Instance.Update(new TUser { Gold = need + spare });
        Tap(_lvup.View.DecideButton);

        var top = _home.Popups.Top();
        // Both popup types are checked in both directions, so a wrong popup, or none, fails the
        // case.
        Assert.Equal(confirmed, top is ConfirmLvupPopup { IsOpen: true });
        Assert.Equal(!confirmed, top is ConfirmFillDeficitPopup { IsOpen: true });
    }
}
