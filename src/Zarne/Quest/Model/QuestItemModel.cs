using Zarne.Master;

namespace Zarne.Quest.Model;

/// <summary>A quest item taken into the run: its row, the uses left and whether a use is pending.</summary>
public sealed class QuestItemModel
{
    public const int BoostType = 4;
    public const int BattleOnlyType = 2;

    public ItemQuest? ItemQuest { get; private set; }
    public int Amount { get; set; }
    public bool IsRegistered { get; set; }
    public int Id { get; private set; }
    // a boost may have its boost row alone, as the item setting page takes it
    public int ItemType => ItemQuest?.type ?? (ItemBoostQuest.Get(Id) is not null ? BoostType : 0);

    public QuestItemModel Update(int itemId, int amount)
    {
        Id = itemId;
        ItemQuest = Zarne.Master.ItemQuest.Get(itemId);
        Amount = amount;
        return this;
    }
}
