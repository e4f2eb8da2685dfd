/*
 * Checks that SP stays between 0 and the maximum for gains and losses, and that the displayed
 * value follows.
 */
namespace Zarne.Tests.Battle;

public sealed class BuddySpTests
{
    [Theory]
    [InlineData(50f, -20f, 30f)]
    [InlineData(50f, -80f, 0f)]
    [InlineData(10f, float.MinValue, 0f)]
    [InlineData(50f, 1000f, -1f)] // -1: the cap
    public void A_recovery_keeps_sp_between_0_and_the_cap(float start, float recovery, float expected)
    {
        var world = new BattleWorld();
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        party.SpRecover(start);
        party.SpRecover(recovery);
        var cap = party.MaxSp.Value;
        // A negative expectation stands for the cap, whose value is read from the slot.
        Assert.Equal(expected < 0 ? cap : Math.Min(expected, cap), party.CurrentSp);
        Assert.Equal(party.CurrentSp, party.DisplaySp.Value);
    }
}
