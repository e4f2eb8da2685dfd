/*
 * Checks which actors the rows of a skill are aimed at, and when a row is marked as ignored. Setup
 * installs a small master and builds a fixed world from it; the tests then change selection, HP or
 * styles, call CreateSkill and compare the targets of the returned effects. Scripted picks and
 * rolls make the random parts repeatable. The gimmick test builds its own world and follows one
 * effect through to the score.
 */
using Zarne.Battle;
using Zarne.Quest;
using Zarne.Quest.Model;
using static Zarne.Quest.StatusEffectCreator;

namespace Zarne.Tests.Battle;

public sealed class SkillTargetTests
{
    /// <summary>
    /// These are skill ids in the test master. How many targets a skill takes comes from Count in
    /// Setup, and EnemyTriple asks for two.
    /// </summary>
    private const int Single = 1, Melee = 2, Triple = 3, Taunting = 4, Raise = 5, Chained = 6, ChainedCopy = 7, EnemyTriple = 8;

    /// <summary>Enemies 101 (front, column 0), 102 (back, column 0) and 103 (column 1); three party units.</summary>
    private static BattleWorld Setup(int[]? partyStyles = null, int[]? partyHp = null, int enemyStyle = 0, int successPer = 100)
    {
        var m = new BattleMaster();
        m.Skill(Single, [m.Damage(1)]);
        m.Skill(Melee, [m.Damage(1)], longRange: false);
        m.Skill(Triple, [m.Damage(1) with { Count = 3 }]);
        m.Skill(EnemyTriple, [m.Damage(1) with { Count = 2 }]);
        m.Skill(Taunting, [m.Ailment(StatusAilmentType.Taunt, activeTime: 60) with { Area = TargetArea.User }]);
        m.Skill(Raise, [m.Resurrection(50, EffectValueType.TargetStatus) with { Count = 2 }]);
        // Both chained skills tie row 2 to the outcome of row 1 through NeedSkillNo. Chained gives
        // row 2 a target count of its own, while ChainedCopy takes over the targets of row 1.
        // successPer reaches the damage rows alone.
        m.Skill(Chained, [m.Damage(1, successPer: successPer) with { Count = 2 },
            m.Ailment(StatusAilmentType.Dark, activeTime: 60) with { NeedSkillNo = 1, Count = 2 }]);
        m.Skill(ChainedCopy, [m.Damage(1, successPer: successPer) with { Count = 2 },
            m.Ailment(StatusAilmentType.Dark, activeTime: 60) with { NeedSkillNo = 1, CopySkillNo = 1 }]);
        m.Enemy(101, 1, hp: 1000, row: 0, col: 0, style: enemyStyle, normalAttack: EnemyTriple);
        m.Enemy(102, 2, hp: 1000, row: 1, col: 0, style: enemyStyle);
        m.Enemy(103, 3, hp: 1000, row: 0, col: 1, style: enemyStyle);
        m.Install();
        var world = new BattleWorld();
        // A missing array means style 0 and 1000 HP; a given one is indexed by unit and so needs
        // three entries.
        for (int i = 0; i < 3; i++)
            world.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: partyHp?[i] ?? 1000), style: partyStyles?[i] ?? 0, unitId: i + 1), col: i);
        world.AddEnemies();
        return world;
    }

    private static Actor Leader(BattleWorld w) => w.Context.ActorManager.MyActors.MainActors[0];
    private static Actor Foe(BattleWorld w, int i) => w.Context.ActorManager.EnemyActors.MainActors[i];

    /// <summary>
    /// The result of CreateSkill is keyed by row number, starting at 1, so this gives the targets
    /// of one row in the order of its effects.
    /// </summary>
    private static List<Actor> Hit(BattleWorld w, int skillId, Actor user, int skillNo = 1) =>
        CreateSkill(new QuestSkillModel(skillId, SkillCategory.ActiveSkill, user), user, false)[skillNo].Select(e => e.Target).ToList();

    private static void Select(BattleWorld w, int i) => w.Context.ActorManager.EnemyActors.Selected.Value = Foe(w, i).Buddy;

    [Fact]
    public void A_single_target_hits_the_selected_enemy_unless_an_enemy_taunts()
    {
        var w = Setup();
        Select(w, 2);
        Assert.Equal([Foe(w, 2)], Hit(w, Single, Leader(w)));

        // Passing true makes the taunt take hold at once. Its area is the user, so enemy 1 taunts
        // while enemy 2 stays selected.
        CreateSkill(new QuestSkillModel(Taunting, SkillCategory.ItemSkill, Foe(w, 1)), Foe(w, 1), true);
        Assert.Equal([Foe(w, 1)], Hit(w, Single, Leader(w)));
    }

    [Fact]
    public void A_melee_hit_aimed_behind_a_living_enemy_lands_on_the_one_in_front()
    {
        var w = Setup();
        // Index 1 stands in column 0 behind index 0. The selection is not changed later, so the
        // second hit differs only because the front enemy has fallen.
        Select(w, 1);
        Assert.Equal([Foe(w, 0)], Hit(w, Melee, Leader(w)));

        Foe(w, 0).Buddy.HpDamage(5000);
        Assert.Equal([Foe(w, 1)], Hit(w, Melee, Leader(w)));
    }

    [Fact]
    public void Three_targets_at_long_range_take_the_selected_enemy_first()
    {
        var w = Setup();
        Select(w, 2);

        var targets = Hit(w, Triple, Leader(w));

        Assert.Equal(Foe(w, 2), targets[0]);
        Assert.Equal(3, targets.Distinct().Count());
    }

    [Fact]
    public void Without_a_selection_the_party_hits_the_enemies_with_the_lowest_hp()
    {
        var w = Setup();
        // HP becomes 900, 1000 and 700, which gives the order 2, 0, 1.
        Foe(w, 0).Buddy.HpDamage(100);
        Foe(w, 2).Buddy.HpDamage(300);

        var targets = Hit(w, Triple, Leader(w));

        Assert.Equal([Foe(w, 2), Foe(w, 0), Foe(w, 1)], targets);
    }

    [Fact]
    public void An_enemy_prefers_the_units_its_style_beats_then_takes_others_at_random()
    {
        // Red beats Blue: units 0 and 2 are Blue, unit 1 is Green.
        var w = Setup(partyStyles: [2, 3, 2], enemyStyle: 1);
        var party = w.Context.ActorManager.MyActors.MainActors;
        // Each pick is an index into the remaining candidates: index 1 of units {0, 2} is unit 2,
        // then index 0 is unit 0. Were unit 1 among them, the first pick would land on it.
        w.Random.Pick(1, 0);

        var targets = Hit(w, EnemyTriple, Foe(w, 0));

        Assert.Equal([party[2], party[0]], targets);
    }

    [Fact]
    public void A_selected_enemy_felled_by_an_earlier_row_is_no_target_any_more()
    {
        var w = Setup();
        Select(w, 2);
        Foe(w, 2).Buddy.HpDamage(5000, true, false);

        var targets = Hit(w, Single, Leader(w));

        // The selection still points at the fallen enemy, so a living one has to take its place;
        // which of the two is left open.
        Assert.Single(targets);
        Assert.NotEqual(Foe(w, 2), targets[0]);
        Assert.True(targets[0].Buddy.IsAlive);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_raise_picks_among_the_fallen_allies_only(int fallen, int expected)
    {
        var w = Setup();
        var party = w.Context.ActorManager.MyActors.MainActors;
        if (fallen > 0) party[1].Buddy.HpDamage(5000);

        var result = CreateSkill(new QuestSkillModel(Raise, SkillCategory.ItemSkill, party[0]), party[0], false);

        // With nobody fallen there may be no entry for row 1, and the default keeps that case from
        // throwing. With one fallen, the count of 2 in Raise is not filled up with living units.
        var targets = result.GetValueOrDefault(1, []).Select(e => e.Target).ToList();
        Assert.Equal(expected, targets.Count);
        if (expected > 0) Assert.Same(party[1], targets[0]);
    }

    [Fact]
    public void A_row_that_needs_a_missed_row_is_ignored_as_a_whole_or_per_copied_target()
    {
        var w = Setup(successPer: 50);
        // The first damage target is missed (roll 99 against 50), the second hit (roll 0); criticals draw in between.
        w.Random.Roll(99, 99, 0, 99);
        var whole = CreateSkill(new QuestSkillModel(Chained, SkillCategory.ActiveSkill, Leader(w)), Leader(w), false);
        // One hit among the targets of row 1 is enough to keep the whole of row 2.
        Assert.All(whole[2], e => Assert.False(e.IsIgnore));

        w.Random.Roll(99, 99, 99, 99);
        var none = CreateSkill(new QuestSkillModel(Chained, SkillCategory.ActiveSkill, Leader(w)), Leader(w), false);
        Assert.All(none[2], e => Assert.True(e.IsIgnore));

        w.Random.Roll(99, 99, 0, 99);
        var copied = CreateSkill(new QuestSkillModel(ChainedCopy, SkillCategory.ActiveSkill, Leader(w)), Leader(w), false);
        Assert.Equal(copied[1].Select(e => e.Target), copied[2].Select(e => e.Target));
        // Here each target is judged by its own hit: the first was missed and is ignored, the
        // second stays.
        Assert.Equal([true, false], copied[2].Select(e => e.IsIgnore));
    }

    [Fact]
    public void A_gimmick_ailment_is_recorded_only_when_it_landed()
    {
        var m = new BattleMaster();
        var poison = m.Ailment(StatusAilmentType.Poison, value: 10, successPer: 50);
        m.Enemy(1, 1, hp: 100);
        m.Install();
        var w = new BattleWorld();
        var score = new RecordingScore();
        w.Context.Score = score;
        var party = w.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        var effect = new EffectModel(poison.EffectId, (int)EffectType.StatusAilment);

        // The chance is 50, so a roll of 50 fails and 49 lands. ApplyStatusEffect runs both times,
        // so the call alone must not count as a landed ailment.
        w.Random.Roll(50);
        ApplyStatusEffect(CreateEffect(effect, null, [party.MainActor], SkillCategory.GimmickSkill, true), SkillCategory.GimmickSkill);
        Assert.Empty(score.GimmickAilments);
        w.Random.Roll(49);
        ApplyStatusEffect(CreateEffect(effect, null, [party.MainActor], SkillCategory.GimmickSkill, true), SkillCategory.GimmickSkill);
        Assert.Equal([StatusAilmentType.Poison], score.GimmickAilments);
    }
}
