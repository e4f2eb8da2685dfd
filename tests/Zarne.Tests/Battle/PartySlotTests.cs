/*
 * Checks a party slot that holds a main unit and, optionally, a second one behind it. Setup
 * installs four skills, Unit builds a source that uses them all, and AddParty turns one or two
 * sources into a slot. The tests cover merged HP, swapping the two units and its recast, falling,
 * wire visibility, start position, the face shown and the gimmick tool. Most of them change the
 * slot directly and then call the single method under test.
 */
using Zarne.Battle;

namespace Zarne.Tests.Battle;

public sealed class PartySlotTests
{
    private const int Active = 1, Burst = 2, Follow = 3, Attack = 4;

    private static BattleWorld Setup()
    {
        var m = new BattleMaster();
        m.Skill(Active, [m.Damage(10)], recast: 10);
        // The cost of 50 SP is the border the face test works around.
        m.Skill(Burst, [m.Damage(10)], sp: 50, recast: 10);
        m.Skill(Follow, [m.Damage(10)], recast: 4);
        m.Skill(Attack, [m.Damage(10)]);
        m.Install();
        return new BattleWorld();
    }

    private static MyActorSource Unit(int id, int hp = 1000) =>
        BattleWorld.Unit(BattleWorld.Stats(hp: hp), normalAttack: Attack, active: Active, burst: Burst, follow: Follow, unitId: id, characterId: id);

    [Fact]
    public void A_two_unit_slot_takes_the_truncated_mean_of_its_maxima()
    {
        var world = Setup();
        // (1001 + 1000) / 2 is 1000.5, cut down to 1000. The lone unit below keeps its 1001, so
        // nothing is averaged with a missing partner.
        Assert.Equal(1000, world.AddParty(Unit(1, hp: 1001), Unit(2, hp: 1000)).MaxHp.Value);
        Assert.Equal(1001, world.AddParty(Unit(3, hp: 1001)).MaxHp.Value);
    }

    [Fact]
    public void A_swap_exchanges_the_actors_resets_their_skills_and_starts_the_swap_recast()
    {
        var world = Setup();
        var slot = world.AddParty(Unit(1), Unit(2));
        var (main, sub) = (slot.MainActor, slot.SubMyActor!);
        // Every value a swap must clear is first set to something else, or the checks below would
        // pass without any reset.
        main.ActiveSkillOrNone!.Interactable.Value = true;
        slot.SetBattleGauge(0.8f);
        slot.IsSkillStandby.Value = true;
        slot.IsChange.Value = true;
        // An attack already queued for the leaving unit must go as well, or it would be carried
        // out by a unit that is no longer in front.
        world.Context.SkillQueue.Enqueue(new SkillQueueItem(main.NormalAttack!, main, null, null, QueueSequence.NormalAttack));
        Buddy? changed = null;
        using var watch = slot.OnChange.Subscribe(b => changed = b);

        slot.Change();

        Assert.Same(sub, slot.MainActor);
        Assert.Same(main, slot.SubActor);
        Assert.False(main.ActiveSkillOrNone.Interactable.Value);
        // The unit coming forward starts its follow skill's recast, the full 4 seconds, by the
        // swap itself.
        Assert.Equal(4f, sub.FollowSkillOrNone!.RecastTimer.Value);
        Assert.False(world.Context.SkillQueue.Exist());
        Assert.Equal((0f, false, false), (slot.BattleGauge, slot.IsSkillStandby.Value, slot.IsChange.Value));
        Assert.Equal(MyBuddy.ACTOR_CHANGE_RECAST_TIME, slot.ChangeRecastTimer.Value);
        Assert.Same(slot, changed);
        Assert.Equal(["GoFront"], ((RecordingActorView)sub.View).ActorStates);
        Assert.Equal(["GoBack"], ((RecordingActorView)main.View).ActorStates);
    }

    [Fact]
    public void For_three_seconds_after_a_swap_the_unit_that_went_back_does_not_recharge()
    {
        var world = Setup();
        var slot = world.AddParty(Unit(1), Unit(2));
        slot.Change();
        var back = slot.SubMyActor!.ActiveSkillOrNone!;
        back.Recast();

        // 2.9 of the 3 seconds leaves 0.1, so the unit at the back keeps its full recast of 10 and
        // another swap is refused.
        slot.UpdateRecastTimer(2.9f);
        Assert.Equal(10f, back.RecastTimer.Value);
        Assert.False(Zarne.Battle.States.QuestStartPresenter.CanChange(slot, inBattle: true));
        // The swap timer goes from 0.1 to -0.5 without stopping at zero. The same call already
        // takes the whole 0.6 off the back unit's recast, not just the 0.5 past the limit, giving
        // 9.4.
        slot.UpdateRecastTimer(0.6f);

        Assert.Equal(-0.5f, slot.ChangeRecastTimer.Value, 4);
        Assert.Equal(9.4f, back.RecastTimer.Value, 4);
        Assert.True(Zarne.Battle.States.QuestStartPresenter.CanChange(slot, inBattle: true));
        // The swap timer has run out here, so being outside battle is the one thing that refuses
        // the swap.
        Assert.False(Zarne.Battle.States.QuestStartPresenter.CanChange(slot, inBattle: false));
    }

