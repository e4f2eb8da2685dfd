namespace Zarne.Quest;

/// <summary>Restores the battle field in the middle of a burst.</summary>
public sealed class SkillEffectReturnView : SkillEventTimeTrigger
{
    public override void OnTrigger() => Effect?.ReturnView();
}
