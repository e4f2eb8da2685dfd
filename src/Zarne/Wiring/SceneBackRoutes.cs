namespace Zarne.Wiring;

/// <summary>
/// The back key's routes from the scene switcher. The tutorial's skip belongs to a scene not built yet:
/// no skip is offered. In the quest scene the key goes to its manager's pause menu, in the home scene to
/// its back stack.
/// </summary>
public sealed class SceneBackRoutes : IDeviceBackRoutes
{
    public SceneType? CurrentScene => LevelManager.Exists ? (SceneType)(int)LevelManager.Instance.CurrentScene : null;

    public bool IsTutorialSkippable => false;

    public void OpenTutorialSkip() { }

    public void QuestBack() => Zarne.Quest.QuestManager.Instance?.OnDeviceBack();

    public bool HomeBack() => Zarne.Home.HomeBackRoute.Back();
}
