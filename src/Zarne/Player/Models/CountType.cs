/*
 * Separates two kinds of count, numbered from 1, so default(CountType) matches neither.
 */
namespace Zarne.Player.Models;

public enum CountType
{
    EnemyKilledCount = 1,
    ItemPossessedCount = 2,
}
