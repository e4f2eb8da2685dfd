namespace Zarne.Quest;

public sealed partial class QuestManager
{
    /// <summary>Switches scenes (the level manager in the game, put in at start-up): the next scene's request, on complete.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Func<SceneRequest, Action?, bool>?> ChangeSceneSlot = new();
    public static Func<SceneRequest, Action?, bool> ChangeScene
    {
        get => ChangeSceneSlot.Value ?? throw new InvalidOperationException("The quest flows cannot switch scenes; the game installs the switch at start-up");
        set => ChangeSceneSlot.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The installed switch, if any, for whoever puts back what it found.</summary>
    public static Func<SceneRequest, Action?, bool>? InstalledChangeScene { get => ChangeSceneSlot.Value; set => ChangeSceneSlot.Value = value; }

    /// <summary>Enters the quest scene with a started or resumed run.</summary>
    public static void QuestStart(QuestStartDTO dto)
    {
        Overlay.ShowLoading(LoadingType.Tips);
        Overlay.SetActiveDownloadProgress(true);
        ChangeScene(QuestSceneRequest.Of(dto), null);
    }

    /// <summary>Back to the home scene at the page the run was started from.</summary>
    public void ChangeToHome()
    {
        var request = new Zarne.Home.HomeSceneRequest(scene?.Model.BackToHome);
        Overlay.ShowLoading(LoadingType.Tips);
        ChangeScene(request, () => scene?.Battle.TimeManager.Reset());
    }

    /// <summary>The pause menu's give-up: "quest/retire" with the run's used items, then home.</summary>
    public void Retire()
    {
        if (scene is null) return;
        lifetime.Add(QuestRetireAPI(scene.Services.User, scene.Model.QuestId, scene.Score.GetUseItemList).Subscribe(_ => ChangeToHome()));
    }
}
