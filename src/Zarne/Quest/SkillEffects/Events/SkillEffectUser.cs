namespace Zarne.Quest;

/// <summary>Holds the user's figure on this object through its window.</summary>
public sealed class SkillEffectUser : SkillEventTimeEnable
{
    public override void OnUpdate()
    {
        if (IsEventEnable) Place();
    }

    public override void OnEventDisable() => Place();

    private void Place() => EffectFigures.SetWorldPosition(Effect?.User, Transform.Position);
}
