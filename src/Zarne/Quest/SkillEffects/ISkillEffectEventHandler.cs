namespace Zarne.Quest;

/// <summary>Receives a skill effect's battle events and its awakening cut-in event.</summary>
public interface ISkillEffectEventHandler
{
    void OnSkillEffectEvent(SkillEffectBattleEvent e);
    void OnSkillEffectZBCutin(SkillEffectZBCutin e);
}
