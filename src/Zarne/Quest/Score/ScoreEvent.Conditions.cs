/*
 * Answers yes-or-no questions about a run's record for the score rules and the missions. The
 * methods only read the fields that the recording setters fill, so an answer is final only once
 * the run's values are in.
 */
namespace Zarne.Quest.Score;

public sealed partial class ScoreEvent
{
    public bool IsNoDead() => deadUnitIdList.Count == 0;
    public bool IsClearTime(float limit) => clearTime <= limit;
    /// <summary>
    /// Both ends count: a clear at 60 seconds holds for 30 to 60.
    /// </summary>
    public bool IsClearTime(float from, float to) => from <= clearTime && clearTime <= to;
    /// <summary>
    /// The limit itself passes: 3 battles hold for n = 3.
    /// </summary>
    public bool IsBattleCountLessThan(int n) => battleCount <= n;
    public bool IsGimmickNoFailed() => gimmickFailCount == 0;
    public bool IsNoContine() => continueCount == 0;
    public bool IsUseContinue() => continueCount > 0;
    public bool IsZarneActiveCount(int n) => useActiveSkillList.Count >= n;
    public bool IsZarneBurstCount(int n) => useZarneBurstAndFromUnitList.Count >= n;
    public bool IsNoUseItem() => useBattleItemIdList.Count == 0 && useGimmickItemIdList.Count == 0;
    /// <summary>
    /// Needs the exact level, where IsWarningLvLessThan also takes lower ones.
    /// </summary>
    public bool IsWarningLv(int level) => warningLvWhenClear == level;
    public bool IsWarningLvLessThan(int level) => warningLvWhenClear <= level;
    public bool IsQuestMissionCountMoreThan(int n) => clearQuestMissionCount >= n;
    /// <summary>
    /// A Sub of 0 means no support unit; an empty deck also holds, since All is true on no pairs.
    /// </summary>
    public bool IsNoSupport() => unitPairs.All(p => p.Sub == 0);
    /// <summary>
    /// Order matters: character1 must be the main and character2 the sub of the same pair.
    /// </summary>
    public bool IsDesignationPair(int character1, int character2) => characterPairs.Any(p => p.Main == character1 && p.Sub == character2);
    public bool IsUnitInDeck(int unitId) => unitPairs.Any(p => p.Main == unitId || p.Sub == unitId);
    public bool IsCharacterInDeck(int characterId) => characterPairs.Any(p => p.Main == characterId || p.Sub == characterId);
    public bool IsTargetItemUse(int itemId) =>
        itemId == useBoostItemId || useBattleItemIdList.Contains(itemId) || useGimmickItemIdList.Contains(itemId);
    public bool IsGimmickSuccessUseItem() => useGimmickItemIdList.Count > 0;
    public bool IsNotUseZarneActionAndBurst() => useZarneBurstAndFromUnitList.Count == 0;
    public bool IsUnitUseZarneActionOrBurst(int unitId, int skillId) =>
        useZarneBurstAndFromUnitList.Any(u => u.SkillId == skillId && u.UnitId == unitId);
    public bool IsNoneStatusAilmentByGimmick() => statusAilmentListByGimmick.Count == 0;
    public bool IsTargetEnemyKill(int enemyId) => killEnemyIdList.Contains(enemyId);
    public bool IsKillAtSameTime(int n) => killAtSameTimeCount == n;
    public bool IsNoDamage() => totalDamage == 0;
    public bool IsTotalDamageLessThan(int n) => totalDamage <= n;
}
