/*
 * Collects the score calls of a battle in lists and counters for tests to compare. Lists keep call
 * order and repeats, so the same skill used twice appears twice.
 */
using Zarne.Battle;

namespace Zarne.Tests.Battle;

/// <summary>Keeps what the battle wrote to the run's score record.</summary>
internal sealed class RecordingScore : IBattleScore
{
    public List<int> ActiveSkills { get; } = new();
    public List<(int SkillId, int UnitId)> Bursts { get; } = new();
    public int KillSameTime { get; private set; }
    public List<int> Kills { get; } = new();
    public int BattleCount { get; private set; }
    public List<StatusAilmentType> GimmickAilments { get; } = new();

    public void SetUseActiveSkill(int skillId) => ActiveSkills.Add(skillId);
    public void SetUseZarneBurst((int SkillId, int UnitId) use) => Bursts.Add(use);
    /// <summary>
    /// Only the highest count survives: reports of 2, 3 and 1 leave 3.
    /// </summary>
    public void SetKillSameTimeCount(int count) => KillSameTime = Math.Max(KillSameTime, count);
    public void SetKillEmeny(int enemyId) => Kills.Add(enemyId);
    public void SetBattleCount() => BattleCount++;
    public void SetStatusAilmentByGimmick(StatusAilmentType type) => GimmickAilments.Add(type);
}
