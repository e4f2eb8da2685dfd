/*
 * Checks the expedition rules that need no page: the price of finishing early, the duration text,
 * the order of the offer list and the locks on the slots. The first two are pure functions fed
 * with boundary values. The others read LocalUser, so they create a PlayerFixture first and then
 * write the records they need.
 */
using Zarne.Home.Expedition;
using Zarne.Player;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Expedition;

public sealed class ExpeditionRulesTests
{
    /// <summary>
    /// The price rounds up to whole blocks of 1800 seconds at 30 crystals each: 1801 seconds start
    /// a second block and cost 60, and 10800 make exactly six and cost 180. Zero seconds cost
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 30)]
    [InlineData(1800, 30)]
    [InlineData(1801, 60)]
    [InlineData(3601, 90)]
    [InlineData(10800, 180)]
    public void Finishing_early_costs_thirty_crystals_per_started_half_hour(int seconds, int price) =>
        Assert.Equal(price, ExpeditionUtility.UseCrystal(seconds));

    /// <summary>
    /// Whole days are dropped: 90000 seconds are 25 hours and read as 01:00:00. 3725 seconds split
    /// into 1 hour, 2 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(90000, "01:00:00")]
    public void Durations_read_as_hours_minutes_and_seconds_below_a_day(int seconds, string text) =>
        Assert.Equal(text, ExpeditionUtility.ConvertTime(seconds));

    [Fact]
    public void The_offer_list_shows_open_offers_first_then_those_under_way_and_leaves_out_the_rest()
    {
        using var fixture = new PlayerFixture();
        // State 0 is an open offer, 1 one under way and 2 one already collected. Ids are mixed so
        // that sorting by id alone would give a different list.
        LocalUser.Instance.Update(
            [
                new TUserZoq { UserZoqId = 1, State = 1 }, new TUserZoq { UserZoqId = 2, State = 0 },
                new TUserZoq { UserZoqId = 3, State = 2 }, new TUserZoq { UserZoqId = 4, State = 0 },
            ],
            [new TUserZoqPlaying { Idx = 1, UserZoqId = 1 }]);

        Assert.Equal([2, 4, 1], new ExpeditionModel(Zarne.Player.LocalUser.Instance).DisplayList.Select(o => o.UserZoqID));
    }

    [Fact]
    public void Without_slot_records_only_the_first_slot_is_usable_and_a_locked_second_names_its_quest()
    {
        using var fixture = new PlayerFixture();
        Assert.True(ExpeditionUtility.IsUnlock(Zarne.Player.LocalUser.Instance, 1));
        Assert.False(ExpeditionUtility.IsUnlock(Zarne.Player.LocalUser.Instance, 2));
        Assert.False(ExpeditionUtility.IsUnlock(Zarne.Player.LocalUser.Instance, 3));
        // Slots run from 1 to 3; another index counts as a programming error and throws instead of
        // reading as locked.
        Assert.Throws<System.Diagnostics.UnreachableException>(() => ExpeditionUtility.IsUnlock(Zarne.Player.LocalUser.Instance, 4));

        // Each slot follows its own record, so slot 3 can be open while slot 2 is locked.
        LocalUser.Instance.Update([], [new TUserZoqPlaying { Idx = 2, IsLock = 1 }, new TUserZoqPlaying { Idx = 3, IsLock = 0 }]);
        Assert.False(ExpeditionUtility.IsUnlock(Zarne.Player.LocalUser.Instance, 2));
        Assert.True(ExpeditionUtility.IsUnlock(Zarne.Player.LocalUser.Instance, 3));
        Assert.Contains("10100075", ExpeditionUtility.GetLockMessage(2));
        // Slot 1 is usable even without a record, so it has no lock message and asking for one
        // throws.
        Assert.Throws<System.Diagnostics.UnreachableException>(() => ExpeditionUtility.GetLockMessage(1));
    }
}
