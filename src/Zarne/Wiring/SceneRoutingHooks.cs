using Zarne.Engine.Scenes;
using Zarne.Net;

namespace Zarne.Wiring;

/// <summary>What the status routing asks of the scenes and the loading overlay.</summary>
public sealed class SceneRoutingHooks(SceneManager scenes) : IRoutingHooks
{
    public bool IsTitleSceneActive => scenes.ActiveScene.Name == nameof(LevelManager.SceneType.Title);

    public void HideLoading()
    {
        Loading.HideIfShown();
    }
}
