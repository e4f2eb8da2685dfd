namespace Zarne.Quest;

public sealed partial class QuestManager
{
    /// <summary>Enters the quest scene with a started or resumed run, under the loading mark and the download bar.</summary>
    public static void QuestStart(IQuestOverlay overlay, IQuestSceneSwitch scenes, QuestStartDTO dto)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        ArgumentNullException.ThrowIfNull(scenes);
        overlay.ShowLoading(LoadingType.Tips);
        overlay.SetActiveDownloadProgress(true);
        scenes.ChangeTo(QuestSceneRequest.Of(dto), null);
    }

    /// <summary>Back to the home scene at the page the run was started from.</summary>
    public void ChangeToHome()
    {
        var run = scene ?? throw new InvalidOperationException("The quest scene was not constructed");
        var request = new Zarne.Home.HomeSceneRequest(run.Model.BackToHome);
        run.Services.Overlay.ShowLoading(LoadingType.Tips);
        run.Services.Scenes.ChangeTo(request, () => scene?.Battle.TimeManager.Reset());
    }

    /// <summary>The pause menu's give-up: "quest/retire" with the run's used items, then home.</summary>
    public void Retire()
    {
        if (scene is null) return;
        lifetime.Add(QuestRetireAPI(scene.Services.Overlay, scene.Services.User, scene.Model.QuestId, scene.Score.GetUseItemList)
            .Subscribe(_ => ChangeToHome()));
    }
}
