namespace Zarne;

/// <summary>
/// A scene named with keyed data, as the download scene's own keys hand its next scene over; the scene
/// reads the data as it reads any keyed hand-over.
/// </summary>
public sealed record KeyedSceneRequest(LevelManager.SceneType Type, Dictionary<string, object>? Data) : SceneRequest
{
    public override LevelManager.SceneType Scene => Type;
}
