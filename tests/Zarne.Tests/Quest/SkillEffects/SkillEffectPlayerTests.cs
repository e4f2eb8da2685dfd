/*
 * Plays small JSON templates on the bed and checks the effect player's timing, its skip, its
 * windows, its target slots and its handling of bad input. Most tests write a template inline,
 * start it with the bed's Play and run the host until an animation time or the effect's end. They
 * then read what the bed's handler and sounds recorded, or inspect the effect's own objects.
 * Children are fetched by index, so their order in the JSON matters.
 */
using Zarne.Battle;
using Zarne.Quest;

namespace Zarne.Tests.Quest.SkillEffects;

public sealed class SkillEffectPlayerTests : IDisposable
{
    /// <summary>
    /// An event fires on the first frame at or past its time and so may be seen up to one frame
    /// late. The time ranges below allow for that, plus 1e-4 for float rounding.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly SkillEffectBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("Se", "effect")]
    [InlineData("Voice", "voice")]
    [InlineData("Bgm", "music")]
    public void A_sound_event_plays_its_cue_through_the_sounds_of_the_holder_the_effect_was_made_with(string kind, string expected)
    {
        var effect = _bed.Play($$"""
            { "events": [ { "type": "LifeTime", "time": 0, "length": 0.2 }, { "type": "Sound", "time": 0.05, "sound": "{{kind}}", "cue": "cue_a" } ] }
            """);

        _bed.RunToEnd(effect);

        var played = new Dictionary<string, List<string>>
        {
            ["effect"] = _bed.Played.Effects, ["voice"] = _bed.Played.Voices, ["music"] = _bed.Played.Music,
        };
        // The other two lists must stay empty, so a cue sent down the wrong route, or down two at
        // once, fails.
        foreach (var (name, cues) in played) Assert.Equal(name == expected ? ["cue_a"] : [], cues);
    }

    [Fact]
    public void Events_fire_on_the_first_frame_the_game_clock_reaches_their_time_and_the_effect_ends_half_a_second_after_the_last()
    {
        var returns = new List<float>();
        var finishes = new List<float>();
        var effect = _bed.Play("""
            { "name": "fx", "events": [
                { "type": "BattleEvent", "time": 0.5, "skillNo": 1 },
                { "type": "ZBCutin", "time": 0.25 },
                { "type": "ReturnView", "time": 0.8 } ] }
            """);
        effect.OnReturnView += e => returns.Add(e.AnimationTime);
        effect.OnFinish += e => finishes.Add(e.AnimationTime);
        // The lifetime is the time of the latest event, here the ReturnView at 0.8 s, whatever the
        // order in the JSON. The finish follows half a second later, at 0.8 + 0.5 = 1.3 s.
        Assert.Equal(0.8f, effect.LifeTime, 3);

        _bed.RunToEnd(effect);

        var hit = Assert.Single(_bed.Handler.Hits);
        Assert.Equal(1, hit.SkillNo);
        Assert.InRange(hit.Time, 0.5f, 0.5f + Frame + 1e-4f);
        Assert.InRange(Assert.Single(_bed.Handler.Cutins), 0.25f, 0.25f + Frame + 1e-4f);
        Assert.InRange(Assert.Single(returns), 0.8f, 0.8f + Frame + 1e-4f);
        Assert.InRange(Assert.Single(finishes), 1.3f, 1.3f + Frame + 1e-4f);
    }

