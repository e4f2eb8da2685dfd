using System.Numerics;
using Zarne.Battle;
using Zarne.Engine.UI;
using Skill = Zarne.Master.Skill;
using Zarne.Quest;
using Zarne.SampleGame.Builder.Effects;
using Zarne.Tests.Master;

namespace Zarne.Tests.Quest.SkillEffects;

/// <summary>The sample game's staged templates, as its builder writes them, played against figures.</summary>
public sealed class SampleStagedTemplateTests : IDisposable
{
    private readonly SkillEffectBed bed = new(figures: true);

    public void Dispose() => bed.Dispose();

    private SkillEffect Play(Skill skill, bool bossSkill, Actor user, List<Actor> targets)
    {
        var json = SkillEffectTimelines.Template(skill, [1], damage: true, bossSkill).ToJsonString();
        var template = SkillEffectTemplate.Parse(skill.performance_id.ToString(System.Globalization.CultureInfo.InvariantCulture), json, bed.Library);
        return SkillEffect.Create(template, bed.Manager.EffectParent, user, bed.Handler, new Dictionary<int, List<Actor>> { [1] = targets });
    }

    [Fact]
    public void The_burst_frames_its_targets_through_the_effect_camera_and_leaves_a_ghost_a_trail_and_a_flash()
    {
        var effect = Play(new Skill { skill_id = 4001, performance_id = 4001, is_zarne_burst = 1, is_long_range = 1 }, false, bed.User, bed.Enemies);
        var camera = bed.Manager.EffectCamera!.GetComponent<SubtreeCamera>()!;
        var user = bed.Figures[bed.User].Skeleton;
        var trail = effect.GetComponentInChildren<SkillEffectCloneRender>(includeInactive: true)!;
        float leastAlpha = 1f, mostFill = 0f;
        int trailClones = 0;
        bed.Host.RunUntil(() =>
        {
            leastAlpha = MathF.Min(leastAlpha, user.Alpha);
            trailClones = Math.Max(trailClones, trail.cloneList.Count);
            mostFill = MathF.Max(mostFill, bed.Figures[bed.Enemies[0]].Skeleton.Materials[0].GetColor("_FillColor").A);
            return effect.AnimationTime >= 1.05f;
        }, 200, "past the hit");

        Assert.True(camera.IsActiveAndEnabled);
        // Closed in on the targets: their mean at (927, 415) in the middle, 3.2 of 5 of the screen's height.
        Assert.Equal(750f * 3.2f / 5f, camera.ViewHeight, 1);
        Assert.InRange(Vector2.Distance(camera.ViewCenter, new Vector2(927, 415)), 0f, 2f);
        Assert.Single(effect.Transform.Find("Ghost")!.GameObject.GetComponentsInChildren<SkillEffectCloneRenderObject>());
        Assert.True(trailClones >= 3, $"{trailClones} after-images in the trail");
        Assert.InRange(leastAlpha, 0.25f, 0.4f);
        Assert.True(mostFill > 0.8f, $"the targets' flash reached {mostFill}");

        bed.RunToEnd(effect);
        Assert.False(camera.IsActiveAndEnabled);
        Assert.Equal(1f, user.Alpha);
    }

    [Fact]
    public void The_boss_volley_pushes_the_party_back_and_makes_its_first_target_reel_then_lets_both_go()
    {
        var boss = bed.Enemies[0];
        var target = bed.User;
        var effect = Play(new Skill { skill_id = 1102, performance_id = 1102, is_long_range = 1 }, true, boss, [target]);
        var root = (RectTransform)bed.Manager.PlayerActorRoot!;
        var figure = bed.Figures[target].Transform;
        var feet = figure.Position;

        bed.Host.RunUntil(() => effect.AnimationTime >= 0.2f, 60, "before the blast");
        Assert.Equal(Vector2.Zero, root.AnchoredPosition);
        bed.Host.RunUntil(() => effect.AnimationTime >= 0.4f, 60, "the blast");
        Assert.InRange(root.AnchoredPosition.X, -30.01f, -20f);
        Assert.InRange(figure.LocalEulerAngles.Z, 10f, 14.5f);
        var looming = effect.Transform.Find("BossFigure")!;
        Assert.True(looming.GameObject.ActiveSelf);
        // It looms behind: drawn before the sides' roots (the bed has no boss skeleton to draw).
        var placement = looming.GameObject.GetComponent<DrawPlacement>();
        Assert.Equal(DrawPlacement.Side.Before, placement?.Placement);
        Assert.Contains(placement!.Target, new[] { bed.Manager.PlayerActorRoot, bed.Manager.EnemyActorRoot });

        bed.RunToEnd(effect);
        Assert.Equal(Vector2.Zero, root.AnchoredPosition);
        Assert.Equal(Quaternion.Identity, figure.LocalRotation);
        Assert.InRange(Vector3.Distance(feet, figure.Position), 0f, 1.5f);
    }

    [Fact]
    public void A_burst_skipped_in_its_middle_gives_the_figures_the_stage_and_the_battle_view_back()
    {
        var effect = Play(new Skill { skill_id = 4001, performance_id = 4001, is_zarne_burst = 1, is_long_range = 1 }, false, bed.User, bed.Enemies);
        var user = bed.Figures[bed.User].Skeleton;
        bed.Host.RunUntil(() => effect.AnimationTime >= 0.9f, 120, "the middle of the burst");
        Assert.True(user.Alpha < 1f);

        effect.ForceAnimationTimeToLifeTime();
        bed.Host.RunUntil(() => effect.IsDestroyed, 5, "the skipped burst ends");
        bed.Host.RunFrame();
        Assert.Equal(1f, user.Alpha);
        Assert.All(bed.Enemies, e => Assert.Equal(0f, bed.Figures[e].Skeleton.Materials[0].GetColor("_FillColor").A));
        Assert.False(bed.Manager.EffectCamera!.ActiveSelf);
        Assert.Equal(bed.Host.ScreenSize / 2, bed.Manager.EffectCamera.GetComponent<SubtreeCamera>()!.ViewCenter);
        Assert.DoesNotContain(bed.Host.Recorder.TargetRecords, r => r.Source == user.GameObject);
        Assert.NotEmpty(bed.Host.Recorder.For(user.GameObject));
    }
}
