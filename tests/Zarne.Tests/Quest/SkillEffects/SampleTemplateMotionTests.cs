/*
 * Takes the performances of the sample game's master data, builds and plays each one, and compares
 * the state its user enters with the battle figure's animator graph. The theory gets one case per
 * performance id; each case picks the skill, its effect rows and its sides, then runs the effect
 * to its end. Source and Graph are static and lazy, so the cases share one read of the game and
 * one built graph, while each case has its own bed.
 */
using System.Globalization;
using Zarne.Battle;
using Zarne.Engine.Animation;
using Zarne.Quest;
using Zarne.SampleGame.Builder.Effects;
using Zarne.SampleGame.Builder.Figures;
using Zarne.SampleGame.Builder.Sources;
using Skill = Zarne.Master.Skill;

namespace Zarne.Tests.Quest.SkillEffects;

/// <summary>Every performance the sample builder writes moves its user: the state it plays is one the battle figure's graph holds.</summary>
public sealed class SampleTemplateMotionTests : IDisposable
{
    private static readonly Lazy<SampleGameSource> Source = new(() => SampleGameSource.Read(SampleGameFolder()));

    private static readonly Lazy<AnimatorLayer> Graph = new(() => AnimatorControllerJson.Read(
        BattleAnimator.Json("Unit", ActionAnimations.Battle().Concat(StageActionAnimations.All()).ToList()), "sample").Layers[0]);

    private readonly SkillEffectBed _bed = new(figures: true);

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Climbs from the test binaries' folder towards the drive's root. A samplegame folder counts
    /// only if it holds the master folder, and the path returned is samplegame itself.
    /// </summary>
    private static string SampleGameFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "samplegame", MasterSourceReader.FolderName)))
                return Path.Combine(dir.FullName, "samplegame");
        }
        throw new DirectoryNotFoundException("samplegame not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Skills with performance id 0 are left out, and of several skills sharing an id only the
    /// first is kept. That makes ids unique, which the Single lookup in the test relies on.
    /// </summary>
    private static IEnumerable<Skill> PerformedSkills() => Source.Value.Master.Of(Skill.Table).Cast<Skill>()
        .Where(s => s.performance_id != 0).GroupBy(s => s.performance_id).Select(g => g.First());

    public static TheoryData<int> PerformanceIds() => new(PerformedSkills().Select(s => s.performance_id));

    [Theory]
    [MemberData(nameof(PerformanceIds))]
    public void A_performance_puts_its_user_into_a_state_of_its_graph_before_its_first_hit_and_the_graph_brings_it_back_to_rest(int performanceId)
    {
        var skill = PerformedSkills().Single(s => s.performance_id == performanceId);
        var boss = EnemySkillFigures.BossSkillIds(Source.Value).Contains(skill.skill_id);
        var rows = Source.Value.Master.Of(Zarne.Master.SkillEffect.Table).Cast<Zarne.Master.SkillEffect>()
            .Where(e => e.skill_effect_id == skill.skill_effect_id).ToList();
        // Distinct is needed because the numbers become dictionary keys below, where a duplicate
        // would throw: rows numbered 1, 1, 2 give 1 and 2. A skill without rows gets the number 1.
        var numbers = rows.Select(e => e.skill_no).Distinct().DefaultIfEmpty(1);
        var json = SkillEffectTimelines.TemplateJson(skill, rows, boss);
        var template = SkillEffectTemplate.Parse(performanceId.ToString(CultureInfo.InvariantCulture), json, _bed.Library);
        // A boss skill is played by the first enemy against the party's unit, any other by the
        // unit against the enemies.
        Actor user = boss ? _bed.Enemies[0] : _bed.User;
        List<Actor> targets = boss ? [_bed.User] : _bed.Enemies;
        var states = _bed.Figures[user].States;
        // Only states added after this count belong to the performance.
        int before = states.Count;

        var effect = SkillEffect.Create(_bed.Manager, template, _bed.Manager.EffectParent, user, _bed.Handler, numbers.ToDictionary(n => n, _ => targets));
        float playedAt = -1f;
        _bed.Host.RunUntil(() =>
        {
            // Keeps the time of the first new state only; -1 stands for none seen yet.
            if (playedAt < 0f && states.Count > before) playedAt = effect.AnimationTime;
            return effect.IsDestroyed;
        }, 600, "the performance ends");

        var played = Assert.Single(states.Skip(before));
        var state = Graph.Value.FindState(played);
        Assert.True(state is not null, $"{performanceId} plays \"{played}\", which the battle figure's graph lacks");
        Assert.NotEmpty(_bed.Handler.Hits);
        // The earliest hit is the limit, so a motion that starts only after the blow has landed
        // fails.
        Assert.InRange(playedAt, 0f, _bed.Handler.Hits.Min(h => h.Time));
        // No event sends it back: the state's exit time has to, to the state the battle rests its figures in.
        var exit = Assert.Single(state!.Transitions, t => t.HasExitTime);
        Assert.Equal(Zarne.Quest.EnumsExtension.GetString(SpineAnimatorState.BattleIdle), exit.Destination);
        // The destination is looked up in the same graph and has to loop, so that the figure can
        // stay in it.
        Assert.True(Graph.Value.FindState(exit.Destination)!.Loop);
    }
}
