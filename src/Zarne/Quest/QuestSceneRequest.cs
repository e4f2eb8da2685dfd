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

    /// <summary>
    /// The run keyed scene data stands for. A missing way back is the quest's own list; a way back given
    /// without a value (a resumed run) is none.
    /// </summary>
    public static QuestSceneRequest From(IReadOnlyDictionary<string, object> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.TryGetValue(Constants.DATA_KEY_TUTORIAL_DATA, out var tutorial) && tutorial is TutorialQuestData tutorialData)
            return ForTutorial(tutorialData);
        int questId = Required<int>(data, Constants.DATA_KEY_QUEST_ID);
        return new(questId, Required<int>(data, Constants.DATA_KEY_DECK_NO),
            data.TryGetValue(Constants.DATA_KEY_TOKEN, out var token) ? token as string : null,
            data.TryGetValue(Constants.DATA_KEY_FRIEND, out var friend) ? friend as FriendUserUIModel : null,
            data.TryGetValue(Constants.DATA_KEY_ENEMY_DROP, out var e) && e is IReadOnlyDictionary<int, List<QuestEnemyItemDropModel>> enemy
                ? enemy : new Dictionary<int, List<QuestEnemyItemDropModel>>(),
            data.TryGetValue(Constants.DATA_KEY_GIMMICK_DROP, out var g) && g is IReadOnlyDictionary<int, QuestGimmickItemDropModel> gimmick
                ? gimmick : new Dictionary<int, QuestGimmickItemDropModel>(),
            data.TryGetValue(Constants.DATA_KEY_QUEST_ITEM, out var items) && items is IEnumerable<int> ids ? ids.ToList() : [],
            data.TryGetValue(Constants.DATA_KEY_BACK_TO_HOME, out var back) ? back as BackToHomeModel : new BackToHomeModel(BackToPage.QuestSelect, questId));
    }

    /// <summary>This run as keyed scene data, one key each.</summary>
    public Dictionary<string, object> ToSceneData() => Tutorial is { } tutorial
        ? new() { [Constants.DATA_KEY_TUTORIAL_DATA] = tutorial }
        : new()
        {
            [Constants.DATA_KEY_QUEST_ID] = QuestId,
            [Constants.DATA_KEY_TOKEN] = Token!,
            [Constants.DATA_KEY_DECK_NO] = DeckNo,
            [Constants.DATA_KEY_FRIEND] = Friend!,
            [Constants.DATA_KEY_ENEMY_DROP] = EnemyDrops,
            [Constants.DATA_KEY_GIMMICK_DROP] = GimmickDrops,
            [Constants.DATA_KEY_QUEST_ITEM] = ItemIds,
            [Constants.DATA_KEY_BACK_TO_HOME] = BackToHome!,
        };

    private static T Required<T>(IReadOnlyDictionary<string, object> data, string key) =>
        data.TryGetValue(key, out var value) && value is T typed
            ? typed
            : throw new InvalidOperationException($"The quest scene data lacks \"{key}\"");
}
