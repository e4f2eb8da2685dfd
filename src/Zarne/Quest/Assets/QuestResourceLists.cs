using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Quest.Model;
using Zarne.Title.Tutorial;

namespace Zarne.Quest.Assets;

/// <summary>
/// Everything a run can show or play, worked out from the quest's rows, the party and the quest items before the
/// run starts: the asset paths (duplicates kept, in the order the preload takes them) and the run's cue sheets.
/// </summary>
public static class QuestResourceLists
{
    /// <summary>The battle's shared status visuals, loaded for every run.</summary>
    public static IReadOnlyList<string> SharedEffectNames { get; } =
    [
        Constants.BATTLE_EFFECT_NAME_BUFF, Constants.BATTLE_EFFECT_NAME_DEBUFF, Constants.BATTLE_EFFECT_NAME_RECOVERY,
        Constants.BATTLE_EFFECT_NAME_ADD_HP_RECOVERY, Constants.BATTLE_EFFECT_NAME_STATE_HP_RECOVERY,
        Constants.BATTLE_EFFECT_NAME_ADD_SP_RECOVERY, Constants.BATTLE_EFFECT_NAME_STATE_SP_RECOVERY,
        Constants.BATTLE_EFFECT_NAME_ADD_PARALYSIS, Constants.BATTLE_EFFECT_NAME_STATE_PARALYSIS,
        Constants.BATTLE_EFFECT_NAME_ADD_DARK, Constants.BATTLE_EFFECT_NAME_STATE_DARK,
        Constants.BATTLE_EFFECT_NAME_ADD_POISON, Constants.BATTLE_EFFECT_NAME_STATE_POISON, Constants.BATTLE_EFFECT_NAME_ADD_LOCK,
    ];

    public static string[] Assets(LocalUser user, int questId, IReadOnlyList<DeckMemberModel> members, IReadOnlyList<int> itemIds, TutorialQuestData? tutorial)
    {
        var paths = new List<string>();
        foreach (var itemId in itemIds)
        {
            if (ItemQuest.Get(itemId) is { } item && Skill.Get(item.value_1) is { } skill)
                paths.Add(QuestAssetPath.GetSkillEffectPrefabPath(skill.performance_id));
        }
        foreach (var wave in QuestWave.Gets(questId))
        {
            paths.Add(QuestAssetPath.GetStagePrefabPath(wave.background_id, wave.action_id));
            if (wave.floor_id != 0) paths.Add(QuestAssetPath.GetFloorPrefabPath(wave.floor_id));
            switch ((WaveType)wave.wave_type)
            {
                case WaveType.Gimmick:
                    paths.Add(QuestAssetPath.GetGimmickPrefabPath(wave.value_id_1));
                    if (QuestGimmick.Get(wave.value_id_1) is { } gimmick) paths.Add(QuestAssetPath.GetItemIconPath(gimmick.item_id));
                    if (FailedBattleGroup(wave) is { } guards) paths.AddRange(QuestAssetPath.GetBattleResourcesPath(guards));
                    break;
                case WaveType.Battle:
                    paths.AddRange(QuestAssetPath.GetBattleResourcesPath(wave.value_id_1));
                    break;
            }
        }
        foreach (var name in SharedEffectNames) paths.Add(SkillEffect.GetPrefabPath(name));
        foreach (var unit in PartyUnits(user, members, tutorial)) paths.AddRange(QuestAssetPath.GetUnitResourcesPath(unit));
        return paths.ToArray();
    }

    /// <summary>The run's own sheets: each wave's music and its enemies' sheets (a failed gimmick's guards too), then the party's.</summary>
    public static string[] CueSheets(LocalUser user, int questId, IReadOnlyList<DeckMemberModel> members, TutorialQuestData? tutorial)
    {
        var names = new List<string>();
        foreach (var wave in QuestWave.Gets(questId))
        {
            if (!string.IsNullOrEmpty(wave.cue_sheet)) names.Add(wave.cue_sheet);
            if (wave.wave_type == (int)WaveType.Gimmick && FailedBattleGroup(wave) is { } guards) names.AddRange(QuestAssetPath.GetBattleCueSheetNames(guards));
            if (wave.wave_type == (int)WaveType.Battle) names.AddRange(QuestAssetPath.GetBattleCueSheetNames(wave.value_id_1));
        }
        foreach (var unit in PartyUnits(user, members, tutorial)) names.AddRange(QuestAssetPath.GetUnitCueSheetNames(unit));
        return names.ToArray();
    }

    /// <summary>The enemy group a gimmick wave's failure calls, or none when its failure is an effect.</summary>
    public static int? FailedBattleGroup(QuestWave wave) =>
        QuestGimmickDetail.Get(wave.value_id_1, wave.value_id_2) is { effect_value_1: (int)GimmickFailedType.Battle } detail ? detail.effect_value_2 : null;

    /// <summary>
    /// The party's units in column order, main before sub; a column without a main unit gives none. In the tutorial its
    /// own members at its level, the deck aside.
    /// </summary>
    public static IEnumerable<UserUnitModel> PartyUnits(LocalUser user, IReadOnlyList<DeckMemberModel> members, TutorialQuestData? tutorial)
    {
        if (tutorial is not null)
        {
            foreach (var member in tutorial.Members)
            {
                if (member.MainId == 0 || Zarne.Master.Unit.Get(member.MainId) is null) continue;
                yield return new UserUnitModel(member.MainId, tutorial.UnitLv, user);
                if (member.SubId != 0 && Zarne.Master.Unit.Get(member.SubId) is not null) yield return new UserUnitModel(member.SubId, tutorial.UnitLv, user);
            }
            yield break;
        }
        foreach (var member in members)
        {
            if (member.MainUnitID == 0 || member.MainUserUnit is not { } main) continue;
            yield return main;
            if (member.SubUnitID != 0 && member.SubUserUnit is { } sub) yield return sub;
        }
    }
}