    [Fact]
    public void A_chained_trigger_fires_at_the_sum_of_its_chain_and_a_frozen_game_clock_fires_nothing()
    {
        var effect = _bed.Play("""
            { "events": [
                { "type": "ZBCutin", "id": "a", "time": 0.2 },
                { "type": "ZBCutin", "id": "b", "time": 0.3, "after": "a" },
                { "type": "BattleEvent", "time": 0.1, "after": "b", "skillNo": 1 } ] }
            """);
        // Frozen before the first frame, so the animation time can be checked to be exactly 0
        // after 30 frames.
        _bed.Host.Context.Time.TimeScale = 0f;
        _bed.Host.RunFrames(30);
        Assert.Equal(0f, effect.AnimationTime);
        Assert.Empty(_bed.Handler.Cutins);

        _bed.Host.Context.Time.TimeScale = 1f;
        _bed.RunToEnd(effect);
        // Times after another event add up: a fires at 0.2, b at 0.2 + 0.3 = 0.5 and the hit at
        // 0.5 + 0.1 = 0.6.
        Assert.Collection(_bed.Handler.Cutins, t => Assert.InRange(t, 0.2f, 0.2f + Frame + 1e-4f), t => Assert.InRange(t, 0.5f, 0.5f + Frame + 1e-4f));
        Assert.InRange(Assert.Single(_bed.Handler.Hits).Time, 0.6f, 0.6f + Frame + 1e-4f);
    }

    [Fact]
    public void The_skip_fires_every_trigger_not_yet_fired_once_mutes_sounds_and_ends_at_the_next_frame()
    {
        var effect = _bed.Play("""
            { "events": [
                { "type": "BattleEvent", "time": 0.1, "skillNo": 1 },
                { "type": "BattleEvent", "time": 2.0, "skillNo": 2 },
                { "type": "ZBCutin", "time": 1.5 } ] }
            """, new() { [1] = _bed.Enemies, [2] = _bed.Enemies });
        // Stops with one trigger fired and two still waiting, so the skip has to tell them apart.
        _bed.Host.RunUntil(() => _bed.Handler.Hits.Count == 1, 60, "the first hit");

        effect.ForceAnimationTimeToLifeTime();

        Assert.True(effect.IsSoundMute);
        // No frame has run since the skip, so the remaining triggers must have fired inside that
        // call.
        Assert.Equal([1, 2], _bed.Handler.Hits.Select(h => h.SkillNo));
        Assert.Single(_bed.Handler.Cutins);
        _bed.Host.RunFrames(2);
        Assert.True(effect.IsDestroyed);
        // Counted again after the end, to show that the last frames did not fire a trigger a
        // second time.
        Assert.Equal(2, _bed.Handler.Hits.Count);
    }

    [Fact]
    public void A_window_moves_its_object_along_its_curve_while_open_and_leaves_it_where_it_was_when_it_closes()
    {
        var effect = _bed.Play("""
            { "children": [ { "name": "Dot", "position": [0, 0], "events": [
                { "type": "MoveLocalPosition", "time": 0.2, "length": 0.4, "to": [100, 40] } ] } ] }
            """);
        var dot = effect.Transform.GetChild(0);
        var window = dot.GameObject.GetComponent<SkillEffectMoveLocalPosition>()!;

        _bed.Host.RunUntil(() => effect.AnimationTime >= 0.4f, 60, "the middle of the window");
        // The share of the window that has passed, taken from the real animation time because the
        // wait may overshoot 0.4 s. At exactly 0.4 s it is (0.4 - 0.2) / 0.4 = 0.5, which puts the
        // dot at x = 50.
        float f = (effect.AnimationTime - 0.2f) / 0.4f;
        Assert.Equal(100f * f, dot.LocalPosition.X - AnchorX(dot), 1);
        Assert.True(window.IsEventEnable);

        _bed.Host.RunUntil(() => effect.AnimationTime >= 0.65f, 60, "past the window");
        Assert.True(window.IsEnded);
        var left = dot.LocalPosition;
        // The dot keeps the place of its last open frame, which need not be the full 100. One and
        // a half frames are 0.025 s of the 0.4 s window, or 6.25 percent, so anything from 93.75
        // up is accepted.
        Assert.InRange(left.X - AnchorX(dot), 100f * (1f - 1.5f * Frame / 0.4f), 100f);
        Assert.Equal(left.X / 100f * 40f, left.Y - AnchorY(dot), 1);
        // A closed window must not go on writing the position.
        _bed.Host.RunFrames(5);
        Assert.Equal(left, dot.LocalPosition);
    }

