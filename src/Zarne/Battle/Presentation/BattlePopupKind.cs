/*
 * Selects what a BattlePopup shows: its Value, its WordKeys or the miss mark.
 */
namespace Zarne.Battle.Presentation;

public enum BattlePopupKind
{
    Number,
    Text,
    Miss,
}
