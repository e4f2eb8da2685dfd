/*
 * Maps a score rule's category to the condition it tests and pays the rule's full points or
 * nothing. ScoreCalculator calls GetScorePoint once per rule; Holds passes val_1 and val_2 on as
 * the limits or ids the condition needs.
 */
using Zarne.Master;

namespace Zarne.Quest.Score;

public sealed partial class ScoreEvent
{
    /// <summary>The rule's points when it holds on this record; an unknown category earns nothing.</summary>
    public int GetScorePoint(QuestScore row) => Holds(row) ? row.score : 0;

    /// <summary>
    /// Rule values mean different things per category: in 1 they are the shortest and longest clear
    /// time, in 13 a unit id and a skill id.
    /// </summary>
    private bool Holds(QuestScore row) => row.score_category switch
    {
        1 => IsClearTime(row.val_1, row.val_2),
        2 => IsWarningLv(row.val_1),
        3 => IsQuestMissionCountMoreThan(row.val_1),
        4 => IsNoSupport(),
        5 => IsDesignationPair(row.val_1, row.val_2),
        6 => IsUnitInDeck(row.val_1),
        7 => IsTargetItemUse(row.val_1),
        8 => IsGimmickSuccessUseItem(),
        9 => IsZarneActiveCount(row.val_1),
        10 or 11 => IsZarneBurstCount(row.val_1),
        12 => IsNotUseZarneActionAndBurst(),
        13 => IsUnitUseZarneActionOrBurst(row.val_1, row.val_2),
        14 => IsGimmickNoFailed(),
        15 => IsNoneStatusAilmentByGimmick(),
        16 => IsTargetEnemyKill(row.val_1),
        17 => IsKillAtSameTime(row.val_1),
        18 => IsNoDead(),
        19 => IsNoDamage(),
        20 => IsTotalDamageLessThan(row.val_1),
        21 => IsNoContine(),
        22 => IsUseContinue(),
        23 => IsWarningLvLessThan(row.val_1),
        24 => IsCharacterInDeck(row.val_1),
        _ => false,
    };
}
