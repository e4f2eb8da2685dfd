using System.Reactive;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;

namespace Zarne.Home.Top;

public sealed partial class TopPage
{
    /// <summary>The background and the skeletons of the home units.</summary>
    internal string[] AssetPaths()
    {
        var m = model!;
        var paths = new List<string>();
        var background = Zarne.Master.Background.Get(Services.User.HomeBgId.Value);
        // Without a picture name there is nothing to load, as for the page backgrounds.
        if (!string.IsNullOrEmpty(background?.file_path)) paths.Add(AssetPath.ToBackground(background.file_path));
        if (m.UnitIdOne != 0) paths.Add(StandingUnit.GetAssetPath(m.UnitIdOne));
        if (m.UnitIdTwo != 0) paths.Add(StandingUnit.GetAssetPath(m.UnitIdTwo));
        return paths.ToArray();
    }

    internal string[] CueSheetNames() => model!.CueSheetNames(CharacterIdOf);

    public const string MissingFigureLog = "The content has no figure of home unit ";

    /// <summary>Whether the content lists a unit's standing figure; without it the unit's slot stays empty.</summary>
    public static bool HasFigure(int unitId) =>
        ContentContext.IsInstalled && AssetBundleManagerEx.ContainsAsset(StandingUnit.GetAssetPath(unitId));

    private IObservable<Unit> Loads()
    {
        // A figure the content lacks would send the player back to the title; the slot stays empty instead.
        var assets = ContentContext.IsInstalled
            ? AssetPaths().Where(path =>
            {
                if (AssetBundleManagerEx.ContainsAsset(path)) return true;
                Log.Error(MissingFigureLog + path);
                return false;
            }).ToArray()
            : [];
        var sheets = CueSheetNames();
        var owner = View?.GameObject;
        var sound = Services.Sound;
        var loading = Services.Loading;
        var showBar = sound is not null && assets.Length > 0 && sheets.Any(sound.IsNeedDownloadCueSheet) && assets.Any(ResourceLoader.IsNeedDownload);
        loading.SetActiveDownloadProgress(showBar);
        var assetLoad = owner is null || assets.Length == 0 ? Observable.Return(1f) : ResourceLoader.LoadAssetBundles(assets, owner);
        var soundLoad = sound is null ? Observable.Return(1f) : sound.DownLoadAndRegisterCueSheets(sheets, false);
        return assetLoad.StartWith(0f).CombineLatest(soundLoad.StartWith(0f), (a, s) => (a + s) / 2f)
            .Do(loading.SetDownloadProgress)
            .DefaultIfEmpty()
            .LastAsync()
            .SelectMany(_ => CachePicture(assets, owner));
    }

    // The home picture is read into the asset cache as well, so the background's own load finds it at once.
    private IObservable<Unit> CachePicture(string[] assets, Zarne.Engine.Core.GameObject? owner)
    {
        var background = Zarne.Master.Background.Get(Services.User.HomeBgId.Value);
        var path = string.IsNullOrEmpty(background?.file_path) ? null : AssetPath.ToBackground(background.file_path);
        if (owner is null || path is null || !assets.Contains(path, StringComparer.Ordinal)) return Observable.Return(Unit.Default);
        // A picture that does not read is the background load's to report, after the page-out.
        return AssetBundleManagerEx.LoadAssetAsync<Zarne.Engine.Content.TextureData>(path, owner, LoadPriority.Normal)
            .Take(1)
            .Select(_ => Unit.Default)
            .DefaultIfEmpty(Unit.Default)
            .Catch<Unit, Exception>(e =>
            {
                Log.Info($"The home picture {path} was not read ahead: {e.Message}");
                return Observable.Return(Unit.Default);
            });
    }

    private static int CharacterIdOf(int unitId) => Zarne.Master.Unit.Get(unitId)?.character_id ?? 0;
}
