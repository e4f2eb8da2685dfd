/*
 * Works out which templates a quest's waves need and loads them into the shared library, with
 * their pictures going to the quest's assets. Paths lists the template paths, Load fetches those
 * not yet held and reports progress, and LoadOne parses each text and fetches what it names.
 * Subscribe to Load and let it complete before building stages from the library.
 */
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Quest.Assets;
using Zarne.Quest.Model;
using RxUnit = System.Reactive.Unit;

namespace Zarne.Quest.Stage.Templates;

/// <summary>
/// Reads the run's stage, floor and gimmick templates before the run, with the pictures they name and the gimmicks'
/// animator graphs, so each wave's stage is built at once. A template the content lacks or that does not read is
/// left out with a log; its wave then gets the plain stage.
/// </summary>
public static class StageTemplatePreload
{
    /// <summary>The template paths of a quest's waves, each once, in wave order.</summary>
    public static IEnumerable<string> Paths(int questId)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var wave in QuestWave.Gets(questId))
        {
            // Each wave has a stage path, but a floor only when its id is not 0, and a gimmick
            // only for gimmick waves, whose value_id_1 is the gimmick id.
            var paths = new List<string> { QuestAssetPath.GetStagePrefabPath(wave.background_id, wave.action_id) };
            if (wave.floor_id != 0) paths.Add(QuestAssetPath.GetFloorPrefabPath(wave.floor_id));
            if (wave.wave_type == (int)WaveType.Gimmick) paths.Add(QuestAssetPath.GetGimmickPrefabPath(wave.value_id_1));
            foreach (var path in paths)
                if (seen.Add(path)) yield return path;
        }
    }

    public static IObservable<float> Load(QuestStageTemplates library, QuestAssets assets, IEnumerable<string> paths, GameObject owner)
    {
        // The filter runs when Load is called, not on subscription. A template already in the
        // library is skipped whole, so its pictures and animator are not checked again.
        var listed = paths.Where(p => !library.Contains(p) && AssetBundleManagerEx.IsExist(p)).ToList();
        if (listed.Count == 0) return Observable.Return(1f);
        // Concat takes the templates one after another, and each emits its share when done: four
        // templates give 0.25, 0.5, 0.75 and 1. Catch sits inside each item, so a failed template
        // is logged, still counts as progress and does not stop the rest.
        return listed.Select((path, i) => ResourceLoader.LoadFromAssetBundleAsync<TextAsset>(path, owner, autoRetry: false).Take(1)
                .SelectMany(text => LoadOne(library, assets, path, text?.Text, owner))
                .Catch<RxUnit, Exception>(e =>
                {
                    Log.Error($"ステージのテンプレートが読み込めない {path}: {e.Message}");
                    return Observable.Return(RxUnit.Default);
                })
                .Select(_ => (i + 1f) / listed.Count))
            .Concat();
    }

    /// <summary>
    /// Emits a single unit however the template turns out, unless a load fails, which passes the
    /// error to the Catch in Load. The path's ending picks the record type, and any ending other
    /// than stage or floor is read as a gimmick.
    /// </summary>
    private static IObservable<RxUnit> LoadOne(QuestStageTemplates library, QuestAssets assets, string path, string? json, GameObject owner)
    {
        if (json is null) return Observable.Return(RxUnit.Default);
        object? template;
        string? error;
        IEnumerable<string> pictures;
        string? animator = null;
        if (path.EndsWith("/StagePrefab", StringComparison.Ordinal))
        {
            var stage = StageTemplateJson.Read<StageTemplate>(json, StageTemplate.Format, path, out error);
            template = stage;
            // Either end piece may be null; OfType drops nulls before the pictures are taken.
            pictures = stage is null ? [] : stage.Layers.Append(stage.EndNormal).Append(stage.EndBranch).OfType<StageLayerTemplate>().Select(l => l.Picture);
        }
        else if (path.EndsWith("/FloorPrefab", StringComparison.Ordinal))
        {
            var floor = StageTemplateJson.Read<FloorTemplate>(json, FloorTemplate.Format, path, out error);
            template = floor;
            pictures = floor is null ? [] : [floor.Picture];
        }
        else
        {
            var gimmick = StageTemplateJson.Read<GimmickTemplate>(json, GimmickTemplate.Format, path, out error);
            template = gimmick;
            pictures = gimmick is null ? [] : gimmick.Parts.Select(p => p.Picture);
            animator = gimmick?.Animator;
        }
        if (template is null)
        {
            Log.Error("ステージのテンプレートが読めない " + error);
            return Observable.Return(RxUnit.Default);
        }
        // Added before its pictures load, so the template stays available even if one of them
        // fails.
        library.Add(path, template);
        // Leaves out empty names, textures already held, paths without content and repeats, so
        // layers sharing a picture load it once.
        var loads = pictures.Where(p => p.Length > 0 && assets.Texture(p) is null && AssetBundleManagerEx.IsExist(p)).Distinct()
            .Select(p => ResourceLoader.LoadFromAssetBundleAsync<TextureData>(p, owner, autoRetry: false).Take(1)
                .Do(t => { if (t is not null) assets.Add(p, t); }).Select(_ => RxUnit.Default))
            .ToList();
        if (!string.IsNullOrEmpty(animator) && AssetBundleManagerEx.IsExist(animator))
        {
            loads.Add(ResourceLoader.LoadFromAssetBundleAsync<Engine.Content.AnimatorControllerJson>(animator, owner, autoRetry: false).Take(1)
                .Do(a =>
                {
                    if (a is null) return;
                    try
                    {
                        // The graph goes into the same library under its own path, where
                        // Animator(path) finds it. A format error is only logged, and the gimmick
                        // template stays.
                        library.Add(animator, Engine.Animation.AnimatorControllerJson.Read(a.Text, animator));
                    }
                    catch (Engine.Animation.AnimationFormatException e)
                    {
                        Log.Error("ギミックのアニメーターが読めない " + e.Message);
                    }
                }).Select(_ => RxUnit.Default));
        }
        // LastOrDefaultAsync folds the loads into one value; without it, three pictures would make
        // Load report the same progress three times.
        return loads.Count == 0 ? Observable.Return(RxUnit.Default) : loads.Concat().LastOrDefaultAsync().Select(_ => RxUnit.Default);
    }
}
