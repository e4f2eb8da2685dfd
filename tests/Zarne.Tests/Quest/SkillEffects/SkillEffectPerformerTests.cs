/*
 * Checks how a skill performance is carried out by a skill effect template, and what happens when
 * there is none or it is cut short. Start() creates the performance and logs its hits, view return
 * and finish in one list, so a test can compare their order as a whole. The template has to be in
 * the bed's library before Start() is called, because the performer chooses between template and
 * fallback when it creates the performance.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Tests.Quest.SkillEffects;

public sealed class SkillEffectPerformerTests : IDisposable
{
    private readonly SkillEffectBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The tests store their template under "1", the number of the Attack skill. The handlers are
    /// attached before any frame runs, so no step is missed.
    /// </summary>
    private (SkillPerformance Performance, List<SkillHitEvent> Hits, List<string> Steps) Start(Dictionary<int, List<Actor>> targets,
        ISkillPerformer? fallback = null)
    {
        var performer = new SkillEffectPerformer(_bed.Manager, fallback ?? new TimedSkillPerformer(0.3f));
        var skill = new QuestSkillModel(SkillEffectBed.Attack, SkillCategory.NormalAttack, _bed.User);
        var performance = performer.Create(skill, _bed.User, targets);
        var hits = new List<SkillHitEvent>();
        var steps = new List<string>();
        performance.HitHandler = e =>
        {
            hits.Add(e);
            steps.Add("hit" + e.SkillNo);
        };
        performance.AddReturnViewHandler(_ => steps.Add("return"));
        performance.AddFinishHandler(_ => steps.Add("finish"));
        return (performance, hits, steps);
    }

    [Fact]
    public void A_performance_plays_its_template_hits_then_returns_the_view_and_finishes()
    {
        _bed.Library.TryAdd("1", SkillEffectBed.Json("""
            { "events": [ { "type": "BattleEvent", "time": 0.2, "skillNo": 1, "hitSound": "Gun" }, { "type": "ReturnView", "time": 0.4 } ] }
            """));
        var (performance, hits, steps) = Start(new() { [1] = _bed.Enemies });

        _bed.Host.RunUntil(() => performance.IsFinished, 120, "the performance ends");

        Assert.Equal(["hit1", "return", "finish"], steps);
        Assert.Equal("Gun", Assert.Single(hits).HitSound);
    }

    [Fact]
    public void A_skill_number_the_template_never_hits_still_lands_before_the_finish()
    {
        _bed.Library.TryAdd("1", SkillEffectBed.Json("""{ "events": [ { "type": "BattleEvent", "time": 0.1, "skillNo": 1 } ] }"""));
        var (performance, _, steps) = Start(new() { [1] = _bed.Enemies, [2] = _bed.Enemies });

        _bed.Host.RunUntil(() => performance.IsFinished, 120, "the performance ends");

        // The template hits only number 1, so hit2 comes from the performance itself, before it
        // finishes. There is no return step because the template has no ReturnView event.
        Assert.Equal(["hit1", "hit2", "finish"], steps);
    }

    [Fact]
    public void A_performance_whose_template_the_content_lacks_is_played_by_the_fallback()
    {
        var (performance, _, steps) = Start(new() { [1] = _bed.Enemies });

        // No effect object under the effects' parent shows that the fallback was taken.
        Assert.DoesNotContain(_bed.Manager.EffectParent.Children, c => c.GameObject.GetComponent<SkillEffect>() is not null);
        // The fallback is stepped by hand, without host frames; one step of its full 0.3 s brings
        // the hit, the return and the finish together.
        performance.Step(0.3f);

        Assert.Equal(["hit1", "return", "finish"], steps);
    }

    [Fact]
    public void The_skip_lands_every_hit_once_and_finishes_at_the_next_frame()
    {
        _bed.Library.TryAdd("1", SkillEffectBed.Json("""
            { "events": [ { "type": "BattleEvent", "time": 1.0, "skillNo": 1 }, { "type": "BattleEvent", "time": 2.0, "skillNo": 2 } ] }
            """));
        var (performance, _, steps) = Start(new() { [1] = _bed.Enemies, [2] = _bed.Enemies });
        // Three frames are about 0.05 s, well short of the hits at 1 s and 2 s, so both can only
        // land through the skip.
        _bed.Host.RunFrames(3);

        performance.ForceFinish();
        _bed.Host.RunUntil(() => performance.IsFinished, 3, "the skipped performance ends");

        Assert.Equal(["hit1", "hit2", "finish"], steps);
    }
}
