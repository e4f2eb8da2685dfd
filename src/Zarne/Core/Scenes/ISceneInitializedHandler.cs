namespace Zarne;

/// <summary>A scene object that wants to know when its scene's manager has finished building the scene.</summary>
public interface ISceneInitializedHandler
{
    void OnSceneInitialized();
}
