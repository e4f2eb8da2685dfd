namespace Zarne.Quest;

/// <summary>The awakening cut-in in the middle of a burst.</summary>
public sealed class SkillEffectZBCutin : SkillEventTimeTrigger
{
    public override void OnTrigger() => Effect?.OnZBCutin(this);
}
