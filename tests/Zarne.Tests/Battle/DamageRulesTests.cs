/*
 * Pins down the damage rules with worked numbers, from style, critical and spread to the HP rates
 * and hits without a user. A test installs a skill and an enemy, builds a world and lets
 * StatusEffectCreator.CreateSkill compute the hit. That call already lowers CurrentHp, while
 * DisplayHp follows later, when the performance event or ApplyStatusEffect shows the hit; several
 * assertions depend on this split.
 */
using Zarne.Battle.Presentation;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Tests.Battle;

public sealed class DamageRulesTests
{
    private const int SkillId = 10;

    /// <summary>
    /// One row of the formula test. The defaults describe a neutral hit, so a row names just what
    /// it changes.
    /// </summary>
    public sealed record Case(string Name, int Attack, int Value, int Defense, int Expected,
        EffectValueType Type = EffectValueType.UserStatus, int UnitStyle = 0, int EnemyStyle = 0, int Critical = 0,
        int Spread = ScriptedRandom.NeutralSpread, int StyleAttack = 100, int EnemyStyleDefense = 100,
        SkillCategory Category = SkillCategory.NormalAttack, int ActiveDamageUp = 0)
    {
        /// <summary>
        /// Lets the test runner list a row by its name instead of by all its values.
        /// </summary>
        public override string ToString() => Name;
    }

    // Expected numbers follow the rule: attack × up × value% × spread × style ÷ (defense × 0.001 + 1.8) × critical.
    public static TheoryData<Case> Cases => new()
    {
        new("plain hit", 1000, 100, 200, 500),
        new("weak at neutral style values", 1000, 150, 200, 1125, UnitStyle: 1, EnemyStyle: 2),
        new("weak and critical", 1000, 150, 200, 1687, UnitStyle: 1, EnemyStyle: 2, Critical: 100),
        new("tiny hit is raised to 1", 1, 1, 2000, 1),
        new("lowest spread", 1000, 100, 200, 400, Spread: 0),
        new("highest spread", 1000, 100, 200, 600, Spread: ScriptedRandom.SpreadSteps),
        new("weak on an enemy with style values", 1000, 100, 200, 1100, UnitStyle: 1, EnemyStyle: 2, StyleAttack: 150, EnemyStyleDefense: 80),
        new("resisted by an enemy ignores its style defense", 1000, 100, 200, 250, UnitStyle: 1, EnemyStyle: 5, EnemyStyleDefense: 20),
        new("active skill damage up", 1000, 100, 200, 750, Category: SkillCategory.ActiveSkill, ActiveDamageUp: 50),
        new("fixed ignores defense, spread, style and critical", 0, 300, 5000, 300, EffectValueType.Fixed, UnitStyle: 1, EnemyStyle: 2, Critical: 100,
            Spread: 0),
        new("fixed 0 deals 1", 1000, 0, 200, 1, EffectValueType.Fixed),
    };

    /// <summary>
    /// Defense 200 gives a divisor of 2.0, so 1000 attack at 100% deals 500. At 150% a weak hit is
    /// 1000 × 1.5 × 1.5 ÷ 2.0 = 1125, and a critical makes it 1687.5, cut to 1687. The spread ends
    /// are 0.8 and 1.2, hence 400 and 600. Style values 150 against 80 lift the weak factor to 1.5
    /// + 0.7 = 2.2, hence 1100.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Damage_follows_the_formula(Case c)
    {
        var master = new BattleMaster();
        master.Skill(SkillId, [master.Damage(c.Value, c.Type)]);
        // HP is far above the largest expected hit, so the subtraction below is not cut off at
        // zero.
        master.Enemy(1, 1, hp: 100000, defense: c.Defense, style: c.EnemyStyle);
        master.Install();
        var world = new BattleWorld();
        // Must be set before the skill is created, because the damage is computed at that point.
        world.Random.Spread(c.Spread);
        var stats = BattleWorld.Stats(attack: c.Attack, critical: c.Critical, styleAttack: c.StyleAttack);
        stats.active_skill_damage_up = c.ActiveDamageUp;
        var party = world.AddParty(BattleWorld.Unit(stats, style: c.UnitStyle));
        var enemy = world.AddEnemies()[0];
        // The builder gives an enemy a style defense of 100, so the wanted value is reached with a
        // buff of the difference: 80 needs -20.
        enemy.MainActor.Buddy.Buff[Zarne.Battle.ParameterType.StyleDefense] = c.EnemyStyleDefense - 100;

        var effects = StatusEffectCreator.CreateSkill(new QuestSkillModel(SkillId, c.Category, party.MainActor), party.MainActor, false);

        // The result is keyed by step number, which starts at 1, so this is the skill's first
        // step.
        var damage = Assert.IsType<StatusEffectDamage>(Assert.Single(effects[1]));
        Assert.Equal(c.Expected, damage.Damage);
        Assert.Equal(100000 - c.Expected, enemy.CurrentHp);
        Assert.Equal(100000, enemy.DisplayHp.Value);
    }

