/*
 * Spawns copies of a template through the running effect when triggered. The create mode decides
 * how many copies there are and where they stand, while Make applies the rotation and scale they
 * share and records each copy. DeleteEffect later destroys the recorded copies.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Quest;

/// <summary>Makes copies of another template beside the effect: one, one per target of a battle event, at the user or at an object.</summary>
public sealed class SkillEffectCreateEffect : SkillEventTimeTrigger
{
    public enum CreateSpecialMode { None = 0, TargetAll = 1, User = 2, TargetObject = 3 }

    public string targetBone = string.Empty;
    public SkillEffectTemplate? effectPrefab;
    public CreateSpecialMode createMode;
    public GameObject? targetObject;
    public SkillEffectBattleEvent? battleEvent;
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;

    public List<SkillEffect> createdSkillEffectList = new();

    public override void OnTrigger()
    {
        // A fresh list per trigger, so DeleteEffect covers only the copies made by the latest one.
        createdSkillEffectList = new List<SkillEffect>();
        if (Effect is not { } effect || effectPrefab is null) return;
        switch (createMode)
        {
            case CreateSpecialMode.None:
            {
                var copy = Make(effect);
                copy.UpdateEvents();
                // Relative to the copy's parent, unlike the other modes, which add the offset to a
                // world position.
                copy.Transform.LocalPosition = position;
                break;
            }
            case CreateSpecialMode.TargetAll:
                if (battleEvent is null || effect.GetTargetActors(battleEvent) is not { } snapshot) return;
                foreach (var actor in snapshot)
                {
                    var copy = Make(effect);
                    // Placed before its events run, so those firing in this first pass already see
                    // the copy at its target; the other modes run the events first and then set
                    // the position over whatever they did.
                    copy.Transform.Position = SkillEffect.ActorPosition(actor, targetBone) + position;
                    copy.UpdateEvents();
                }
                break;
            case CreateSpecialMode.User:
            {
                if (effect.User is not { } user) return;
                var copy = Make(effect);
                copy.UpdateEvents();
                copy.Transform.Position = SkillEffect.ActorPosition(user, targetBone) + position;
                break;
            }
            case CreateSpecialMode.TargetObject:
            {
                if (targetObject is null) return;
                var copy = Make(effect);
                copy.UpdateEvents();
                copy.Transform.Position = targetObject.Transform.Position + position;
                break;
            }
        }
    }

    private SkillEffect Make(SkillEffect effect)
    {
        // The prefab cannot be null here, since OnTrigger returns before reaching any mode without
        // one.
        var copy = effect.CreateOther(effectPrefab!);
        copy.Transform.LocalEulerAngles = rotation;
        copy.Transform.LocalScale = scale;
        createdSkillEffectList.Add(copy);
        return copy;
    }

    public void DeleteEffect()
    {
        foreach (var copy in createdSkillEffectList) Destroy(copy.GameObject);
        createdSkillEffectList.Clear();
    }
}
