/*
 * Decides which release conditions of a quest the player meets and words the ones that are not
 * met. GetUnreleasedReason reads the quest's conditions, has CheckReleaseConditions test each
 * through IsMet, and turns the failures into text with ReasonText, which takes its word key from
 * ReasonKey. IsMet reads the player's cache and the game clock, while the texts come from master
 * rows and words. A new condition type needs an arm in IsMet, ReasonText and ReasonKey, since each
 * of them throws on a type it does not know.
 */
using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Player;

public sealed partial class UserQuestProgressHelper
{
    /// <summary>Each condition with whether it holds, in the given order.</summary>
    /// <exception cref="UnknownContentValueException">a condition type this client does not know</exception>
    public List<(QuestReleaseCondition Condition, bool IsMet)> CheckReleaseConditions(IEnumerable<QuestReleaseCondition> conditions) =>
        conditions.Select(c => (c, IsMet(c))).ToList();

    /// <summary>The texts of the unmet conditions by condition type, one per line; empty when all hold or there are none.</summary>
    public string GetUnreleasedReason(int questId)
    {
        var conditions = QuestReleaseCondition.Gets(questId);
        if (conditions.Count == 0) return string.Empty;
        // Every condition is tested before any text is made, so one unknown type throws even when
        // others are unmet. The sort is stable: conditions of equal type keep the order in which
        // they were read.
        var unmet = CheckReleaseConditions(conditions).Where(c => !c.IsMet).Select(c => c.Condition)
            .OrderBy(c => c.condition_type);
        return string.Join("\n", unmet.Select(ReasonText));
    }

    /// <summary>
    /// The meaning of target_id and count depends on the type: the target may be a quest, item,
    /// unit or enemy. Count is mostly an inclusive minimum (level 10 meets a count of 10), but for
    /// TargetUnitBoardSquareOpened it is the square handed to IsOpen. A missing UserCountList
    /// counts as 0, so a count of 0 is still met, whereas a missing unit or board fails whatever
    /// the count.
    /// </summary>
    private bool IsMet(QuestReleaseCondition c)
    {
        var user = User;
        return (QuestReleaseConditionType)c.condition_type switch
        {
            QuestReleaseConditionType.TargetQuestClearCount => GetQuestClearCount(c.target_id) >= c.count,
            QuestReleaseConditionType.TargetItemPossessedCount => (user.UserCountList?.GetItemProssessedCount(c.target_id) ?? 0) >= c.count,
            QuestReleaseConditionType.TargetUnitPossess => user.IsHaveUnit(c.target_id),
            QuestReleaseConditionType.TargetUnitLevelReached => user.FindUnit(c.target_id) is { } u && u.Level >= c.count,
            QuestReleaseConditionType.TargetUnitEvolveCount => user.FindUnit(c.target_id) is { } u && u.EvolveCount >= c.count,
            QuestReleaseConditionType.TargetUnitBoardSquareOpened =>
                user.IsHaveUnit(c.target_id) && FirstSheet(c.target_id) is { } board && board.IsOpen(c.count),
            QuestReleaseConditionType.TargetEnemyKilledCount => (user.UserCountList?.GetEnemyKilledCount(c.target_id) ?? 0) >= c.count,
            QuestReleaseConditionType.TargetQuestMissionCleared => IsCompleteQuest(c.target_id),
            QuestReleaseConditionType.TargetQuestRankReached => GetQuestMaxRank(c.target_id) >= c.count,
            QuestReleaseConditionType.TargetQuestWithinPeriod => IsWithInPeriod(c.target_id),
            QuestReleaseConditionType.TargetUnitBoradSquareOpenCount => FirstSheet(c.target_id) is { } board && board.OpenCount() >= c.count,
            _ => throw UnknownType(c.condition_type),
        };
    }

    // Sheet 1 counts only when both the master board and the player's sheet exist.
    private UserBoardModel? FirstSheet(int unitId) =>
        Board.Get(unitId, 1) is null ? null : User.FindBoard(unitId, 1);

