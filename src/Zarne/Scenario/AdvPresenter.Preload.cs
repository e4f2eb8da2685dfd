using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Scenario.Views;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

public sealed partial class AdvPresenter
{
    /// <summary>
    /// Deletes the previous scenario's downloads at once, then on subscription loads the common settings
    /// and registers the cue sheets and caches the assets side by side; emits when both are done.
    /// </summary>
    public static IObservable<Unit> PreLoadResources(AdvCommandFile commandFile, GameObject owner)
    {
        AdvAssetBundleManager.DeleteAllAssets();
        return LoadCommonSettings(owner)
            .SelectMany(settings => PreLoadCRI(commandFile, settings).Zip(PreLoadCommand(commandFile, settings, owner), (_, _) => Unit.Default))
            .Take(1)
            .TakeUntil(owner.OnDestroyAsObservableSafe());
    }

    public static IObservable<AdvCommonSettings> LoadCommonSettings(GameObject owner) =>
        Observable.Defer(() => AdvServices.Assets.LoadTextAsync(CommonSettingFile, owner))
            .Take(1)
            .Select(asset => AdvCommandIO.ReadCommonSettings(asset.Bytes));

    /// <summary>The script's voice bank, its load_cue_sheet sheets, then the common sheets, all at once.</summary>
    public static IObservable<Unit> PreLoadCRI(AdvCommandFile commandFile, AdvCommonSettings settings)
    {
        var sheets = new List<(string Name, bool BuiltIn, bool SkipMissing)>();
        var voice = commandFile.GetInfo(Info.VoiceCueSheet);
        if (AdvAssetBundleManager.AddCueSheet(voice)) sheets.Add((voice, false, false));
        // A sheet a script command names that the content does not have is skipped with a warning:
        // one wrong name must not hold up the rest of the preload.
        foreach (var command in commandFile.GetCommands(CommandName.load_cue_sheet))
            if (command.Args.To<load_cue_sheet>().cue_sheet is { Length: > 0 } sheet) sheets.Add((sheet, false, true));
        foreach (var entry in settings.cueSheetList) sheets.Add((entry.sheetName, entry.isBuildIn, false));
        return Observable.Defer(() => sheets.Select(s => LoadCRI(s.Name, s.BuiltIn, s.SkipMissing)).ToList().ForkJoinAll());
    }

    public static IObservable<Unit> LoadCRI(string? sheet, bool isBuildIn) => LoadCRI(sheet, isBuildIn, false);

    private static IObservable<Unit> LoadCRI(string? sheet, bool isBuildIn, bool skipMissing)
    {
        if (string.IsNullOrEmpty(sheet)) return Observable.Return(Unit.Default);
        if (isBuildIn)
        {
            return Observable.Defer(() =>
            {
                AdvServices.Sound.RegisterStreamingAssetsCueSheet(sheet);
                return Observable.Return(Unit.Default);
            });
        }
        return AdvServices.Sound.DownLoadAndRegisterCueSheet(sheet, skipMissing).LastOrDefaultAsync().Select(_ => Unit.Default);
    }

    /// <summary>The paths a script names, first occurrences in order; sprite-sheet backgrounds are recorded.</summary>
    public static List<string> CollectAssetPaths(AdvCommandFile commandFile, AdvCommonSettings settings)
    {
        var paths = new List<string>();
        void Add(string? path)
        {
            if (!string.IsNullOrEmpty(path) && !paths.Contains(path)) paths.Add(path);
        }
        foreach (var command in commandFile.Commands)
        {
            switch (command.Args)
            {
                case msg m when !string.IsNullOrEmpty(m.speaker) && settings.characterSettings.TryGetValue(m.speaker, out var c):
                    Add(AdvMessageLogWindow.GetSpeakerCharIconPath(c.iconId));
                    Add(AdvMessageLogWindow.GetBackgroundPath(c.iconBackground));
                    break;
                case create { type: CreateObjectType.Character } cr:
                    Add(GetStandingUnitAssetPath(cr.data_id));
                    break;
                case create { type: CreateObjectType.ItemIcon } cr:
                    Add(cr.data_id);
                    break;
                case create { type: CreateObjectType.CharFaceIcon } cr:
                    Add(AdvCommand.FaceIconFolder + cr.data_id);
                    break;
                case create_effect e:
                    Add(AdvEffect.GetPath(e.effect_type));
                    break;
                case bg b when !string.IsNullOrEmpty(b.file) && !b.file.StartsWith('_'):
                    var path = ToBackgroundFilePath(b.resource_type, b.file);
                    if (b.resource_type == BackgroundResourceType.AnimSS) AdvAssetBundleManager.AddAsset(path);
                    Add(path);
                    break;
            }
        }
        return paths;
    }

    public static IObservable<Unit> PreLoadCommand(AdvCommandFile commandFile, AdvCommonSettings settings, GameObject owner) =>
        Observable.Defer(() =>
        {
            var paths = CollectAssetPaths(commandFile, settings);
            if (paths.Count == 0) return Observable.Return(Unit.Default);
            return AdvServices.Assets.CacheAssetBundles(paths, owner).LastOrDefaultAsync().Select(_ => Unit.Default);
        });

    /// <summary>The asset path of a unit's standing skeleton.</summary>
    public static string GetStandingUnitAssetPath(string? id) => "AdvUnit/" + id + "/" + id + "_SkeletonData";
}
