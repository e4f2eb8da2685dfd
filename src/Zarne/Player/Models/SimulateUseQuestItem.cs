using Zarne.Engine;

namespace Zarne.Player.Models;

/// <summary>
/// The choice of quest items before a quest, counted against what the player owns: an item is chosen at most as often
/// as he holds it. Boost items are those with a boost row or of the boost kind.
/// </summary>
public sealed class SimulateUseQuestItem : IDisposable
{
    private readonly List<ItemQuestUseModel> models;
    private readonly List<int> selectIdList = new();

    public SimulateUseQuestItem(IEnumerable<(int ItemId, int Amount)> owned)
    {
        // in the order the cache holds them, which is the order the list shows
        models = owned.Where(o => o.Amount > 0).Select(o => (o, Type: TypeOf(o.ItemId))).Where(o => o.Type is not null)
            .Select(o => new ItemQuestUseModel(o.o.ItemId, o.Type!.Value, o.o.Amount)).ToList();
    }

    public IReadOnlyList<ItemQuestUseModel> Models => models;
    public IReadOnlyList<int> SelectIDList => selectIdList;
    public int SelectCount => selectIdList.Count;

    /// <summary>The quest item kind of an item; none for an item that is not taken into quests.</summary>
    public static QuestItemType? TypeOf(int itemId)
    {
        if (Zarne.Master.ItemQuest.Get(itemId) is { } row) return (QuestItemType)row.type;
        return Zarne.Master.ItemBoostQuest.Get(itemId) is not null ? QuestItemType.Boost : null;
    }

    public ItemQuestUseModel? Find(int id) => models.FirstOrDefault(m => m.ID == id);

    /// <summary>Takes one more of the item; false, with nothing changed, when none is left or the item is not held.</summary>
    public bool Add(int id)
    {
        if (Find(id) is not { } model)
        {
            Log.Error($"error : quest item {id} is not among the owned quest items");
            return false;
        }
        if (model.AvailableCount <= 0) return false;
        model.Use.Value++;
        return true;
    }

    public void Remove(int id)
    {
        if (Find(id) is not { Use.Value: > 0 } model)
        {
            Log.Error($"error : quest item {id} is not chosen");
            return;
        }
        model.Use.Value--;
    }

    public void Clear()
    {
        foreach (var m in models) m.Use.Value = 0;
    }

    public void UpdateSelectIDList(IEnumerable<int> ids)
    {
        selectIdList.Clear();
        selectIdList.AddRange(ids);
    }

    public void Dispose()
    {
        foreach (var m in models) m.Dispose();
    }
}
