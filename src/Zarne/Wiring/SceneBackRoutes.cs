namespace Zarne.Wiring;

/// <summary>
/// The back key's routes from the scene switcher. The tutorial's skip and the quest's pause menu belong
/// to scenes not built yet: no skip is offered and the quest key does nothing.
/// </summary>
public sealed class SceneBackRoutes : IDeviceBackRoutes
{
    public SceneType? CurrentScene => LevelManager.Exists ? (SceneType)(int)LevelManager.Instance.CurrentScene : null;

    public bool IsTutorialSkippable => false;

    public void OpenTutorialSkip() { }

    public void QuestBack() { }

    public bool HomeBack() => Zarne.Home.HomeBackRoute.Back();
}
