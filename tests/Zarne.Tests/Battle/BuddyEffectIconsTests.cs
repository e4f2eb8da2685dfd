/*
 * Checks that a set of icons taken from a slot stops matching once a buff, debuff, ailment or
 * regeneration value changes, and that a newly taken set matches again.
 */
using Zarne.Battle;

namespace Zarne.Tests.Battle;

/// <summary>The panel keeps its icons while the slot still shows them and makes new ones the moment it does not.</summary>
public sealed class BuddyEffectIconsTests
{
    /// <summary>
    /// Each name must have a case in the switch below; without one nothing changes and the test
    /// fails at the first check after it.
    /// </summary>
    public static TheoryData<string> Changes => new() { "buff", "buff gone", "debuff", "ailment", "ailment gone", "hp regene", "sp regene" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Icons_taken_before_a_change_no_longer_show_the_slot_and_fresh_ones_do(string change)
    {
        var party = new BattleWorld().AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        // A buff and an ailment are in place beforehand so that the "gone" cases have something to
        // remove.
        party.Buff[ParameterType.Defense] = 5;
        party.StatusAilment[StatusAilmentType.Poison].Value = true;
        var before = party.CurrentStatusEffectIcons();
        Assert.True(party.StillShows(before));

        switch (change)
        {
            case "buff": party.Buff[ParameterType.Attack] = 10; break;
            case "buff gone": party.Buff[ParameterType.Defense] = 0; break;
            case "debuff": party.Debuff[ParameterType.Speed] = 3; break;
            case "ailment": party.StatusAilment[StatusAilmentType.Paralysis].Value = true; break;
            case "ailment gone": party.StatusAilment[StatusAilmentType.Poison].Value = false; break;
            case "hp regene": party.HpRegene.Value = 4; break;
            case "sp regene": party.SpRegene.Value = 4; break;
        }

        Assert.False(party.StillShows(before));
        var after = party.CurrentStatusEffectIcons();
        Assert.True(party.StillShows(after));
    }
}
