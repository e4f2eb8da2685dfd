/*
 * Stores counters in two levels of maps, by count type and then by target id. Update refreshes a
 * held UserCountModel in place, replacing its count with the received one, and GetCount reads
 * through both levels.
 */
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>Typed counters: enemies defeated, items possessed, one per (type, target).</summary>
public sealed class UserCountList
{
    private readonly Dictionary<CountType, Dictionary<int, UserCountModel>> models = new();

    public void Update(IEnumerable<TUserCount>? records)
    {
        foreach (var record in records ?? []) Update(record);
    }

    public void Update(TUserCount? record)
    {
        if (record is null) return;
        // The cast accepts any integer, so a number without an enum member still gets its own map.
        var type = (CountType)record.CountType;
        if (!models.TryGetValue(type, out var byTarget)) models[type] = byTarget = new Dictionary<int, UserCountModel>();
        if (byTarget.TryGetValue(record.TargetId, out var held)) held.Count = record.Count;
        else byTarget[record.TargetId] = new UserCountModel(type, record.TargetId, record.Count);
    }

    /// <summary>
    /// A missing type or target gives 0, the same as a stored count of 0.
    /// </summary>
    public int GetCount(CountType type, int targetId) =>
        models.TryGetValue(type, out var byTarget) && byTarget.TryGetValue(targetId, out var model) ? model.Count : 0;

    public int GetEnemyKilledCount(int enemyId) => GetCount(CountType.EnemyKilledCount, enemyId);

    public int GetItemProssessedCount(int itemId) => GetCount(CountType.ItemPossessedCount, itemId);
}
