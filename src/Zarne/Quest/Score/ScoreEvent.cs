/*
 * Collects what happens in one run in plain counters and lists. Setters replace a value, add to a
 * list or raise a counter, and nothing resets the record, so it can't be reused for a second run.
 * The condition methods and GetScorePoint judge these same fields, and the getters pass some of
 * them on. Clear time, warning level and mission count must be set before the score is judged.
 */
using Zarne.Battle;

namespace Zarne.Quest.Score;

/// <summary>
/// The record of one run that score rules and missions are judged on, and the source of the lists the end-of-run
/// requests carry. One record per run: the quest scene makes it and gives it to what records into it.
/// </summary>
public sealed partial class ScoreEvent : IBattleScore
{
    /// <summary>
    /// Stays 0 until SetClearTime, and 0 meets any upper time limit of 0 or more, so set it before
    /// judging.
    /// </summary>
    private float clearTime;
    private int warningLvWhenClear;
    /// <summary>
    /// Read by score category 3, so it has to be set after the missions are judged and before the
    /// score is totalled.
    /// </summary>
    private int clearQuestMissionCount;
    /// <summary>
    /// Sub is 0 where the main unit has no support.
    /// </summary>
    private (int Main, int Sub)[] unitPairs = [];
    private (int Main, int Sub)[] characterPairs = [];
    /// <summary>
    /// 0 means no boost item was used.
    /// </summary>
    private int useBoostItemId;
    private readonly List<int> useBattleItemIdList = new();
    private readonly List<int> useGimmickItemIdList = new();
    private readonly List<int> killEnemyIdList = new();
    private readonly List<int> useActiveSkillList = new();
    private readonly List<(int SkillId, int UnitId)> useZarneBurstAndFromUnitList = new();
    private readonly List<int> deadUnitIdList = new();
    private int totalDamage;
    private int killAtSameTimeCount;
    private int battleCount;
    private int gimmickSuccessCount;
    private int gimmickFailCount;
    private readonly List<StatusAilmentType> statusAilmentListByGimmick = new();
    private readonly List<(int WaveId, int Result)> waveResultList = new();
    private int continueCount;

    public void SetUseBoostItem(int itemId) => useBoostItemId = itemId;
    /// <summary>
    /// Copied at once, so later changes to the caller's sequence don't reach the record.
    /// </summary>
    public void SetUnitPair(IEnumerable<(int Main, int Sub)> pairs) => unitPairs = pairs.ToArray();
    public void SetCharacterPair(IEnumerable<(int Main, int Sub)> pairs) => characterPairs = pairs.ToArray();
    public void SetUseBattleItem(int itemId) => useBattleItemIdList.Add(itemId);
    public void SetUseGimmickItem(int itemId) => useGimmickItemIdList.Add(itemId);
    public void SetKillEmeny(int enemyId) => killEnemyIdList.Add(enemyId);
    public void SetUseActiveSkill(int skillId) => useActiveSkillList.Add(skillId);
    public void SetUseZarneBurst((int SkillId, int UnitId) use) => useZarneBurstAndFromUnitList.Add(use);
    /// <summary>
    /// Keeps the run's best: reports of 2, 4 and 3 leave 4.
    /// </summary>
    public void SetKillSameTimeCount(int count) => killAtSameTimeCount = Math.Max(killAtSameTimeCount, count);
    public void SetBattleCount() => battleCount++;
    public void SetGimmickResult(bool success)
    {
        if (success) gimmickSuccessCount++;
        else gimmickFailCount++;
    }
    public void SetStatusAilmentByGimmick(StatusAilmentType type) => statusAilmentListByGimmick.Add(type);
    public void SetDeadUnitIdList(int unitId) => deadUnitIdList.Add(unitId);
    public void AddDamage(int damage) => totalDamage += damage;
    public void SetContinue() => continueCount++;
    public void SetClearTime(float seconds) => clearTime = seconds;
    public void SetClearQuestMissionCount(int count) => clearQuestMissionCount = count;
    public void SetWarningLvWhenClear(int level) => warningLvWhenClear = level;
    public void SetWaveResultList((int WaveId, int Result) pair) => waveResultList.Add(pair);

    /// <summary>
    /// A copy, so a caller can change its list without touching the record.
    /// </summary>
    public List<(int WaveId, int Result)> GetWaveResultList => waveResultList.ToList();
    public List<int> GetUseActiveSkillList => useActiveSkillList.ToList();
    public List<(int SkillId, int UnitId)> GetUseZarneBurstList => useZarneBurstAndFromUnitList.ToList();
    public float GetClearTime => clearTime;

    /// <summary>Battle items, then gimmick items, then the boost, counted per id in order of first use.</summary>
    public List<(int ItemId, int Amount)> GetUseItemList
    {
        get
        {
            var ids = useBattleItemIdList.Concat(useGimmickItemIdList);
            if (useBoostItemId != 0) ids = ids.Append(useBoostItemId);
            // Battle items 5 and 7, gimmick item 5 and boost 9 give (5, 2), (7, 1), (9, 1);
            // GroupBy keeps the order in which ids first appear.
            return ids.GroupBy(id => id).Select(g => (g.Key, g.Count())).ToList();
        }
    }
}
