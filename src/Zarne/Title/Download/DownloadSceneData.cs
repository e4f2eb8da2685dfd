namespace Zarne.Title.Download;

/// <summary>What the download scene was told: the names to fetch and where to go when done.</summary>
public sealed record DownloadSceneData(
    LevelManager.SceneType? OnCompleteSceneType,
    Dictionary<string, object>? OnCompleteSceneData,
    string[] AssetBundleNames,
    string[] CueSheetNames)
{
    /// <summary>Reads the four keys; a missing key is its default, a value of another type under a key is refused.</summary>
    public static DownloadSceneData Read(IReadOnlyDictionary<string, object>? data)
    {
        if (data is null) return new DownloadSceneData(null, null, [], []);
        return new DownloadSceneData(
            Get<LevelManager.SceneType>(data, DownloadPresenter.DATA_KEY_ON_COMPLETE_SCENE_TYPE),
            GetReference<Dictionary<string, object>>(data, DownloadPresenter.DATA_KEY_ON_COMPLETE_SCENE_DATA),
            GetReference<string[]>(data, DownloadPresenter.DATA_KEY_DOWNLOAD_ASSET_BUNDLE_LIST) ?? [],
            GetReference<string[]>(data, DownloadPresenter.DATA_KEY_DOWNLOAD_SOUND_LIST) ?? []);
    }

    private static T? Get<T>(IReadOnlyDictionary<string, object> data, string key) where T : struct =>
        data.TryGetValue(key, out var value) ? value is T t ? t : throw WrongType(key, typeof(T), value) : null;

    private static T? GetReference<T>(IReadOnlyDictionary<string, object> data, string key) where T : class =>
        data.TryGetValue(key, out var value) ? value as T ?? throw WrongType(key, typeof(T), value) : null;

    private static InvalidCastException WrongType(string key, Type wanted, object? value) =>
        new($"The download scene's \"{key}\" must be {wanted.Name}, not {value?.GetType().Name ?? "null"}");
}
