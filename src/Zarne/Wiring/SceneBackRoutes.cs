namespace Zarne.Wiring;

/// <summary>
/// The back key's routes from the scene switcher. The tutorial's skip, the quest's pause menu and the
/// home back stack belong to scenes not built yet: no skip is offered, the quest key does nothing and
/// the home scene always asks whether to return to the title.
/// </summary>
public sealed class SceneBackRoutes : IDeviceBackRoutes
{
    public SceneType? CurrentScene => LevelManager.Exists ? (SceneType)(int)LevelManager.Instance.CurrentScene : null;

    public bool IsTutorialSkippable => false;

    public void OpenTutorialSkip() { }

    public void QuestBack() { }

    public bool HomeBack() => false;
}
