namespace Zarne.Quest;

public sealed partial class QuestManager
{
    /// <summary>Switches scenes (the level manager in the game): scene, on complete, data.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Func<LevelManager.SceneType, Action?, Dictionary<string, object>, bool>> ChangeSceneSlot = new(() => (scene, onComplete, data) => LevelManager.Instance.ChangeTo(scene, onComplete, data));
    public static Func<LevelManager.SceneType, Action?, Dictionary<string, object>, bool> ChangeScene { get => ChangeSceneSlot.Value; set => ChangeSceneSlot.Value = value; }

    /// <summary>Enters the quest scene with a started or resumed run.</summary>
    public static void QuestStart(QuestStartDTO dto)
    {
        Overlay.ShowLoading(LoadingType.Tips);
        Overlay.SetActiveDownloadProgress(true);
        var data = new Dictionary<string, object>
        {
            [Constants.DATA_KEY_QUEST_ID] = dto.QuestId,
            [Constants.DATA_KEY_TOKEN] = dto.Token,
            [Constants.DATA_KEY_DECK_NO] = dto.DeckNo,
            [Constants.DATA_KEY_FRIEND] = dto.Friend!,
            [Constants.DATA_KEY_ENEMY_DROP] = dto.EnemyItemDropList,
            [Constants.DATA_KEY_GIMMICK_DROP] = dto.GimmickItemDropList,
            [Constants.DATA_KEY_QUEST_ITEM] = dto.ItemIdList,
            [Constants.DATA_KEY_BACK_TO_HOME] = dto.BackToHome!,
        };
        ChangeScene(LevelManager.SceneType.Quest, null, data);
    }

    /// <summary>Back to the home scene at the page the run was started from.</summary>
    public void ChangeToHome()
    {
        var data = new Dictionary<string, object> { ["back_to_home_model"] = scene?.Model.BackToHome! };
        Overlay.ShowLoading(LoadingType.Tips);
        ChangeScene(LevelManager.SceneType.Home, () => scene?.Battle.TimeManager.Reset(), data);
    }

    /// <summary>The pause menu's give-up: "quest/retire" with the run's used items, then home.</summary>
    public void Retire()
    {
        if (scene is null) return;
        lifetime.Add(QuestRetireAPI(scene.Model.QuestId, ScoreEvent.Instance.GetUseItemList).Subscribe(_ => ChangeToHome()));
    }
}
