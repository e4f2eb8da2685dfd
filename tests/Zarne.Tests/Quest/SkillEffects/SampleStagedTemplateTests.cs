/*
 * Builds staged templates with the sample game's own timeline builder and plays them against
 * figures, checking the stage in mid-effect and again once the effect is over. Play() turns a
 * skill into JSON, parses it and starts the effect; the bed's host then runs frames until a chosen
 * animation time. What a template changes, such as alpha, fill colour, root offset, rotation and
 * the effect camera, must be back at its resting value afterwards, whether the effect ran out or
 * was skipped.
 */
using System.Numerics;
using Zarne.Battle;
using Zarne.Engine.UI;
using Zarne.Quest;
using Zarne.SampleGame.Builder.Effects;
using Skill = Zarne.Master.Skill;

namespace Zarne.Tests.Quest.SkillEffects;

/// <summary>The sample game's staged templates, as its builder writes them, played against figures.</summary>
public sealed class SampleStagedTemplateTests : IDisposable
{
    private readonly SkillEffectBed _bed = new(figures: true);

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Goes through JSON text and the parser, so the builder's output is tested as a template file
    /// would be read. The skill number 1 given to the builder has to match the key of the target
    /// dictionary, or the template's hits would find no targets.
    /// </summary>
    private SkillEffect Play(Skill skill, bool bossSkill, Actor user, List<Actor> targets)
    {
        var json = SkillEffectTimelines.Template(skill, [1], damage: true, bossSkill).ToJsonString();
        var template = SkillEffectTemplate.Parse(skill.performance_id.ToString(System.Globalization.CultureInfo.InvariantCulture), json, _bed.Library);
        return SkillEffect.Create(_bed.Manager, template, _bed.Manager.EffectParent, user, _bed.Handler, new Dictionary<int, List<Actor>> { [1] = targets });
    }

    [Fact]
    public void The_burst_frames_its_targets_through_the_effect_camera_and_leaves_a_ghost_a_trail_and_a_flash()
    {
        var effect = Play(new Skill { skill_id = 4001, performance_id = 4001, is_zarne_burst = 1, is_long_range = 1 }, false, _bed.User, _bed.Enemies);
        var camera = _bed.Manager.EffectCamera!.GetComponent<SubtreeCamera>()!;
        var user = _bed.Figures[_bed.User].Skeleton;
        var trail = effect.GetComponentInChildren<SkillEffectCloneRender>(includeInactive: true)!;
        // The extremes start at the far end of their range and are sampled on each frame, because
        // the fade, the trail and the flash may be gone again by the time the wait ends.
        float leastAlpha = 1f, mostFill = 0f;
        int trailClones = 0;
        _bed.Host.RunUntil(() =>
        {
            leastAlpha = MathF.Min(leastAlpha, user.Alpha);
            trailClones = Math.Max(trailClones, trail.cloneList.Count);
            mostFill = MathF.Max(mostFill, _bed.Figures[_bed.Enemies[0]].Skeleton.Materials[0].GetColor("_FillColor").A);
            return effect.AnimationTime >= 1.05f;
        }, 200, "past the hit");

        Assert.True(camera.IsActiveAndEnabled);
        // Closed in on the targets: their mean at (927, 415) in the middle, 3.2 of 5 of the screen's height.
        Assert.Equal(750f * 3.2f / 5f, camera.ViewHeight, 1);
        Assert.InRange(Vector2.Distance(camera.ViewCenter, new Vector2(927, 415)), 0f, 2f);
        Assert.Single(effect.Transform.Find("Ghost")!.GameObject.GetComponentsInChildren<SkillEffectCloneRenderObject>());
        Assert.True(trailClones >= 3, $"{trailClones} after-images in the trail");
        // The user is faded to between a quarter and two fifths, not hidden outright.
        Assert.InRange(leastAlpha, 0.25f, 0.4f);
        Assert.True(mostFill > 0.8f, $"the targets' flash reached {mostFill}");

        _bed.RunToEnd(effect);
        Assert.False(camera.IsActiveAndEnabled);
        Assert.Equal(1f, user.Alpha);
    }

