namespace Zarne.Wiring;

/// <summary>
/// The back key's routes from the scene switcher. The tutorial's skip and the home back stack belong to
/// scenes not built yet: no skip is offered and the home scene always asks whether to return to the title.
/// In the quest scene the key goes to its manager's pause menu.
/// </summary>
public sealed class SceneBackRoutes : IDeviceBackRoutes
{
    public SceneType? CurrentScene => LevelManager.Exists ? (SceneType)(int)LevelManager.Instance.CurrentScene : null;

    public bool IsTutorialSkippable => false;

    public void OpenTutorialSkip() { }

    public void QuestBack() => Zarne.Quest.QuestManager.Instance?.OnDeviceBack();

    public bool HomeBack() => false;
}
