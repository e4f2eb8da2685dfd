namespace Zarne.Wiring;

/// <summary>
/// The back key's routes from the scene switcher. In the tutorial's scenario and quest the key offers the
/// skip; in the quest scene it goes to its manager's pause menu, in the home scene to its back stack.
/// </summary>
public sealed class SceneBackRoutes(ShellServices shell) : IDeviceBackRoutes
{
    private readonly ShellServices shell = shell ?? throw new ArgumentNullException(nameof(shell));

    public IPopups Popups => shell.Popups;

    public SceneType? CurrentScene => LevelManager.Exists ? (SceneType)(int)LevelManager.Instance.CurrentScene : null;

    public bool IsTutorialSkippable =>
        Zarne.Player.LocalUser.Instance.UserTutorial is { IsTutorialEnded: false } tutorial
        && Zarne.Title.Tutorial.TutorialManager.IsSkippable(tutorial.TutorialStatus.Value);

    public void OpenTutorialSkip() => Zarne.Title.Tutorial.TutorialManager.Of(LiveSceneParts.Tutorial(shell)).OpenSkipPopup();

    public void QuestBack() => Zarne.Quest.QuestManager.Instance?.OnDeviceBack();

    public bool HomeBack() => Zarne.Home.HomeBackRoute.Back(Zarne.Home.HomePresenter.Instance, Zarne.Home.CommonHeaderPresenter.Instance,
        Zarne.Home.AccordionMenuPresenter.Instance);
}
