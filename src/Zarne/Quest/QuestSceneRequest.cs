using Zarne.Quest.Model;
using Zarne.Title.Tutorial;

namespace Zarne.Quest;

/// <summary>
/// A run of the quest scene: a started or resumed run of <paramref name="QuestId"/> with deck
/// <paramref name="DeckNo"/>, or the tutorial's fixed battle in <paramref name="Tutorial"/>.
/// <paramref name="BackToHome"/> is the page home opens at afterwards; none for a resumed run.
/// </summary>
public sealed record QuestSceneRequest(
    int QuestId,
    int DeckNo,
    string? Token,
    FriendUserUIModel? Friend,
    IReadOnlyDictionary<int, List<QuestEnemyItemDropModel>> EnemyDrops,
    IReadOnlyDictionary<int, QuestGimmickItemDropModel> GimmickDrops,
    IReadOnlyList<int> ItemIds,
    BackToHomeModel? BackToHome,
    TutorialQuestData? Tutorial = null) : SceneRequest
{
    public override LevelManager.SceneType Scene => LevelManager.SceneType.Quest;

    /// <summary>The run a start or resume answer gives.</summary>
    public static QuestSceneRequest Of(QuestStartDTO dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        return new(dto.QuestId, dto.DeckNo, dto.Token, dto.Friend, dto.EnemyItemDropList, dto.GimmickItemDropList, dto.ItemIdList, dto.BackToHome);
    }

    /// <summary>The tutorial's battle, played with the members its file names.</summary>
    public static QuestSceneRequest ForTutorial(TutorialQuestData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new(data.QuestId, 0, null, null, new Dictionary<int, List<QuestEnemyItemDropModel>>(),
            new Dictionary<int, QuestGimmickItemDropModel>(), [], new BackToHomeModel(BackToPage.QuestSelect, data.QuestId), data);
    }
}
