using Zarne.Quest;

namespace Zarne.Home;

/// <summary>The home scene, opened at the page <paramref name="BackTo"/> names (a quest's or a tutorial step's way back), else at the top.</summary>
public sealed record HomeSceneRequest(BackToHomeModel? BackTo = null) : SceneRequest
{
    /// <summary>The key the way back is kept under in keyed scene data.</summary>
    public const string BackToHomeModelKey = "back_to_home_model";

    public override LevelManager.SceneType Scene => LevelManager.SceneType.Home;

    /// <summary>The request keyed scene data stands for.</summary>
    public static HomeSceneRequest From(IReadOnlyDictionary<string, object>? data) =>
        new(data is not null && data.TryGetValue(BackToHomeModelKey, out var value) ? value as BackToHomeModel : null);

    /// <summary>This request as keyed scene data.</summary>
    public Dictionary<string, object> ToSceneData() => new() { [BackToHomeModelKey] = BackTo! };
}
