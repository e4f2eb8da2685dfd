/*
 * Checks that a store write which fails part-way leaves the player's rows as they were, for single
 * calls and for calls grouped in InOneTransaction. Each test loads the player, provokes a refusal,
 * then loads again and compares. xUnit builds a new instance for each test case, so every case
 * works on its own folder and its own registered player, and Dispose deletes that folder.
 */
using Zarne.StandIn.State;

namespace Zarne.StandIn.Tests;

/// <summary>A write the store refuses half-way, after it has changed rows, keeps none of them.</summary>
public sealed class StoreRefusalTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-store-" + Guid.NewGuid().ToString("N"));
    private readonly PlayerStore _store;
    private readonly int _userId;

    public StoreRefusalTests()
    {
        _store = new PlayerStore(_folder);
        _userId = _store.Accounts.Register("0123456789abcdef0123456789abcdef", 2, DateTimeOffset.UnixEpoch.AddYears(56));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The first item is held, the second is not held enough: the first is already taken when the second refuses.
    private static readonly (int ItemId, int Amount)[] FirstHeldThenTooMany =
        [(SampleGameIds.ItemTrainingDataS, 2), (SampleGameIds.ItemTrainingDataM, 99)];

    /// <summary>
    /// A name added here needs its own case in the switch below, which has no default: without one
    /// nothing would be written and the comparison would pass.
    /// </summary>
    public static TheoryData<string> Writes => new() { "take items", "level up", "sell weapons" };

    [Theory]
    [MemberData(nameof(Writes))]
    public void ARefusalFoundHalfWayLeavesNothingWritten(string write)
    {
        var before = _store.Load(_userId)!;
        switch (write)
        {
            case "take items":
                Assert.Null(_store.Quests.TakeItems(_userId, FirstHeldThenTooMany));
                break;
            case "level up":
                // The step function grants a next level for any input, which leaves the items as
                // the intended ground for refusal.
                var levelup = _store.Units.LevelupUnit(_userId, SampleGameIds.UnitRei, FirstHeldThenTooMany, exchangeCrystal: false,
                    (lv, _, exp) => new UnitStore.UnitGrowthStep(lv + 1, exp + 10, 0));
                Assert.NotNull(levelup.Refusal);
                break;
            case "sell weapons":
                // The rifle is free to sell, the handgun is equipped.
                var ids = new[] { SampleGameIds.WeaponRifle, SampleGameIds.WeaponHandgun }
                    .Select(w => before.Weapons.First(o => o.WeaponId == w).UserWeaponId).ToArray();
                // The ids go in as rifle, then handgun, so the sellable weapon comes ahead of the
                // one that is refused.
                Assert.NotNull(_store.Weapons.SellWeapons(_userId, ids, _ => 100).Refusal);
                break;
        }

        var after = _store.Load(_userId)!;
        Assert.Equal(before.Items, after.Items);
        Assert.Equal(before.Units, after.Units);
        Assert.Equal(before.Weapons, after.Weapons);
        Assert.Equal(before.User.Gold, after.User.Gold);
    }

    private int Held(int itemId) => _store.Load(_userId)!.Items.Single(i => i.ItemId == itemId).Amount;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Calls_in_one_transaction_are_dropped_together_when_it_is_not_kept_or_throws(bool throws)
    {
        var before = _store.Load(_userId)!;
        // The second argument reads the body's result to decide whether the writes stay; here the
        // body returns false or throws, so both writes must go.
        Func<bool> run = () => _store.InOneTransaction(() =>
        {
            Assert.NotNull(_store.Quests.TakeItems(_userId, [(SampleGameIds.ItemTrainingDataS, 2)]));
            Assert.True(_store.Quests.SpendCrystals(_userId, 100));
            if (throws) throw new GrantRefusedException("refused after two writes");
            return false;
        }, kept => kept);
        if (throws) Assert.Throws<GrantRefusedException>(() => run());
        else Assert.False(run());

        var after = _store.Load(_userId)!;
        Assert.Equal(before.Items, after.Items);
        Assert.Equal(before.Crystal, after.Crystal);
    }

    [Fact]
    public void A_call_refused_inside_a_kept_transaction_drops_only_its_own_part()
    {
        int small = Held(SampleGameIds.ItemTrainingDataS), medium = Held(SampleGameIds.ItemTrainingDataM);
        _store.InOneTransaction(() =>
        {
            Assert.NotNull(_store.Quests.TakeItems(_userId, [(SampleGameIds.ItemTrainingDataS, 1)]));
            Assert.Null(_store.Quests.TakeItems(_userId, FirstHeldThenTooMany));
            return true;
        }, kept => kept);

        // Only the first call counts: the amount falls by 1, not by 3, because the 2 taken inside
        // the refused call are given back.
        Assert.Equal(small - 1, Held(SampleGameIds.ItemTrainingDataS));
        Assert.Equal(medium, Held(SampleGameIds.ItemTrainingDataM));
    }
}