    [Fact]
    public void A_fallen_slot_drops_its_pending_swap_and_its_leaders_waiting_skills()
    {
        var world = Setup();
        var slot = world.AddParty(Unit(1), Unit(2));
        slot.IsChange.Value = true;
        slot.MainActor.ActiveSkillOrNone!.IsWait.Value = true;

        // 5000 damage is well past the slot's 1000 HP, so it falls in one hit and the pending swap
        // and waiting skill are dropped within this call.
        slot.HpDamage(5000);

        Assert.False(slot.IsChange.Value);
        Assert.False(slot.MainActor.ActiveSkillOrNone.IsWait.Value);
        Assert.False(Zarne.Battle.States.QuestStartPresenter.CanChange(slot, inBattle: true));
    }

    /// <summary>
    /// The first two ids hide the wire and the neighbouring third shows it, so the rule goes by the
    /// exact id.
    /// </summary>
    [Theory]
    [InlineData(313001001, false)]
    [InlineData(313001002, false)]
    [InlineData(313001003, true)]
    public void A_flight_unit_hides_the_wire(int unitId, bool wire)
    {
        var world = Setup();
        var slot = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(), unitId: unitId));

        slot.SetActive(true, true);

        Assert.Equal(wire, slot.IsWireVisible);
    }

    /// <summary>
    /// The two None values start at 14, and Wire starts at 24. The raw value 9 also gives 24, so
    /// the far position does not depend on Wire alone.
    /// </summary>
    [Theory]
    [InlineData(ActorActionType.None, 14f)]
    [InlineData(ActorActionType.None2F, 14f)]
    [InlineData(ActorActionType.Wire, 24f)]
    [InlineData((ActorActionType)9, 24f)]
    public void A_slot_starts_a_wave_close_by_or_far_back_by_how_the_wave_is_entered(ActorActionType action, float x)
    {
        var world = Setup();
        var slot = world.AddParty(Unit(1));

        slot.InitPosition(action);

        Assert.Equal(x, slot.LocalPosition.X);
    }

    /// <summary>
    /// 50 SP just pays for the burst and gives the Attack face even when poisoned, while 49 lets
    /// the poison show. Lock overrides the paid burst, and 1000 damage fells the unit, which shows
    /// the ailment face whatever its SP.
    /// </summary>
    [Theory]
    [InlineData(false, false, 50, 0, SDCharacterFaceType.Attack)]
    [InlineData(false, true, 50, 0, SDCharacterFaceType.Attack)]
    [InlineData(true, false, 50, 0, SDCharacterFaceType.StatusAilment)]
    [InlineData(false, true, 49, 0, SDCharacterFaceType.StatusAilment)]
    [InlineData(false, false, 49, 0, SDCharacterFaceType.Default)]
    [InlineData(false, false, 50, 1000, SDCharacterFaceType.StatusAilment)]
    public void The_face_shows_a_fall_then_a_ready_burst_then_an_ailment(bool locked, bool poisoned, int sp, int damage, SDCharacterFaceType face)
    {
        var world = Setup();
        var slot = world.AddParty(Unit(1));
        slot.SpRecover(sp);
        slot.StatusAilment[StatusAilmentType.Lock].Value = locked;
        slot.StatusAilment[StatusAilmentType.Poison].Value = poisoned;
        slot.HpDamage(damage);

        slot.UpdateFace();

        Assert.Equal(face, slot.FaceType.Value);
    }

    private sealed class Tool : Zarne.Battle.Presentation.IGimmickTool
    {
        public int Activated, Destroyed;
        public void Activate() => Activated++;
        public void Destroy() => Destroyed++;
    }

    [Fact]
    public void A_gimmick_tool_is_kept_until_the_next_battle_starts()
    {
        var world = Setup();
        var tool = new Tool();
        int asked = 0;
        world.Context.CreateGimmickTool = (_, id) =>
        {
            asked = id;
            return tool;
        };
        var slot = world.AddParty(Unit(1));
        // No tool exists yet, so this call does nothing; the count of one activation below belongs
        // to the second call.
        slot.ActivateGimmickTool();

        slot.CreateGimmickTool(8);
        slot.ActivateGimmickTool();
        // Preparing the units for the next battle destroys the tool and clears the slot's
        // reference to it.
        new Zarne.Battle.States.BattleStartPresenter(world.Context).SetMyActors();

        Assert.Equal((8, 1, 1), (asked, tool.Activated, tool.Destroyed));
        Assert.Null(slot.GimmickTool);
    }

    [Fact]
    public void Taunt_and_counter_alone_keep_the_default_face()
    {
        var world = Setup();
        var slot = world.AddParty(Unit(1));
        // Both are entries of StatusAilment like Poison, yet they must not bring up the ailment
        // face. The slot has no SP added, so a ready burst cannot hide the result.
        slot.StatusAilment[StatusAilmentType.Taunt].Value = true;
        slot.StatusAilment[StatusAilmentType.Counter].Value = true;

        slot.UpdateFace();

        Assert.Equal(SDCharacterFaceType.Default, slot.FaceType.Value);
    }
}
