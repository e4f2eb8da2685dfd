namespace Zarne.Battle;

/// <summary>The parts of the run's score record that the battle writes.</summary>
public interface IBattleScore
{
    void SetUseActiveSkill(int skillId);
    void SetUseZarneBurst((int SkillId, int UnitId) use);
    void SetKillSameTimeCount(int count);
    void SetKillEmeny(int enemyId);
    void SetBattleCount();
    void SetStatusAilmentByGimmick(StatusAilmentType type);
}
