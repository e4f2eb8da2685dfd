namespace Zarne;

/// <summary>What a scene change hands to the scene it opens; each scene declares its own record.</summary>
public abstract record SceneRequest
{
    public abstract LevelManager.SceneType Scene { get; }
}
