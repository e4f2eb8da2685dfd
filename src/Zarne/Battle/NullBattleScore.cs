namespace Zarne.Battle;

/// <summary>The score of a battle outside a quest run: nothing is counted.</summary>
public sealed class NullBattleScore : IBattleScore
{
    public static NullBattleScore Instance { get; } = new();

    public void SetUseActiveSkill(int skillId) { }
    public void SetUseZarneBurst((int SkillId, int UnitId) use) { }
    public void SetKillSameTimeCount(int count) { }
    public void SetKillEmeny(int enemyId) { }
    public void SetBattleCount() { }
    public void SetStatusAilmentByGimmick(StatusAilmentType type) { }
}
