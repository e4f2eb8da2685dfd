namespace Zarne.Quest;

/// <summary>Fires another trigger's action now; that trigger still fires at its own time too.</summary>
public sealed class SkillEffectForceTrigger : SkillEventTimeTrigger
{
    public SkillEventTimeTrigger? target;

    public override void OnTrigger() => target?.OnTrigger();
}
