using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest.Assets;

/// <summary>
/// Loads the run's pictures (stage per wave, party faces and skill icons, enemy icons, item icons), its skill-effect
/// templates and the cue sheets
/// of its waves. A picture the content index does not list is left out; the look draws its plain stand-in for it.
/// </summary>
public sealed class QuestPreloader(QuestAssets assets, GameObject owner, SkillEffectLibrary? skillEffects = null,
    Zarne.Quest.Stage.Templates.QuestStageTemplates? stageTemplates = null) : IQuestPreloader
{
    public IObservable<float> PreLoadQuestResources(QuestModel model)
    {
        var effects = skillEffects is null ? Observable.Return(1f) : SkillEffectPreload.Load(skillEffects, SkillEffectPreload.Names(model), owner);
        // The stages, floors and gimmicks come before the skill effects: the first wave's stage is built right after.
        if (stageTemplates is not null)
            effects = Zarne.Quest.Stage.Templates.StageTemplatePreload.Load(stageTemplates, assets,
                    Zarne.Quest.Stage.Templates.StageTemplatePreload.Paths(model.QuestId), owner)
                .Select(p => p * 0.5f).Concat(effects.Select(p => 0.5f + p * 0.5f));
        var paths = ResourcePaths(model).Distinct(StringComparer.Ordinal).Where(AssetBundleManagerEx.IsExist).ToList();
        if (paths.Count == 0) return effects;
        return paths.Select((path, i) => ResourceLoader.LoadFromAssetBundleAsync<TextureData>(path, owner).Take(1).Select(texture =>
            {
                if (texture is not null) assets.Add(path, texture);
                return (i + 1f) / paths.Count * 0.9f;
            }))
            .Concat()
            .Concat(effects.Select(p => 0.9f + p * 0.1f));
    }

    public IObservable<float> PreLoadQuestSound(QuestModel model)
    {
        if (SoundManager.Instance is not { } sound) return Observable.Return(1f);
        var sheets = QuestWave.Gets(model.QuestId).Select(w => w.cue_sheet).Where(s => !string.IsNullOrEmpty(s))
            .Append(CueSheetName.GetQuestCommon()).Append(CueSheetName.GetQuestGimmick())
            .Concat(BattleCueSheetNames(model)).Distinct(StringComparer.Ordinal).ToArray();
        return sound.DownLoadAndRegisterCueSheets(sheets, ignoreNotFound: true);
    }

    /// <summary>
    /// The party's voices (each character's battle sheet, a burst unit's burst sheet, the display weapon's sounds) and
    /// each enemy's voices and sounds, in wave and row order.
    /// </summary>
    public static IEnumerable<string> BattleCueSheetNames(QuestModel model)
    {
        foreach (var member in model.Deck.members)
            foreach (var unitId in new[] { member.MainUnitID, member.SubUnitID }.Where(id => id != 0))
            {
                if (Zarne.Master.Unit.Get(unitId) is not { } unit) continue;
                var user = new Zarne.Player.Models.UserUnitModel(unitId, 1);
                if (user.GetSkillZarneBurst is { is_zarne_burst: 1 }) yield return CueSheetName.GetBattleZarneBurst(unitId);
                yield return CueSheetName.GetBattleCharacter(unit.character_id);
            }
        foreach (var weapon in Weapon.Table.Current.AllRows().Cast<Weapon>().Where(w => !string.IsNullOrEmpty(w.se_cuesheet_id)))
            yield return CueSheetName.GetBattleWeapon(weapon.se_cuesheet_id);
        foreach (var wave in QuestWave.Gets(model.QuestId).Where(w => w.wave_type == (int)WaveType.Battle))
            foreach (var placement in QuestBattle.Gets(wave.value_id_1))
            {
                if (Enemy.Get(placement.enemy_id) is not { } enemy) continue;
                if (!string.IsNullOrEmpty(enemy.enemy_cuesheet_id)) yield return CueSheetName.GetBattleEnemy(enemy.enemy_cuesheet_id);
                if (!string.IsNullOrEmpty(enemy.enemy_se_cuesheet_id)) yield return CueSheetName.GetEnemySE(enemy.enemy_se_cuesheet_id);
            }
    }

    public static IEnumerable<string> ResourcePaths(QuestModel model)
    {
        foreach (var wave in QuestWave.Gets(model.QuestId))
        {
            yield return QuestAssetPath.GetStagePicturePath(wave.background_id);
            if (wave.wave_type != (int)WaveType.Battle) continue;
            foreach (var placement in QuestBattle.Gets(wave.value_id_1))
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
        foreach (var member in model.Deck.members)
            foreach (var unitId in new[] { member.MainUnitID, member.SubUnitID }.Where(id => id != 0))
                if (Zarne.Master.Unit.Get(unitId) is { } unit) yield return QuestAssetPath.GetCharacterFacePath(unit.character_id);
        foreach (var item in model.ItemModelList) yield return QuestAssetPath.GetItemIconPath(item.Id);
    }
}
