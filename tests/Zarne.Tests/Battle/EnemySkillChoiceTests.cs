/*
 * Checks how an enemy picks, casts and queues its skill from a list of prioritised rules. Setup
 * installs three skills and one enemy, builds a world and hands back the spawned enemy; rules come
 * either from its callback or from AddRule afterwards. Tests then shape HP, SP or the Lock ailment
 * and pass elapsed seconds to CheckEnemySkillTrigger, which moves the rule timers and sets
 * StandbySkill and IsSkillCast. UpdateStandbySkill runs the cast time down, and ResetSkill frees
 * the enemy to choose again. The last test covers selecting an enemy by tapping it.
 */
using Zarne.Battle;
using static Zarne.Battle.EnemySkillConditionType;

namespace Zarne.Tests.Battle;

public sealed class EnemySkillChoiceTests
{
    private const int SkillA = 11, SkillB = 12, SkillC = 13;

    /// <summary>
    /// The rules callback has to run before Install, so the rows it adds belong to the tables the
    /// enemy is built from. Rules added later through AddRule reach only that one enemy's list.
    /// </summary>
    private static (BattleWorld World, EnemyBuddy Enemy) Setup(Action<BattleMaster> rules, int hp = 1000)
    {
        var m = new BattleMaster();
        foreach (var id in new[] { SkillA, SkillB, SkillC }) m.Skill(id, [m.Damage(10)], sp: 20, recast: 4);
        m.Enemy(1, 1, hp: hp, sp: 100);
        rules(m);
        m.Install();
        var world = new BattleWorld();
        world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        return (world, world.AddEnemies()[0]);
    }

    /// <summary>
    /// The index is the position in the enemy's rule list, which for AddRule is the order of the
    /// calls and not the priority.
    /// </summary>
    private static EnemySkillModel Rule(EnemyBuddy enemy, int i) => enemy.MainActor.EnemySkills[i];

    // The master table keys rules by priority, so rules of equal priority are built here directly.
    private static void AddRule(EnemyBuddy enemy, int priority, EnemySkillConditionType type, int value, int skillId) =>
        enemy.MainActor.EnemySkills.Add(new EnemySkillModel(priority, type, value,
            new Zarne.Quest.Model.QuestSkillModel(skillId, SkillCategory.ActiveSkill, enemy.MainActor)));

    [Fact]
    public void The_lowest_priority_wins_and_a_met_once_only_rule_is_used_up_even_when_it_loses()
    {
        var (_, enemy) = Setup(_ => { });
        AddRule(enemy, 2, RemainHp, 50, SkillA);
        AddRule(enemy, 2, Sp, 0, SkillB);
        AddRule(enemy, 1, ElapsedTimeInterval, 10, SkillC);
        // 600 of 1000 HP leaves 40 %, under the 50 % limit, so the first rule is met; the 50 SP
        // meets the second, and the 10 seconds passed below meet the interval rule. With all three
        // met, priority 1 beats both rules of priority 2.
        enemy.HpDamage(600);
        enemy.SpRecover(50);

        enemy.CheckEnemySkillTrigger(10f);

        Assert.Same(Rule(enemy, 2), enemy.StandbySkill);
        Assert.True(enemy.IsSkillCast.Value);
        Assert.True(Rule(enemy, 0).IsFinish);
        // The interval rule starts counting from zero again once chosen instead of staying at 10,
        // which is what lets it repeat.
        Assert.Equal(0f, Rule(enemy, 2).Timer);
        // The chosen skill's recast is its cast time.
        Assert.Equal(4f, Rule(enemy, 2).SkillModel.RecastTimer.Value);
    }

    [Fact]
    public void Among_equal_priorities_the_later_rule_wins()
    {
        var (_, enemy) = Setup(_ => { });
        AddRule(enemy, 3, Sp, 0, SkillA);
        AddRule(enemy, 3, Sp, 0, SkillB);
        // Both rules have the same condition and priority, so only their place in the list can
        // decide between them.
        enemy.SpRecover(50);

        enemy.CheckEnemySkillTrigger(0f);

        Assert.Same(Rule(enemy, 1), enemy.StandbySkill);
    }

    /// <summary>
    /// The limit is inclusive: 700 damage leaves 300 of 1000, exactly 30 %, and the rule is met,
    /// while 699 leaves 301 and it is not.
    /// </summary>
    [Theory]
    [InlineData(700, true)]
    [InlineData(699, false)]
    public void Remaining_hp_counts_up_to_its_share_of_the_maximum(int damage, bool chosen)
    {
        var (_, enemy) = Setup(m => m.EnemyRule(1, 1, RemainHp, 30, SkillA));
        enemy.HpDamage(damage);

        enemy.CheckEnemySkillTrigger(0f);

        Assert.Equal(chosen, enemy.IsSkillCast.Value);
    }

