using System.Globalization;
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>
/// Plays each skill's performance with its skill-effect template on the scene's effect layer. A performance whose
/// template the content lacks is logged once and played by the fallback, so the battle goes on.
/// </summary>
public sealed class SkillEffectPerformer(SkillEffectManager manager, ISkillPerformer fallback) : ISkillPerformer
{
    private readonly HashSet<int> loggedMissing = new();

    public SkillPerformance Create(QuestSkillModel skill, Actor user, IReadOnlyDictionary<int, List<Actor>> targets)
    {
        int id = skill.PerformanceId;
        var template = manager.IsDestroyed ? null : manager.Templates.Find(id.ToString(CultureInfo.InvariantCulture));
        if (template is null)
        {
            if (loggedMissing.Add(id)) Log.Warning("スキルエフェクトがないため演出なしで進行: " + SkillEffect.GetPrefabPath(id.ToString(CultureInfo.InvariantCulture)));
            return fallback.Create(skill, user, targets);
        }
        var performance = new Performance(targets.Keys);
        var effect = SkillEffect.Create(manager, template, manager.EffectParent, user, performance, targets);
        effect.SkillId = id;
        performance.Attach(effect);
        FollowWithAura(user, effect);
        return performance;
    }

    /// <summary>While a performance shows the user's own figure, the user's aura goes with that figure.</summary>
    private static void FollowWithAura(Actor user, SkillEffect effect)
    {
        if (user.View is not Zarne.Quest.Stage.ActorFigure { BattleAura: { } aura } || effect.MainUnit is not { } main) return;
        aura.SkillActor = () => main.IsDestroyed ? aura.Transform.Position : main.AuraPoint;
        effect.OnFinish += _ => aura.SkillActor = null;
    }

    private sealed class Performance(IEnumerable<int> skillNos) : SkillPerformance, ISkillEffectEventHandler
    {
        private readonly SortedSet<int> unhit = new(skillNos);
        private SkillEffect? effect;

        public void Attach(SkillEffect e)
        {
            effect = e;
            e.OnReturnView += _ => RaiseReturnView();
            e.OnFinish += _ => Complete();
        }

        public void OnSkillEffectEvent(SkillEffectBattleEvent e)
        {
            unhit.Remove(e.SkillNo);
            RaiseHit(new SkillHitEvent(e.SkillNo, e.HitSound, e.EffectProcess == SkillEffectBattleEvent.EffectProcessType.Battle,
                effect?.MainUnit is not null));
        }

        public void OnSkillEffectZBCutin(SkillEffectZBCutin e) => RaiseZBCutin();

        public override void ForceFinish()
        {
            if (effect is { IsDestroyed: false, IsFinished: false }) effect.ForceAnimationTimeToLifeTime();
            else Complete();
        }

        // A template without a hit for a skill number would leave its results unshown: they land at the end.
        private void Complete()
        {
            if (IsFinished) return;
            foreach (var no in unhit.ToArray())
            {
                Log.Warning($"スキルエフェクト[{effect?.SkillId}] に skillNo {no} の BattleEvent がないため終了時に反映");
                unhit.Remove(no);
                RaiseHit(new SkillHitEvent(no));
            }
            RaiseFinish();
        }
    }
}
