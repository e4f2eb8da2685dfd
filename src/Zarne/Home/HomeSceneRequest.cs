using Zarne.Quest;

namespace Zarne.Home;

/// <summary>The home scene, opened at the page <paramref name="BackTo"/> names (a quest's or a tutorial step's way back), else at the top.</summary>
public sealed record HomeSceneRequest(BackToHomeModel? BackTo = null) : SceneRequest
{
    public override LevelManager.SceneType Scene => LevelManager.SceneType.Home;
}