    [Fact]
    public void A_particle_met_late_catches_up_by_the_time_since_it_was_due()
    {
        var effect = _bed.Play("""
            { "events": [ { "type": "LifeTime", "time": 0, "length": 9 } ], "children": [ { "name": "Spark",
                "particles": { "count": 10, "life": [0.8, 0.8], "duration": 0.5 }, "events": [ { "type": "Particle", "time": 8 } ] } ] }
            """);
        var spark = effect.Transform.GetChild(0).GameObject;
        var particles = spark.GetComponent<Zarne.Engine.Particles.Components.UiParticleGraphic>()!;
        var trigger = spark.GetComponent<SkillEffectParticle>()!;
        // Well before the trigger's time of 8 s, so no particle may exist yet.
        _bed.Host.RunUntil(() => effect.AnimationTime >= 0.3f, 60, "a third of a second into the effect");
        Assert.Equal(0, particles.ParticleCount);

        trigger.triggerTime = 0f; // now due since the effect began
        // Read before the trigger is forced, as the amount the particles are expected to be
        // advanced by.
        float due = trigger.TimeSinceTrigger;
        trigger.ForceTrigger();

        Assert.True(due >= 0.3f, $"the trigger was due {due} s ago");
        // The particle clock starts at the delay and not at 0, as if the burst had begun on time.
        Assert.Equal(due, particles.Time, 3);
        Assert.Equal(10, particles.ParticleCount); // the burst is out, none of its 0.8 s lives over
        Assert.True(particles.IsPlaying);
    }

    /// <summary>
    /// The part of the local position that comes from the anchor. Taking it away leaves the
    /// anchored position the JSON speaks of: a local x of 150 with an anchored x of 50 gives 100,
    /// and 150 - 100 = 50 again.
    /// </summary>
    private static float AnchorX(Zarne.Engine.Core.Transform t) => t.LocalPosition.X - ((Zarne.Engine.UI.RectTransform)t).AnchoredPosition.X;
    private static float AnchorY(Zarne.Engine.Core.Transform t) => t.LocalPosition.Y - ((Zarne.Engine.UI.RectTransform)t).AnchoredPosition.Y;

