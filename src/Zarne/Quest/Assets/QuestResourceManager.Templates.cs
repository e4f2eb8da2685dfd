using System.Globalization;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Quest.Stage.Templates;
using Zarne.Title.Tutorial;
using RxUnit = System.Reactive.Unit;

namespace Zarne.Quest.Assets;

/// <summary>What is read out of the loaded bundles: the templates the stage and skill effects build from, and the pictures.</summary>
public sealed partial class QuestResourceManager
{
    private const string SkillEffectFolder = "SkillEffect/";

    private static bool IsStageTemplate(string path) =>
        path.EndsWith("/StagePrefab", StringComparison.Ordinal) || path.EndsWith("/FloorPrefab", StringComparison.Ordinal)
        || path.EndsWith("/GimmickPrefab", StringComparison.Ordinal);

    // Pictures are kept by path for the look; figures and animators are taken from their bundles when a figure is made.
    private static bool IsPicture(string path) =>
        path.StartsWith("Texture", StringComparison.Ordinal) || path.StartsWith("Quest/ActorWeapon/", StringComparison.Ordinal)
        || path.StartsWith("Quest/Aura/", StringComparison.Ordinal);

    /// <summary>The pictures the HUD shows beside the list's: each wave's stage picture, the party's faces, the items' icons.</summary>
    private IEnumerable<string> HudPictures(int questId, IReadOnlyList<DeckMemberModel> members, int[] itemIds, TutorialQuestData? tutorial)
    {
        foreach (var wave in QuestWave.Gets(questId)) yield return QuestAssetPath.GetStagePicturePath(wave.background_id);
        foreach (var unit in QuestResourceLists.PartyUnits(user(), members, tutorial))
            yield return QuestAssetPath.GetCharacterFacePath(unit.Unit.character_id);
        foreach (var id in itemIds) yield return QuestAssetPath.GetItemIconPath(id);
    }

    /// <summary>
    /// The skill-effect templates of the list, every weapon's attack (which weapon a unit carries is the player's and
    /// may not be the one it is drawn with; the attacks are few and small) and the others given (the friend's skill).
    /// </summary>
    private static IEnumerable<string> EffectNames(IEnumerable<string> listed, IEnumerable<int> otherPerformances)
    {
        var listedNames = listed.Where(p => p.StartsWith(SkillEffectFolder, StringComparison.Ordinal))
            .Select(p => p[SkillEffectFolder.Length..]).Select(p => p[..Math.Max(0, p.IndexOf('/'))]).Where(n => n.Length > 0);
        var weapons = Weapon.Table.Current.AllRows().Cast<Weapon>().Select(w => Skill.Get(w.normal_attack_id)).OfType<Skill>().Select(s => s.performance_id);
        var others = weapons.Concat(otherPerformances).Where(id => id != 0).Select(id => id.ToString(CultureInfo.InvariantCulture));
        return listedNames.Concat(others).Distinct(StringComparer.Ordinal);
    }

    /// <summary>Reads each skill-effect template the content holds into the library; one it lacks plays its skill without an effect.</summary>
    private IObservable<float> ReadSkillEffects(IReadOnlyList<string> templateNames, GameObject owner)
    {
        var names = templateNames.Where(name => skillEffects.Find(name) is null && AssetBundleManagerEx.IsExist(SkillEffect.GetPrefabPath(name))).ToList();
        if (names.Count == 0) return Observable.Return(1f);
        return names.Select((name, i) => ResourceLoader.LoadFromAssetBundleAsync<TextAsset>(SkillEffect.GetPrefabPath(name), owner).Take(1).Select(text =>
            {
                if (text is not null) skillEffects.TryAdd(name, text.Text);
                return (i + 1f) / names.Count;
            }))
            .Concat();
    }

    private IObservable<float> ReadPictures(IReadOnlyList<string> pictures, GameObject owner)
    {
        var paths = pictures.Where(p => assets.Texture(p) is null && AssetBundleManagerEx.IsExist(p)).ToList();
        if (paths.Count == 0) return Observable.Return(1f);
        return paths.Select((path, i) => ResourceLoader.LoadFromAssetBundleAsync<TextureData>(path, owner).Take(1).Select(texture =>
            {
                if (texture is not null) assets.Add(path, texture);
                return (i + 1f) / paths.Count;
            }))
            .Concat();
    }

    /// <summary>
    /// Reads the stage, floor and gimmick templates with the pictures they name and the gimmicks' animator graphs, so
    /// each wave's stage is built at once. A template that does not read is left out with a log; its wave gets the plain stage.
    /// </summary>
    private IObservable<float> ReadStageTemplates(IReadOnlyList<string> paths, GameObject owner)
    {
        var listed = paths.Where(p => !stageTemplates.Contains(p) && AssetBundleManagerEx.IsExist(p)).ToList();
        if (listed.Count == 0) return Observable.Return(1f);
        return listed.Select((path, i) => ResourceLoader.LoadFromAssetBundleAsync<TextAsset>(path, owner, autoRetry: false).Take(1)
                .SelectMany(text => ReadStageTemplate(path, text?.Text, owner))
                .Catch<RxUnit, Exception>(e =>
                {
                    Log.Error($"ステージのテンプレートが読み込めない {path}: {e.Message}");
                    return Observable.Return(RxUnit.Default);
                })
                .Select(_ => (i + 1f) / listed.Count))
            .Concat();
    }

    private IObservable<RxUnit> ReadStageTemplate(string path, string? json, GameObject owner)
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
        stageTemplates.Add(path, template);
        var loads = pictures.Where(p => p.Length > 0 && assets.Texture(p) is null && AssetBundleManagerEx.IsExist(p)).Distinct()
            .Select(p => ResourceLoader.LoadFromAssetBundleAsync<TextureData>(p, owner, autoRetry: false).Take(1)
                .Do(t => { if (t is not null) assets.Add(p, t); }).Select(_ => RxUnit.Default))
            .ToList();
        if (!string.IsNullOrEmpty(animator) && AssetBundleManagerEx.IsExist(animator)) loads.Add(ReadAnimator(animator, owner));
        return loads.Count == 0 ? Observable.Return(RxUnit.Default) : loads.Concat().LastOrDefaultAsync().Select(_ => RxUnit.Default);
    }

    private IObservable<RxUnit> ReadAnimator(string path, GameObject owner) =>
        ResourceLoader.LoadFromAssetBundleAsync<AnimatorControllerJson>(path, owner, autoRetry: false).Take(1)
            .Do(a =>
            {
                if (a is null) return;
                try
                {
                    stageTemplates.Add(path, Engine.Animation.AnimatorControllerJson.Read(a.Text, path));
                }
                catch (Engine.Animation.AnimationFormatException e)
                {
                    Log.Error("ギミックのアニメーターが読めない " + e.Message);
                }
            }).Select(_ => RxUnit.Default);
}
