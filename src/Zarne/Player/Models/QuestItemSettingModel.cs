using Zarne.Player.FilterSort;

namespace Zarne.Player.Models;

/// <summary>The quest item page's model: the mode, how many may be chosen and the choice counted against the stock.</summary>
public sealed class QuestItemSettingModel : IDisposable
{
    /// <summary>The most battle items any quest lets the player take.</summary>
    public const int MAX_COUNT_FOR_ITEM = 6;
    public const int MAX_COUNT_FOR_BOOST = 1;

    private readonly LocalUser user;

    /// <param name="user">the player's cache whose items are chosen from</param>
    public QuestItemSettingModel(LocalUser user, QuestItemSettingMode mode, int questItemNum)
    {
        ArgumentNullException.ThrowIfNull(user);
        this.user = user;
        ListWithFilterSort = new QuestItemListWithFilterSort(user);
        ListWithFilterSort.Initialize();
        ListWithFilterSort.UpdateFilter();
        Update(mode, questItemNum);
    }

    /// <summary>Decides which battle-side items appear; the simulation keeps their order.</summary>
    public QuestItemListWithFilterSort ListWithFilterSort { get; }

    public QuestItemSettingMode SettingMode { get; private set; }
    public int MaxCount { get; private set; }
    public SimulateUseQuestItem SimulateUseItem { get; private set; } = null!;

    /// <summary>Cure and battle items that pass the kind filter; gimmick and boost items are not taken into a quest here.</summary>
    public IReadOnlyList<ItemQuestUseModel> DisplayModels
    {
        get
        {
            // The list's kind filter tested on the simulation's own kinds, so an item the stock groups elsewhere still shows.
            var filter = ListWithFilterSort.TypeFilter;
            return SimulateUseItem.Models.Where(m => m.Type is not (QuestItemType.Gimmick or QuestItemType.Boost)
                && (!filter.IsSelected || filter.Contains((int)m.Type))).ToList();
        }
    }

    public void UpdateFilter() => ListWithFilterSort.UpdateFilter();

    public IReadOnlyList<ItemQuestUseModel> DisplayBoostModels => SimulateUseItem.Models.Where(m => m.Type == QuestItemType.Boost).ToList();

    public IReadOnlyList<ItemQuestUseModel> Shown => SettingMode == QuestItemSettingMode.BoostItem ? DisplayBoostModels : DisplayModels;

    /// <summary>A fresh choice from the player's current items.</summary>
    public void Update(QuestItemSettingMode mode, int questItemNum)
    {
        SettingMode = mode;
        MaxCount = mode == QuestItemSettingMode.BoostItem ? MAX_COUNT_FOR_BOOST : Math.Max(0, questItemNum);
        SimulateUseItem?.Dispose();
        // only items whose term is open count
        SimulateUseItem = new SimulateUseQuestItem(user.UserItem.Item.Keys
            .Select(id => user.FindItem(id)).OfType<ItemModel>().Select(i => (i.id, i.amount)));
    }

    public void Dispose() => SimulateUseItem?.Dispose();
}
