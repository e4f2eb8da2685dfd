namespace Zarne.Quest;

/// <summary>A slot into a battle event's target snapshot; its object goes off when the slot holds no actor.</summary>
public sealed class SkillEffectTarget : SkillEventTimeTrigger
{
    public SkillEffectBattleEvent? battleEvent;
    public int targetIndex;

    public SkillEffectBattleEvent? BattleEvent => battleEvent;
    public int TargetIndex => targetIndex;

    public override void OnTrigger()
    {
        if (Effect?.GetTargetActor(this) is null) GameObject.SetActive(false);
    }
}