    [Fact]
    public void Elapsed_time_fires_once_and_time_spent_casting_does_not_count()
    {
        var (_, enemy) = Setup(m => m.EnemyRule(1, 1, ElapsedTime, 20, SkillA).EnemyRule(1, 2, Sp, 0, SkillB));
        enemy.SpRecover(50);
        // Rule 0 has counted only 5 of its 20 seconds, so the SP rule is chosen although its
        // priority number is higher.
        enemy.CheckEnemySkillTrigger(5f);
        Assert.Same(Rule(enemy, 1), enemy.StandbySkill);
        // The enemy is still casting, so these 50 seconds are not added; otherwise rule 0 would be
        // far past its limit after the reset.
        enemy.CheckEnemySkillTrigger(50f);
        Assert.Equal(5f, Rule(enemy, 0).Timer);

        enemy.ResetSkill();
        // 5 + 15 reaches exactly 20 seconds, so rule 0 is met and wins over the SP rule, which is
        // met as well.
        enemy.CheckEnemySkillTrigger(15f);
        Assert.Same(Rule(enemy, 0), enemy.StandbySkill);
        Assert.True(Rule(enemy, 0).IsFinish);

        enemy.ResetSkill();
        // Rule 0 is finished by now, so even 100 more seconds cannot bring it back and the SP rule
        // is chosen.
        enemy.CheckEnemySkillTrigger(100f);
        Assert.Same(Rule(enemy, 1), enemy.StandbySkill);
    }

    [Fact]
    public void A_locked_enemy_keeps_its_timers_and_its_choice_but_casts_nothing_until_the_lock_goes()
    {
        var (_, enemy) = Setup(m => m.EnemyRule(1, 1, ElapsedTime, 5, SkillA));
        enemy.StatusAilment[StatusAilmentType.Lock].Value = true;

        // Under Lock the timer still passes 5 and the rule is chosen, but the cast does not start
        // and the once-only rule is not used up.
        enemy.CheckEnemySkillTrigger(6f);
        Assert.Same(Rule(enemy, 0), enemy.StandbySkill);
        Assert.False(enemy.IsSkillCast.Value);
        Assert.False(Rule(enemy, 0).IsFinish);

        enemy.StatusAilment[StatusAilmentType.Lock].Value = false;
        // No time needs to pass here: the choice was kept, so the first check after the lock ends
        // starts the cast and marks the rule finished.
        enemy.CheckEnemySkillTrigger(0f);
        Assert.True(enemy.IsSkillCast.Value);
        Assert.True(Rule(enemy, 0).IsFinish);
    }

    [Fact]
    public void The_cast_time_runs_out_into_standby_and_the_skill_is_queued_with_its_callbacks()
    {
        var (world, enemy) = Setup(m => m.EnemyRule(1, 1, ElapsedTime, 0, SkillA));
        enemy.SpRecover(60);
        enemy.CheckEnemySkillTrigger(0f);
        // The cast time equals the skill's recast of 4 seconds, so 3.9 is just short of it and the
        // 0.1 below completes it.
        enemy.UpdateStandbySkill(3.9f);
        Assert.False(enemy.IsSkillStandby.Value);

        enemy.UpdateStandbySkill(0.1f);

        Assert.True(enemy.IsSkillStandby.Value);
        var item = Assert.Single(world.Context.SkillQueue.Items);
        Assert.Equal(QueueSequence.EnemySpecialSkill, item.Sequence);
        // The queue's callbacks are run by hand in their order. Executing empties the SP gauge
        // completely, not just by the skill's cost of 20, and finishing clears the chosen skill
        // and the cast flag.
        item.OnExecute!();
        Assert.Equal(0f, enemy.CurrentSp);
        item.OnFinish!();
        Assert.Null(enemy.StandbySkill);
        Assert.False(enemy.IsSkillCast.Value);
    }

    [Fact]
    public void A_tap_selects_a_living_enemy_and_a_second_tap_clears_it()
    {
        var m = new BattleMaster();
        m.Enemy(1, 1, hp: 100).Enemy(2, 2, hp: 100);
        m.Install();
        var world = new BattleWorld();
        var enemies = world.AddEnemies();
        var selected = world.Context.ActorManager.EnemyActors.Selected;

        enemies[0].OnPointerClick();
        Assert.Same(enemies[0], selected.Value);
        enemies[1].OnPointerClick();
        Assert.Same(enemies[1], selected.Value);
        enemies[1].OnPointerClick();
        Assert.Null(selected.Value);
        // 500 damage kills the 100 HP enemy. The selection was already empty, so the null
        // afterwards shows that tapping a fallen enemy selects nothing.
        enemies[0].HpDamage(500);
        enemies[0].OnPointerClick();
        Assert.Null(selected.Value);
    }
}