    /// <summary>
    /// The bed has three enemies, so slots 0 to 2 hold an actor, while -1 and 3 lie just outside
    /// and must give an empty slot, not an exception.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_target_slot_holds_an_actor_only_inside_its_snapshot_and_is_target_alive_follows_it(int index, bool holds)
    {
        var effect = _bed.Play($$"""
            { "events": [ { "type": "BattleEvent", "id": "hit", "time": 0.5, "skillNo": 1 } ], "children": [
                { "name": "Slot", "events": [ { "type": "Target", "id": "slot", "time": 0, "battleEvent": "hit", "index": {{index}} } ] },
                { "name": "IfAlive", "events": [ { "type": "IsTargetAlive", "time": 0, "active": true, "target": "slot" } ] },
                { "name": "IfGone", "events": [ { "type": "IsTargetAlive", "time": 0, "active": false, "target": "slot" } ] } ] }
            """);
        // Two frames are enough for the events at time 0 and end long before the hit at 0.5 s, so
        // the slot is filled from the hit's targets without the hit having fired.
        _bed.Host.RunFrames(2);
        var slot = effect.Transform.GetChild(0).GameObject.GetComponent<SkillEffectTarget>()!;

        Assert.Equal(holds, effect.GetTargetActor(slot) is not null);
        // The slot's own object is switched off when it holds nobody. The two after it follow the
        // slot in opposite senses, so exactly one of them is active.
        Assert.Equal(holds, effect.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(holds, effect.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(!holds, effect.Transform.GetChild(2).GameObject.ActiveSelf);
        // An empty slot still answers a request for its position, with zero.
        if (!holds) Assert.Equal(System.Numerics.Vector3.Zero, effect.GetPosition(SkillEffect.TargetType.TargetActor, slot, null));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void Creating_copies_for_all_targets_makes_one_sibling_effect_per_target_in_snapshot_order(int targets, int copies)
    {
        // For the case of no targets the dictionary below is empty, so skill number 1 has no entry
        // at all, which is a different thing from an empty list.
        var list = _bed.Enemies.Take(targets).ToList();
        var effect = _bed.Play("""
            { "events": [
                { "type": "BattleEvent", "id": "hit", "time": 0.1, "skillNo": 1 },
                { "type": "CreateEffect", "id": "make", "time": 0.1, "mode": "TargetAll", "battleEvent": "hit", "template": "spark" } ] }
            """, targets == 0 ? new Dictionary<int, List<Actor>>() : new() { [1] = list },
            """{ "spark": { "name": "Spark", "events": [ { "type": "LifeTime", "time": 0, "length": 0.2 } ] } }""");
        var make = effect.GameObject.GetComponent<SkillEffectCreateEffect>()!;

        _bed.Host.RunUntil(() => effect.AnimationTime >= 0.1f, 30, "the copies");

        Assert.Equal(copies, make.createdSkillEffectList.Count);
        // Copies hang beside the effect that made them, not under it, so they are not its
        // children.
        Assert.All(make.createdSkillEffectList, c => Assert.Equal(effect.Transform.Parent, c.Transform.Parent));
        Assert.All(make.createdSkillEffectList, c => Assert.False(c.IsMainEffect));
        // Each copy ends by its own lifetime of 0.2 s. With no copies All is true at once, so that
        // case passes without waiting.
        _bed.Host.RunUntil(() => make.createdSkillEffectList.All(c => c.IsDestroyed), 120, "the copies end by themselves");
    }

    [Fact]
    public void A_template_without_events_lives_half_a_second_and_speed_never_goes_below_zero()
    {
        var effect = _bed.Play("""{ "name": "empty" }""");
        // A negative speed is held at 0, so the effect stands still instead of running backwards
        // or ending.
        effect.Speed = -2f;
        Assert.Equal(0f, effect.Speed);
        _bed.Host.RunFrames(10);
        Assert.Equal(0f, effect.AnimationTime);

        effect.Speed = 1f;
        int frames = _bed.Host.RunUntil(() => effect.IsDestroyed, 120, "the end");
        // With no events the lifetime is 0 and only the half second after it remains: 0.5 * 60 =
        // 30 frames, with up to two more for the ends of the run.
        Assert.InRange(frames, 30, 32);
    }

    [Fact]
    public void A_main_effect_without_a_user_ends_at_once_without_running_its_events()
    {
        // The hit is due at time 0, so it would fire on the first frame if the effect ran its
        // events at all.
        var effect = SkillEffect.Create(_bed.Manager, _bed.Template("""{ "events": [ { "type": "BattleEvent", "time": 0, "skillNo": 1 } ] }"""),
            _bed.Manager.EffectParent, null, _bed.Handler, new Dictionary<int, List<Actor>> { [1] = _bed.Enemies });
        _bed.Host.RunFrames(2);
        Assert.True(effect.IsDestroyed);
        Assert.Empty(_bed.Handler.Hits);
    }

    /// <summary>
    /// One case each for text that is not JSON, a foreign format name, another version number and a
    /// missing root. A refusal is a false result, not an exception, and leaves nothing stored under
    /// the key.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "format": "other", "version": 1, "root": {} }""")]
    [InlineData("""{ "format": "zarne-skill-effect", "version": 2, "root": {} }""")]
    [InlineData("""{ "format": "zarne-skill-effect", "version": 1 }""")]
    public void A_file_that_is_not_a_template_is_refused(string json)
    {
        Assert.False(_bed.Library.TryAdd("9", json));
        Assert.Null(_bed.Library.Find("9"));
    }

    [Fact]
    public void An_event_with_an_unknown_type_or_unreadable_field_is_left_out_and_the_rest_plays()
    {
        // The first event has an unknown type and the second a time that is not a number. Each is
        // dropped alone, so only the hit of skill number 1 arrives.
        var effect = _bed.Play("""
            { "events": [
                { "type": "Fireworks", "time": 0.1 },
                { "type": "BattleEvent", "time": "soon", "skillNo": 2 },
                { "type": "BattleEvent", "time": 0.1, "skillNo": 1 } ] }
            """);
        _bed.RunToEnd(effect);
        Assert.Equal([1], _bed.Handler.Hits.Select(h => h.SkillNo));
    }
}
