using Zarne.Engine.Rx;

namespace Zarne.Quest.Model;

/// <summary>The drops the server decided at the start and how many the run has obtained.</summary>
public sealed class QuestItemDropModel : IDisposable
{
    public ReactiveProperty<int> ItemDropCount { get; } = new(0);
    public IReadOnlyDictionary<int, List<QuestEnemyItemDropModel>> EnemyItemDropList { get; private set; } =
        new Dictionary<int, List<QuestEnemyItemDropModel>>();
    public IReadOnlyDictionary<int, QuestGimmickItemDropModel> GimmickItemDropList { get; private set; } =
        new Dictionary<int, QuestGimmickItemDropModel>();

    public void Set(IReadOnlyDictionary<int, List<QuestEnemyItemDropModel>> enemyItemDropList,
        IReadOnlyDictionary<int, QuestGimmickItemDropModel> gimmickItemDropList)
    {
        EnemyItemDropList = enemyItemDropList;
        GimmickItemDropList = gimmickItemDropList;
        ItemDropCount.Value = 0;
    }

    /// <summary>An enemy fell at a place of the wave: one drop when any drop sits there.</summary>
    public void SetItemDropCount(int waveId, int positionId)
    {
        if (EnemyItemDropList.TryGetValue(waveId, out var drops) && drops.Any(d => d.PositionId == positionId))
            ItemDropCount.Value++;
    }

    /// <summary>The wave's gimmick was released.</summary>
    public void SetItemDropCount(int waveId)
    {
        if (GimmickItemDropList.TryGetValue(waveId, out var drop)) ItemDropCount.Value += drop.DropNum;
    }

    public void Dispose() => ItemDropCount.Dispose();
}
