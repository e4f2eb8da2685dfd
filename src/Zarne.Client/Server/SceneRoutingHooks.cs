using Zarne.Engine.Scenes;
using Zarne.Net;

namespace Zarne.Client.Server;

/// <summary>The title scene is told by its name; there is no loading overlay to hide yet.</summary>
public sealed class SceneRoutingHooks(SceneManager scenes, string titleScene) : IRoutingHooks
{
    public bool IsTitleSceneActive => scenes.ActiveScene.Name == titleScene;

    public void HideLoading()
    {
    }
}
