namespace Zarne;

/// <summary>
/// The manager of a scene its host registers no manager for (the game registers all four; engine and
/// start-up tests build only the scenes they look at): it takes the request and reports the scene
/// initialized at once, so the start-up chain and the switches run end to end.
/// </summary>
public sealed class MinimalSceneManager : SceneManagerBase
{
    public SceneRequest? ReceivedRequest { get; private set; }

    public override void OnRequestLoaded(SceneRequest? request)
    {
        ReceivedRequest = request;
        NotifyOnSceneInitialized();
    }
}