    [Fact]
    public void The_boss_volley_pushes_the_party_back_and_makes_its_first_target_reel_then_lets_both_go()
    {
        var boss = _bed.Enemies[0];
        var target = _bed.User;
        // The roles are turned round here: the first enemy is the user and the party's unit the
        // only target.
        var effect = Play(new Skill { skill_id = 1102, performance_id = 1102, is_long_range = 1 }, true, boss, [target]);
        var root = (RectTransform)_bed.Manager.PlayerActorRoot!;
        var figure = _bed.Figures[target].Transform;
        // Read before any frame runs, as the place the figure has to come back to.
        var feet = figure.Position;

        // The two waits bracket the start of the push: the party's root has not moved at 0.2 s and
        // is 20 to 30 units to the left by 0.4 s, with the target tilted by 10 to 14.5 degrees.
        _bed.Host.RunUntil(() => effect.AnimationTime >= 0.2f, 60, "before the blast");
        Assert.Equal(Vector2.Zero, root.AnchoredPosition);
        _bed.Host.RunUntil(() => effect.AnimationTime >= 0.4f, 60, "the blast");
        Assert.InRange(root.AnchoredPosition.X, -30.01f, -20f);
        Assert.InRange(figure.LocalEulerAngles.Z, 10f, 14.5f);
        var looming = effect.Transform.Find("BossFigure")!;
        Assert.True(looming.GameObject.ActiveSelf);
        // It looms behind: drawn before the sides' roots (the bed has no boss skeleton to draw).
        var placement = looming.GameObject.GetComponent<DrawPlacement>();
        Assert.Equal(DrawPlacement.Side.Before, placement?.Placement);
        Assert.Contains(placement!.Target, new[] { _bed.Manager.PlayerActorRoot, _bed.Manager.EnemyActorRoot });

        _bed.RunToEnd(effect);
        Assert.Equal(Vector2.Zero, root.AnchoredPosition);
        Assert.Equal(Quaternion.Identity, figure.LocalRotation);
        // The root offset and the rotation must return exactly, while the figure's position may
        // differ by up to 1.5 units.
        Assert.InRange(Vector3.Distance(feet, figure.Position), 0f, 1.5f);
    }

    [Fact]
    public void A_burst_skipped_in_its_middle_gives_the_figures_the_stage_and_the_battle_view_back()
    {
        var effect = Play(new Skill { skill_id = 4001, performance_id = 4001, is_zarne_burst = 1, is_long_range = 1 }, false, _bed.User, _bed.Enemies);
        var user = _bed.Figures[_bed.User].Skeleton;
        _bed.Host.RunUntil(() => effect.AnimationTime >= 0.9f, 120, "the middle of the burst");
        // Makes sure the skip lands while the user is faded; otherwise the check for full alpha
        // afterwards would prove nothing.
        Assert.True(user.Alpha < 1f);

        effect.ForceAnimationTimeToLifeTime();
        _bed.Host.RunUntil(() => effect.IsDestroyed, 5, "the skipped burst ends");
        // One more frame, so that the draw records below are read after the effect is gone.
        _bed.Host.RunFrame();
        Assert.Equal(1f, user.Alpha);
        Assert.All(_bed.Enemies, e => Assert.Equal(0f, _bed.Figures[e].Skeleton.Materials[0].GetColor("_FillColor").A));
        Assert.False(_bed.Manager.EffectCamera!.ActiveSelf);
        Assert.Equal(_bed.Host.ScreenSize / 2, _bed.Manager.EffectCamera.GetComponent<SubtreeCamera>()!.ViewCenter);
        // The user must have left the target records and still be found among the ordinary ones,
        // which shows it is drawn in the battle view again.
        Assert.DoesNotContain(_bed.Host.Recorder.TargetRecords, r => r.Source == user.GameObject);
        Assert.NotEmpty(_bed.Host.Recorder.For(user.GameObject));
    }
}
