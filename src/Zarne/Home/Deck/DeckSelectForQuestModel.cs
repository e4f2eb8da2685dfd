using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Quest;

namespace Zarne.Home.Deck;

/// <summary>The sortie page's model: the shown deck plus the quest, its cost, the support friend and the chosen items.</summary>
public sealed class DeckSelectForQuestModel : DeckSelectModelBase
{
    public DeckSelectForQuestModel(int deckNo, int questId, BackToHomeModel backToHome, LocalUser user) : base(deckNo, user) =>
        SetQuest(deckNo, questId, backToHome);

    public int QuestID { get; private set; }
    public int ItemMaxCount { get; private set; }
    public ResourcePair NeedResource { get; private set; } = new();
    public FriendUserUIModel? FriendModel { get; set; }
    public BackToHomeModel BackToHome { get; private set; } = null!;
    public IReadOnlyList<int>? ItemIdList => QuestItemManager.GetRawItemIdList;
    public int? BoostItemId => QuestItemManager.GetBoostItemId(User);

    /// <summary>Sets the quest values again and updates the deck, keeping an existing working copy.</summary>
    public void SetQuest(int deckNo, int questId, BackToHomeModel backToHome)
    {
        QuestID = questId;
        var quest = Zarne.Master.Quest.Get(questId);
        ItemMaxCount = quest?.quest_item_num ?? 0;
        NeedResource = new ResourcePair(ResourceType.Stamina, 0, quest?.stamina ?? 0, 0);
        BackToHome = backToHome;
        SetEventID(UserQuestProgressHelper.GetEventIdByQuestId(questId));
        Update(deckNo);
    }
}
