/*
 * Checks a single actor: which animator states it accepts, how hit events of a performance turn
 * into numbers, shakes and sounds, and how voice cues are named. Setup builds one party slot with
 * a weapon and one enemy. The performance tests first compute a result with CreateSkill, hand it
 * to CreateSkillEffect, and then raise hit events or step the performance. What was shown is read
 * from the recording views and the world's Presentation.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Master;
using Zarne.Quest.Model;
using static Zarne.Quest.StatusEffectCreator;

namespace Zarne.Tests.Battle;

public sealed class BattleActorTests
{
    private const int Hit = 1, Heal = 2, Blind = 3;

    private static (BattleWorld World, MyBuddy Party, EnemyBuddy Enemy) Setup(int level = 1, int penalty = 0)
    {
        var m = new BattleMaster();
        m.Skill(Hit, [m.Damage(10) with { Count = 1 }]);
        m.Skill(Heal, [m.HpRecover(10)]);
        // Two effects, numbered from 1: the damage is result[1] and the Dark ailment result[2].
        // The hit events use the same numbers.
        m.Skill(Blind, [m.Damage(10), m.Ailment(StatusAilmentType.Dark) with { NeedSkillNo = 1, CopySkillNo = 1 }]);
        m.Enemy(1, 1, hp: 1000, level: level);
        m.Install();
        var world = new BattleWorld();
        // Has to be set before AddEnemies, which creates the enemy whose level the penalty raises.
        world.Run.EnemyLevelPenalty = penalty;
        var weapon = new Weapon { weapon_id = 7, category = 3 };
        // A critical value of 100 is what the hit test relies on for its critical damage. The unit
        // and character ids differ because burst cues use the first and the other party cues the
        // second.
        var unit = BattleWorld.Unit(BattleWorld.Stats(critical: 100), unitId: 311001001, characterId: 12) with { EquipWeapon = weapon };
        var party = world.AddParty(unit);
        return (world, party, world.AddEnemies()[0]);
    }

    private static RecordingActorView View(Actor actor) => (RecordingActorView)actor.View;

    [Fact]
    public void Ordinary_state_requests_wait_while_a_performance_owns_the_figure_but_forced_ones_play()
    {
        var (_, party, _) = Setup();
        var actor = party.MainActor;
        // With this flag off, the ordinary request leaves nothing in States, while the slot's
        // SetAnimatorState still gets through.
        actor.IsOverrideMotion = false;

        actor.SetSpineAnimatorState(SpineAnimatorState.BattleDamage);
        Assert.Empty(View(actor).States);
        party.SetAnimatorState("Battle_Idle");
        Assert.Equal(["Battle_Idle"], View(actor).States);

        actor.IsOverrideMotion = true;
        // Battle_Idle has already been played once. Asking for it again with false adds no entry,
        // and with true it is played a second time.
        actor.ForceSetSpineAnimatorState("Battle_Idle", false);
        Assert.Single(View(actor).States);
        actor.ForceSetSpineAnimatorState("Battle_Idle", true);
        Assert.Equal(2, View(actor).States.Count);
    }

    [Fact]
    public void A_hit_event_shows_its_numbers_effects_shakes_for_critical_damage_and_sounds_by_the_roll()
    {
        var (world, party, enemy) = Setup();
        var user = party.MainActor;
        var damage = CreateSkill(new QuestSkillModel(Hit, SkillCategory.NormalAttack, user), user, false);
        // Set after the damage was computed, so this roll serves the sound: 0 gives the _Critical
        // ending.
        world.Random.Roll(0);
        user.CreateSkillEffect(new QuestSkillModel(Hit, SkillCategory.NormalAttack, user), damage);

        user.OnSkillEffectEvent(new SkillHitEvent(1, "gun"));
        // The skill has one effect, so number 9 matches nothing; it must add neither a shake nor a
        // sound.
        user.OnSkillEffectEvent(new SkillHitEvent(9, "gun"));

        Assert.True(damage[1][0].IsCritical);
        Assert.Equal(1, world.Presentation.Shakes);
        Assert.Equal(["gun_Critical"], world.Presentation.Sounds);
        Assert.Equal(enemy.CurrentHp, enemy.DisplayHp.Value);

        // The heal separates the two rules: its sound also ends in _Critical because the roll is
        // still 0, but the shake count stays at 1 because no critical damage was dealt.
        var heal = CreateSkill(new QuestSkillModel(Heal, SkillCategory.ActiveSkill, user), user, false);
        user.CreateSkillEffect(new QuestSkillModel(Heal, SkillCategory.ActiveSkill, user), heal);
        user.OnSkillEffectEvent(new SkillHitEvent(1, "heal"));
        // An empty sound name plays nothing, so the list of sounds stays at two.
        user.OnSkillEffectEvent(new SkillHitEvent(1, ""));
        Assert.Equal(1, world.Presentation.Shakes);
        Assert.Equal(["gun_Critical", "heal_Critical"], world.Presentation.Sounds);
    }

    [Fact]
    public void A_hit_of_an_earlier_performance_shows_its_own_effects_after_a_newer_one_started()
    {
        var (world, party, enemy) = Setup();
        var user = party.MainActor;
        // Replaced before the performances are created, so that they last 1 second and can be
        // stepped one by one.
        world.Context.Performer = new TimedSkillPerformer(1f);
        var damage = CreateSkill(new QuestSkillModel(Hit, SkillCategory.NormalAttack, user), user, false);
        var first = user.CreateSkillEffect(new QuestSkillModel(Hit, SkillCategory.NormalAttack, user), damage);
        var heal = CreateSkill(new QuestSkillModel(Heal, SkillCategory.ActiveSkill, user), user, false);
        user.CreateSkillEffect(new QuestSkillModel(Heal, SkillCategory.ActiveSkill, user), heal);
        // Read after both performances have started, so the drop checked below can only come from
        // stepping the first. The newer one is a heal and could not lower the enemy's HP.
        int before = enemy.DisplayHp.Value;

        first.Step(1f);

        Assert.True(first.IsFinished);
        Assert.Equal(enemy.CurrentHp, enemy.DisplayHp.Value);
        Assert.True(enemy.DisplayHp.Value < before);
    }

    [Fact]
    public void Ignored_effects_get_no_performance_and_start_no_playback()
    {
        var (world, party, enemy) = Setup();
        var user = party.MainActor;
        var enemySlot = enemy;
        var result = CreateSkill(new QuestSkillModel(Blind, SkillCategory.ActiveSkill, user), user, false);
        // Marked before CreateSkillEffect, which has to leave this effect out. The later event for
        // number 2 then finds nothing to show, and IsEnable stays false.
        result[2][0].IsIgnore = true;
        user.CreateSkillEffect(new QuestSkillModel(Blind, SkillCategory.ActiveSkill, user), result);

        user.OnSkillEffectEvent(new SkillHitEvent(2));

        Assert.Empty(world.Presentation.PopupsOn(enemySlot));
        Assert.False(result[2][0].IsEnable);
    }

    /// <summary>
    /// The 3 in na_301 is the weapon category and the last two digits are the variant, where 0 and
    /// -1 both come out as 01. Bursts use the unit id instead and write the variant without
    /// padding.
    /// </summary>
    [Theory]
    [InlineData(Actor.VoiceType.NormalAttack, 0, "Battle_c_12_na_301")]
    [InlineData(Actor.VoiceType.NormalAttack, 2, "Battle_c_12_na_302")]
    [InlineData(Actor.VoiceType.Skill, -1, "Battle_c_12_sk_01")]
    [InlineData(Actor.VoiceType.ZarneBurst, 3, "Battle_zb_311001001_3")]
    [InlineData(Actor.VoiceType.Dead, 4, "Battle_c_12_de_04")]
    public void A_party_voice_is_named_by_character_kind_weapon_and_variant(Actor.VoiceType type, int id, string cue)
    {
        var (_, party, _) = Setup();

        party.MainActor.PlayVoice(type, id);

        Assert.Equal([cue], View(party.MainActor).Voices);
    }

    [Fact]
    public void An_enemy_fights_at_most_at_level_100_faces_the_other_way_and_speaks_from_its_sheet()
    {
        // Level 98 plus a penalty of 5 would be 103, which is cut to 100.
        var (_, _, enemy) = Setup(level: 98, penalty: 5);

        Assert.Equal(100, enemy.MainActor.Lv);
        Assert.Equal(-1f, enemy.MainActor.LocalScaleX);
        enemy.MainActor.PlayVoice(Actor.VoiceType.Skill, -1);
        Assert.Equal(["Battle_e_e1_sk_01"], View(enemy.MainActor).Voices);
        Assert.Empty(enemy.MainActor.GetInvalidStatusAilmentList());
    }
}
