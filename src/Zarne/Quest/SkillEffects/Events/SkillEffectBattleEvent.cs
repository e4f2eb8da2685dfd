namespace Zarne.Quest;

/// <summary>A hit: the battle shows the results of the skill number's status effects.</summary>
public sealed class SkillEffectBattleEvent : SkillEventTimeTrigger
{
    public enum EffectProcessType { None = 0, Battle = 1 }

    public int skillNo;
    public string hitSound = string.Empty;
    public EffectProcessType effectProcess = EffectProcessType.Battle;

    public int SkillNo => skillNo;
    public string HitSound => hitSound;
    public EffectProcessType EffectProcess => effectProcess;

    public override void OnTrigger() => Effect?.OnSkillEffectBattleEvent(this);
}