    /// <summary>
    /// A missing master row does not throw here: a quest becomes an empty name, and an item, unit
    /// or enemy passes null to the word format. An unknown type already throws in ReasonKey.
    /// </summary>
    private static string ReasonText(QuestReleaseCondition c)
    {
        var key = ReasonKey((QuestReleaseConditionType)c.condition_type);
        // A local function, so that GetQuestName, which can throw, runs only in the arms whose
        // target is a quest.
        string QuestName() => Zarne.Master.Quest.Get(c.target_id) is { } q ? GetQuestName(q) : string.Empty;
        // Looked up for every type, but it means something only in the unit arms; elsewhere
        // target_id is not a unit id and the result goes unused.
        var unit = Unit.Get(c.target_id);
        return (QuestReleaseConditionType)c.condition_type switch
        {
            QuestReleaseConditionType.TargetQuestClearCount => WordManager.GetWordFormat(key, QuestName(), c.count),
            QuestReleaseConditionType.TargetItemPossessedCount => WordManager.GetWordFormat(key, Item.Get(c.target_id)?.item_name, c.count),
            QuestReleaseConditionType.TargetUnitPossess => WordManager.GetWordFormat(key, unit?.nickname, unit?.Name),
            QuestReleaseConditionType.TargetUnitLevelReached or QuestReleaseConditionType.TargetUnitEvolveCount
                or QuestReleaseConditionType.TargetUnitBoradSquareOpenCount =>
                WordManager.GetWordFormat(key, unit?.nickname, unit?.Name, c.count),
            QuestReleaseConditionType.TargetUnitBoardSquareOpened => WordManager.GetWord(key),
            QuestReleaseConditionType.TargetEnemyKilledCount => WordManager.GetWordFormat(key, Enemy.Get(c.target_id)?.name, c.count),
            QuestReleaseConditionType.TargetQuestMissionCleared or QuestReleaseConditionType.TargetQuestWithinPeriod =>
                WordManager.GetWordFormat(key, QuestName()),
            QuestReleaseConditionType.TargetQuestRankReached => WordManager.GetWordFormat(key, QuestName(), RankName(c.count)),
            _ => throw UnknownType(c.condition_type),
        };
    }

    /// <summary>
    /// The keys must match the word table. Their numbers skip 7, and the two board conditions are
    /// apart: a given square uses 6, the number of open squares uses 12.
    /// </summary>
    private static string ReasonKey(QuestReleaseConditionType type) => type switch
    {
        QuestReleaseConditionType.TargetQuestClearCount => "quest_release_condition_type_1",
        QuestReleaseConditionType.TargetItemPossessedCount => "quest_release_condition_type_2",
        QuestReleaseConditionType.TargetUnitPossess => "quest_release_condition_type_3",
        QuestReleaseConditionType.TargetUnitLevelReached => "quest_release_condition_type_4",
        QuestReleaseConditionType.TargetUnitEvolveCount => "quest_release_condition_type_5",
        QuestReleaseConditionType.TargetUnitBoardSquareOpened => "quest_release_condition_type_6",
        QuestReleaseConditionType.TargetEnemyKilledCount => "quest_release_condition_type_8",
        QuestReleaseConditionType.TargetQuestMissionCleared => "quest_release_condition_type_9",
        QuestReleaseConditionType.TargetQuestRankReached => "quest_release_condition_type_10",
        QuestReleaseConditionType.TargetQuestWithinPeriod => "quest_release_condition_type_11",
        QuestReleaseConditionType.TargetUnitBoradSquareOpenCount => "quest_release_condition_type_12",
        _ => throw UnknownType((int)type),
    };

    /// <summary>
    /// A rank outside 1 to 5 is shown as its number: 5 gives "S", 6 gives "6".
    /// </summary>
    private static string RankName(int rank) => rank switch
    {
        1 => "D",
        2 => "C",
        3 => "B",
        4 => "A",
        5 => "S",
        _ => rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so that a switch arm can write throw itself. A
    /// value with no enum name appears in the message as its number.
    /// </summary>
    private static UnknownContentValueException UnknownType(int type) =>
        new(nameof(QuestReleaseCondition), nameof(QuestReleaseCondition.condition_type), (QuestReleaseConditionType)type,
            "実装していないタイプ " + (QuestReleaseConditionType)type);
}
