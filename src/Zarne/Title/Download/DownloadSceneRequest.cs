namespace Zarne.Title.Download;

/// <summary>The download scene: the bundles and sound banks to fetch, then the scene <paramref name="Next"/> opens, if any.</summary>
public sealed record DownloadSceneRequest(SceneRequest? Next, string[] AssetBundleNames, string[] CueSheetNames) : SceneRequest
{
    public override LevelManager.SceneType Scene => LevelManager.SceneType.Download;

    /// <summary>Nothing to fetch and nowhere to go: the scene as opened without a hand-over.</summary>
    public static DownloadSceneRequest Nothing { get; } = new(null, [], []);
}
