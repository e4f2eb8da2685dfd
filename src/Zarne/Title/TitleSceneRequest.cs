namespace Zarne.Title;

/// <summary>The title scene; it opens with nothing more.</summary>
public sealed record TitleSceneRequest : SceneRequest
{
    public override LevelManager.SceneType Scene => LevelManager.SceneType.Title;
}
