using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest.Assets;

/// <summary>
/// Makes the run's content ready before its first step: the bundles of every path the run can show (its stages, the
/// figures of the party and of every wave's enemies with their skill figures, faces, icons, weapons, skill effects),
/// then the pictures, stage and skill-effect templates read from them, then the common quest sheets and the run's own.
/// A path the content index does not know is logged and ends in the content layer's error.
/// </summary>
/// <param name="shell">the overlays whose sound registers the run's cue sheets</param>
public sealed class QuestPreloader(QuestAssets assets, GameObject owner, ShellServices shell, SkillEffectLibrary? skillEffects = null,
    Zarne.Quest.Stage.Templates.QuestStageTemplates? stageTemplates = null) : IQuestPreloader
{
    private readonly ShellServices shell = shell ?? throw new ArgumentNullException(nameof(shell));

    /// <summary>The share of the asset bar the bundles take; the templates and pictures read from them take the rest.</summary>
    public const float BundleShare = 0.8f;

    public IObservable<float> PreLoadQuestResources(QuestModel model)
    {
        var listed = QuestResourceLists.Assets(model.Services.User, model.QuestId, model.Deck.members, ItemIds(model), model.TutorialData);
        return PreLoadAsset(listed, owner).Select(p => p * BundleShare)
            .Concat(Observable.Defer(() => ReadTemplates(model, listed).Select(p => BundleShare + p * (1f - BundleShare))));
    }

    /// <summary>Logs each path the content index does not list, then loads the bundles of the whole list for the owner.</summary>
    public static IObservable<float> PreLoadAsset(string[] assetPaths, GameObject reference)
    {
        foreach (var missing in assetPaths.Distinct(StringComparer.Ordinal).Where(p => !AssetBundleManagerEx.IsExist(p)))
            Log.Error(missing + "が存在しません.");
        return ResourceLoader.LoadAssetBundles(assetPaths, reference, ignoreNotFound: false);
    }

    private IObservable<float> ReadTemplates(QuestModel model, string[] listed)
    {
        var effects = skillEffects is null ? Observable.Return(1f) : SkillEffectPreload.Load(skillEffects, SkillEffectPreload.Names(model), owner);
        // The stages, floors and gimmicks come before the skill effects: the first wave's stage is built right after.
        if (stageTemplates is not null)
        {
            effects = Zarne.Quest.Stage.Templates.StageTemplatePreload.Load(stageTemplates, assets,
                    Zarne.Quest.Stage.Templates.StageTemplatePreload.Paths(model.QuestId), owner)
                .Select(p => p * 0.5f).Concat(effects.Select(p => 0.5f + p * 0.5f));
        }
        var paths = ResourcePaths(model).Concat(listed.Where(IsPicture))
            .Distinct(StringComparer.Ordinal).Where(AssetBundleManagerEx.IsExist).ToList();
        if (paths.Count == 0) return effects;
        return paths.Select((path, i) => ResourceLoader.LoadFromAssetBundleAsync<TextureData>(path, owner).Take(1).Select(texture =>
            {
                if (texture is not null) assets.Add(path, texture);
                return (i + 1f) / paths.Count * 0.9f;
            }))
            .Concat()
            .Concat(effects.Select(p => 0.9f + p * 0.1f));
    }

    /// <summary>The common quest sheets (a fifth of the bar), then the run's own.</summary>
    public IObservable<float> PreLoadQuestSound(QuestModel model)
    {
        if (shell.Sound is not { } sound) return Observable.Return(1f);
        var common = new[] { CueSheetName.GetQuestCommon(), CueSheetName.GetQuestGimmick() };
        var run = QuestResourceLists.CueSheets(model.Services.User, model.QuestId, model.Deck.members, model.TutorialData)
            .Where(s => !string.IsNullOrEmpty(s)).Distinct(StringComparer.Ordinal).ToArray();
        return sound.DownLoadAndRegisterCueSheets(common, ignoreNotFound: true).Select(p => p * 0.2f)
            .Concat(Observable.Defer(() => sound.DownLoadAndRegisterCueSheets(run, ignoreNotFound: true).Select(p => 0.2f + 0.8f * p)));
    }

    private static int[] ItemIds(QuestModel model) =>
        model.ItemModelList.Select(i => i.Id).Concat(model.BoostItem is { } boost ? [boost.Id] : []).ToArray();

    // Pictures are kept by path for the look; figures, animators and templates have loaders of their own.
    private static bool IsPicture(string path) =>
        path.StartsWith("Texture", StringComparison.Ordinal) || path.StartsWith("Quest/ActorWeapon/", StringComparison.Ordinal)
        || path.StartsWith("Quest/Aura/", StringComparison.Ordinal);

    /// <summary>The pictures the HUD shows beside the lists': each wave's stage picture, the party's faces, the items' icons.</summary>
    public static IEnumerable<string> ResourcePaths(QuestModel model)
    {
        foreach (var wave in QuestWave.Gets(model.QuestId))
        {
            yield return QuestAssetPath.GetStagePicturePath(wave.background_id);
            if (wave.wave_type != (int)WaveType.Battle) continue;
            foreach (var placement in QuestBattle.Gets(wave.value_id_1))
            {
                if (Enemy.Get(placement.enemy_id) is { } enemy)
                {
                    yield return QuestAssetPath.GetTimeLineEnemyIcon(enemy.enemy_model_id);
                    // A unique boss's entrance shows its standing picture and name plate at once.
                    if (enemy.enemy_type == 2)
                    {
                        yield return Hud.UniqueBossAppearEffect.GetStandingEnemyPath(enemy.enemy_model_id);
                        yield return Hud.UniqueBossAppearEffect.GetUniqueBossNamePath(enemy.boss_name_id);
                    }
                }
            }
        }
        foreach (var member in model.Deck.members)
        {
            foreach (var unitId in new[] { member.MainUnitID, member.SubUnitID }.Where(id => id != 0))
                if (Zarne.Master.Unit.Get(unitId) is { } unit) yield return QuestAssetPath.GetCharacterFacePath(unit.character_id);
        }
        foreach (var item in model.ItemModelList) yield return QuestAssetPath.GetItemIconPath(item.Id);
    }
}
