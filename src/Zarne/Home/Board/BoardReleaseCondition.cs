/*
 * Decides from the master conditions whether a unit's second sheet may be used, and words those
 * conditions for the player. GetBoardLockedState checks them one by one and stops at the first
 * that fails, so all must hold; rate conditions are measured against CalcBoardReleasedRate.
 * GetBoard2ReleaseCondition walks the same conditions without testing them. Nothing is stored, so
 * each call reflects the user data at that moment.
 */
using Zarne.Engine;
using Zarne.Player;
using BoardRow = Zarne.Master.Board;
using ConditionRow = Zarne.Master.BoardReleaseCondition;

namespace Zarne.Home.Board;

/// <summary>Whether a unit's second sheet is absent, locked or open, its sheets' release rates, and what is still missing.</summary>
public static class BoardReleaseCondition
{
    public const int MAX_BOARD_NUM = 2;
    private const int Level = 1, Rate = 3;

    /// <summary>Element sheet − 1: the percentage of that sheet's squares released; 0 without a record.</summary>
    public static int[] CalcBoardReleasedRate(LocalUser user, int unitId)
    {
        var rates = new int[MAX_BOARD_NUM];
        // A unit the player does not own yields 0 for both sheets.
        if (user.FindUnit(unitId) is not { } unit) return rates;
        // Sheet numbers outside 1 to MAX_BOARD_NUM are skipped, as they would index past the
        // array.
        foreach (var (sheetNo, board) in unit.UnitBoard)
            if (sheetNo >= 1 && sheetNo <= MAX_BOARD_NUM) rates[sheetNo - 1] = BoardFlags.ReleaseRate(board.OpenCount());
        return rates;
    }

    /// <summary>
    /// A caller that already has the rates can pass them in; otherwise they are worked out at the
    /// first rate condition and reused for later ones.
    /// </summary>
    public static BoardLockedState GetBoardLockedState(LocalUser user, int unitId, int[]? releasedRate = null)
    {
        if (!BoardRow.ExistBoard2(unitId)) return BoardLockedState.OnlyBoard1;
        var conditions = ConditionRow.Get(unitId, BoardRow.Sheet2);
        // A second sheet without conditions counts as open, with a warning in the log.
        if (conditions is null || conditions.Count == 0)
        {
            Log.Warning(" ボード２の解放条件なし unitID : " + unitId);
            return BoardLockedState.AllReleased;
        }
        var unit = user.FindUnit(unitId);
        foreach (var condition in conditions.Values)
        {
            switch (condition.type)
            {
                case Level:
                    // A unit not owned counts as level 0, so any positive level requirement keeps
                    // the lock.
                    if ((unit?.Level ?? 0) < condition.value_1) return BoardLockedState.Board2Locked;
                    break;
                case Rate:
                    releasedRate ??= CalcBoardReleasedRate(user, unitId);
                    // a sheet the table does not hold can never be met: the lock stays
                    if (condition.value_1 < 1 || condition.value_1 > releasedRate.Length)
                    {
                        Log.Warning($" 解放条件のボード番号が範囲外 unitID : {unitId} sheet : {condition.value_1}");
                        return BoardLockedState.Board2Locked;
                    }
                    // value_1 is the sheet, value_2 the percentage: with 1 and 80, a first sheet
                    // at 75 stays locked and one at 80 passes.
                    if (releasedRate[condition.value_1 - 1] < condition.value_2) return BoardLockedState.Board2Locked;
                    break;
                default:
                    // an unknown condition is not met: the second sheet stays locked
                    Log.Warning(" 想定外の解放条件が設定されている unitID : " + unitId);
                    return BoardLockedState.Board2Locked;
            }
        }
        return BoardLockedState.AllReleased;
    }

    /// <summary>The lead-in and one line per condition, met or not.</summary>
    public static string GetBoard2ReleaseCondition(LocalUser user, int unitId)
    {
        var text = WordManager.GetWord("baord_lock_popup_message");
        var unit = user.FindUnit(unitId);
        // Without conditions the loop is empty and the lead-in stands alone.
        foreach (var condition in ConditionRow.Get(unitId, BoardRow.Sheet2)?.Values ?? [])
        {
            switch (condition.type)
            {
                case Level:
                    text += "\n" + WordManager.GetWordFormat("board_lock_popup_message_unit_lv",
                        unit is null ? string.Empty : ((Rarity)unit.DisplayRarity).GetString(), unit?.Nickname, unit?.UnitName, condition.value_1);
                    break;
                case Rate:
                    text += "\n" + WordManager.GetWordFormat("board_lock_popup_message_released_rate", 1, condition.value_2);
                    break;
                default:
                    Log.Warning(" 想定外の解放条件が設定されている unitID : " + unitId);
                    break;
            }
        }
        return text;
    }
}
