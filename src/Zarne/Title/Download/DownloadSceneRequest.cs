namespace Zarne.Title.Download;

/// <summary>The download scene: the bundles and sound banks to fetch, then the scene <paramref name="Next"/> opens, if any.</summary>
public sealed record DownloadSceneRequest(SceneRequest? Next, string[] AssetBundleNames, string[] CueSheetNames) : SceneRequest
{
    public override LevelManager.SceneType Scene => LevelManager.SceneType.Download;

    /// <summary>The request keyed scene data stands for; see <see cref="DownloadSceneData.Read"/>.</summary>
    public static DownloadSceneRequest From(IReadOnlyDictionary<string, object>? data)
    {
        var read = DownloadSceneData.Read(data);
        return new(read.OnCompleteSceneType is { } next ? new KeyedSceneRequest(next, read.OnCompleteSceneData) : null,
            read.AssetBundleNames, read.CueSheetNames);
    }
}