    /// <summary>
    /// Here the enemy attacks. Its style attack of 100 against the unit's style defense of 60 adds
    /// 0.4 to the resist factor of 0.5, which gives the 0.9 used below.
    /// </summary>
    [Fact]
    public void A_player_unit_resisting_softens_the_hit_by_its_style_defense()
    {
        var master = new BattleMaster();
        master.Skill(SkillId, [master.Damage(100)]);
        master.Enemy(1, 1, hp: 1000, attack: 1000, style: 2);
        master.Install();
        var world = new BattleWorld();
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: 10000, defense: 200, styleDefense: 60), style: 1));
        var enemy = world.AddEnemies()[0];

        var effects = StatusEffectCreator.CreateSkill(new QuestSkillModel(SkillId, SkillCategory.NormalAttack, enemy.MainActor), enemy.MainActor, false);

        // 1000 × 0.9 ÷ 2.0
        Assert.Equal(450, ((StatusEffectDamage)effects[1][0]).Damage);
        Assert.Equal(10000 - 450, party.CurrentHp);
    }

    /// <summary>
    /// Same numbers as the weak and critical case: 1000 × 1.5 × 1.5 ÷ 2.0 × 1.5 gives 1687.
    /// </summary>
    [Fact]
    public void The_hit_is_shown_at_the_performance_with_its_critical_and_weak_marks()
    {
        var master = new BattleMaster();
        master.Skill(SkillId, [master.Damage(150)]);
        master.Enemy(1, 1, hp: 100000, defense: 200, style: 2);
        master.Install();
        var world = new BattleWorld();
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(critical: 100), style: 1));
        var enemy = world.AddEnemies()[0];
        var effects = StatusEffectCreator.CreateSkill(new QuestSkillModel(SkillId, SkillCategory.NormalAttack, party.MainActor), party.MainActor, false);
        // Hands the computed effects to the actor, which keeps them until a hit event arrives;
        // DisplayHp is checked in between to prove that nothing is shown early.
        party.MainActor.CreateSkillEffect(new QuestSkillModel(SkillId, SkillCategory.NormalAttack, party.MainActor), effects);

        Assert.Equal(100000, enemy.DisplayHp.Value);

        // The event makes the hit visible. Its sound name gains the suffix "_Critical" because the
        // hit is critical.
        party.MainActor.OnSkillEffectEvent(new SkillHitEvent(1, HitSound: "Slash"));

        Assert.Equal(enemy.CurrentHp, enemy.DisplayHp.Value);
        var popup = Assert.Single(world.Presentation.PopupsOn(enemy));
        Assert.Equal((BattlePopupKind.Number, 1687, true, true), (popup.Kind, popup.Value, popup.IsCritical, popup.IsWeak));
        Assert.Equal(1, world.Presentation.Shakes);
        Assert.Equal(["Slash_Critical"], world.Presentation.Sounds);
    }

    /// <summary>
    /// The rate is twice the share of HP left: 500 of 1000 gives 1.0 and full HP gives 2.0. A
    /// maximum of 0 must also yield 2.0 rather than a failed division.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 2.0f)]
    [InlineData(500, 1000, 1.0f)]
    [InlineData(0, 0, 2.0f)]
    public void Proportional_rate_is_capped_at_two(int current, int max, float expected)
    {
        var master = new BattleMaster();
        master.Install();
        var world = new BattleWorld();
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: max)));
        party.SetHp(current);
        Assert.Equal(expected, StatusEffectDamage.GetProportionalToHpRate(party));
    }

    /// <summary>
    /// The rate is half of max over current: 1000 ÷ 100 × 0.5 = 5. For 1 of 100000 that would be
    /// 50000, which the cap cuts to 5000.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 0.5f)]
    [InlineData(100, 1000, 5.0f)]
    [InlineData(1, 100000, 5000f)]
    public void Inverse_rate_is_capped_at_five_thousand(int current, int max, float expected)
    {
        var master = new BattleMaster();
        master.Install();
        var world = new BattleWorld();
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: max)));
        party.SetHp(current);
        Assert.Equal(expected, StatusEffectDamage.GetInverseProportionalToHpRate(party));
    }

    /// <summary>
    /// Without a user there is no attack stat, so 100 stands in: 100 × 100% ÷ 2.0 = 50.
    /// </summary>
    [Fact]
    public void A_gimmick_hit_without_user_takes_100_as_its_base_and_is_never_weak_or_critical()
    {
        var master = new BattleMaster();
        master.Install();
        var world = new BattleWorld();
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: 1000, defense: 200), style: 2));
        var row = new EffectModel(1, (int)EffectType.Damage, 100, 0, 0, (int)EffectValueType.UserStatus, 1, 100, 0);

        var effects = StatusEffectCreator.CreateEffect(row, null, [party.MainActor], SkillCategory.GimmickSkill, true);
        // No performance runs for a gimmick, so the effects are applied directly, after which the
        // displayed HP is 1000 - 50 = 950.
        StatusEffectCreator.ApplyStatusEffect(effects, SkillCategory.GimmickSkill);

        var damage = (StatusEffectDamage)effects[0];
        Assert.Equal(50, damage.Damage);
        Assert.False(damage.IsCritical || damage.IsWeakEffect || damage.IsResistEffect);
        Assert.Equal(950, party.DisplayHp.Value);
    }
}
