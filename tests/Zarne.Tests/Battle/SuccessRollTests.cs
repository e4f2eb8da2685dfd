/*
 * Fixes the boundary between success and failure for hit, ailment and critical rolls. Setup builds
 * one party unit against one enemy; a test scripts the next random number with Roll and asks
 * CheckSuccess or CheckCritical directly, without applying the effect being checked. Draws counts
 * the numbers taken and so shows where a check decides without rolling.
 */
using Zarne.Battle;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Tests.Battle;

public sealed class SuccessRollTests
{
    private static (BattleWorld World, MyBuddy Party, EnemyBuddy Enemy) Setup(Action<BattleMaster>? more = null, int critical = 0,
        int invalidAilmentId = 0)
    {
        var master = new BattleMaster();
        more?.Invoke(master);
        master.Enemy(1, 1, hp: 100000, invalidAilmentId: invalidAilmentId);
        master.Install();
        var world = new BattleWorld();
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(critical: critical)));
        return (world, party, world.AddEnemies()[0]);
    }

    /// <summary>
    /// The chance has to be strictly greater than the roll: 30 succeeds on 29 and fails on 30, and
    /// 0 fails even on a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(100, 99, true)]
    [InlineData(0, 0, false)]
    [InlineData(30, 29, true)]
    [InlineData(30, 30, false)]
    public void A_hit_lands_when_its_chance_is_above_the_roll(int successPer, int roll, bool expected)
    {
        var (world, party, _) = Setup();
        world.Random.Roll(roll);
        var effect = new EffectModel(1, (int)EffectType.Damage, successPer, 0, 0, 1, 0, 10, 0);
        Assert.Equal(expected, StatusEffectCreator.CheckSuccess(effect, party.MainActor, world.Enemy().MainActor, false));
    }

    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void Dark_on_the_attacker_lowers_its_hit_rate_by_its_value(int roll, bool expected)
    {
        int darkSkill = 20;
        var (world, party, enemy) = Setup(m => m.Skill(darkSkill, [m.Ailment(StatusAilmentType.Dark,
            value: 50) with { Area = StatusEffectCreator.TargetArea.User }]));
        // Dark is applied through a real skill, and the roll is scripted only afterwards, so
        // applying it cannot use up that number.
        StatusEffectCreator.CreateSkill(new QuestSkillModel(darkSkill, SkillCategory.ItemSkill, party.MainActor), party.MainActor, true);
        Assert.True(party.HasAilment(StatusAilmentType.Dark));

        world.Random.Roll(roll);
        // The row has a chance of 100, and the 50 of Dark brings it down to 50: a roll of 49 hits,
        // 50 misses.
        var hit = new EffectModel(1, (int)EffectType.Damage, 100, 0, 0, 1, 0, 10, 0);
        Assert.Equal(expected, StatusEffectCreator.CheckSuccess(hit, party.MainActor, enemy.MainActor, false));
    }

    [Fact]
    public void An_ailment_on_an_immune_target_fails_without_a_roll_even_when_the_skill_always_hits()
    {
        var (world, party, enemy) = Setup(m => m.Immunity(7, paralysis: true), invalidAilmentId: 7);
        int before = world.Random.Draws;
        var paralysis = new EffectModel(1, (int)EffectType.StatusAilment, 100, 10, 0, (int)StatusAilmentType.Paralysis, 0, 50, 0);

        // The last argument asks for a certain hit, yet the immunity wins. The unchanged draw
        // count shows that it is decided before the random source is touched.
        Assert.False(StatusEffectCreator.CheckSuccess(paralysis, party.MainActor, enemy.MainActor, true));
        Assert.Equal(before, world.Random.Draws);
        Assert.Equal([StatusAilmentType.Paralysis], enemy.MainActor.GetInvalidStatusAilmentList());
    }

    /// <summary>
    /// The base chance is 80. A give of 20 raises it to 100, which passes even a 99; a resist of 30
    /// lowers it to 50, which passes 49 but not 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 79, true)]
    [InlineData(0, 0, 80, false)]
    [InlineData(20, 0, 99, true)]
    [InlineData(0, 30, 49, true)]
    [InlineData(0, 30, 50, false)]
    public void Give_raises_and_resist_lowers_an_ailment_chance(int give, int resist, int roll, bool expected)
    {
        var (world, party, enemy) = Setup();
        party.Buff[ParameterType.GivePoison] = give;
        enemy.Buff[ParameterType.ResistPoison] = resist;
        world.Random.Roll(roll);
        var poison = new EffectModel(1, (int)EffectType.StatusAilment, 80, 10, 3, (int)StatusAilmentType.Poison, 0, 100, 0);
        Assert.Equal(expected, StatusEffectCreator.CheckSuccess(poison, party.MainActor, enemy.MainActor, false));
    }

    /// <summary>
    /// The comparison is strict here too, so a rate of 0 gives no critical even on a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(30, 29, true)]
    [InlineData(30, 30, false)]
    [InlineData(0, 0, false)]
    public void A_hit_is_critical_when_the_roll_is_below_the_critical_rate(int critical, int roll, bool expected)
    {
        var (world, party, _) = Setup(critical: critical);
        world.Random.Roll(roll);
        Assert.Equal(expected, StatusEffectCreator.CheckCritical(party.MainActor));
    }

    [Fact]
    public void No_user_is_never_critical_and_draws_nothing()
    {
        var (world, _, _) = Setup();
        int before = world.Random.Draws;
        // A draw taken here would shift the scripted numbers meant for later checks, so the count
        // matters as much as the result.
        Assert.False(StatusEffectCreator.CheckCritical(null));
        Assert.Equal(before, world.Random.Draws);
    }
}
