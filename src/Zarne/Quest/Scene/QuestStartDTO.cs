using Zarne.Net;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>What a start or resume answer gives the quest scene.</summary>
public sealed record QuestStartDTO(
    int QuestId,
    string Token,
    int DeckNo,
    FriendUserUIModel? Friend,
    Dictionary<int, List<QuestEnemyItemDropModel>> EnemyItemDropList,
    Dictionary<int, QuestGimmickItemDropModel> GimmickItemDropList,
    BackToHomeModel? BackToHome,
    int[] ItemIdList,
    ResStatusCode StatusCode);
