using System.Globalization;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>
/// The skill-effect templates a run can play, read into the library before the run: the party units' skills and
/// weapon attacks, the enemies' attacks, counters and AI skills (a failed gimmick's guards too), the friend skill. Templates the content lacks are
/// left out (their skills play without an effect).
/// </summary>
public static class SkillEffectPreload
{
    public static IEnumerable<int> PerformanceIds(QuestModel model)
    {
        var skills = new List<int>();
        foreach (var wave in QuestWave.Gets(model.QuestId))
        {
            // A gimmick that fails into a battle brings its guards' skills too.
            int? group = wave.wave_type == (int)WaveType.Battle ? wave.value_id_1
                : wave.wave_type == (int)WaveType.Gimmick ? Zarne.Quest.Assets.QuestResourceLists.FailedBattleGroup(wave) : null;
            if (group is not { } enemyGroup) continue;
            foreach (var placement in QuestBattle.Gets(enemyGroup))
            {
                if (EnemySkill.Get(placement.enemy_id) is { } own)
                {
                    skills.Add(own.normal_attack_id);
                    skills.Add(own.counter_skill_id);
                }
                skills.AddRange(EnemyAi.Gets(placement.enemy_id, placement.enemy_detail_id).Select(a => a.skill_id));
            }
        }
        foreach (var member in model.Deck.members)
        {
            foreach (var unitId in new[] { member.MainUnitID, member.SubUnitID }.Where(id => id != 0))
            {
                if (Zarne.Master.Unit.Get(unitId) is null) continue;
                var unit = new UserUnitModel(unitId, 1, model.Services.User);
                skills.AddRange(new[] { unit.GetSkillActiveSkill, unit.GetSkillZarneBurst, unit.GetSkillFollowSkill, unit.GetSkillCounterSkill }
                    .OfType<Skill>().Select(s => s.skill_id));
            }
        }
        // Which weapon a unit carries is the player's; every weapon's attack is few and small.
        skills.AddRange(Weapon.Table.Current.AllRows().Cast<Weapon>().Select(w => w.normal_attack_id));
        if (model.FriendModel?.FriendSkillId is { } friend) skills.Add(friend);
        return skills.Where(id => id != 0).Select(Skill.Get).OfType<Skill>().Select(s => s.performance_id).Where(id => id != 0).Distinct();
    }

    /// <summary>The visuals the battle plays by name over a slot: buffs, debuffs, recoveries and ailments.</summary>
    public static IReadOnlyList<string> StatusVisualNames { get; } =
    [
        Constants.BATTLE_EFFECT_NAME_BUFF, Constants.BATTLE_EFFECT_NAME_DEBUFF, Constants.BATTLE_EFFECT_NAME_ADD_HP_RECOVERY,
        Constants.BATTLE_EFFECT_NAME_STATE_HP_RECOVERY, Constants.BATTLE_EFFECT_NAME_ADD_SP_RECOVERY, Constants.BATTLE_EFFECT_NAME_STATE_SP_RECOVERY,
        Constants.BATTLE_EFFECT_NAME_RECOVERY, Constants.BATTLE_EFFECT_NAME_ADD_PARALYSIS, Constants.BATTLE_EFFECT_NAME_STATE_PARALYSIS,
        Constants.BATTLE_EFFECT_NAME_ADD_DARK, Constants.BATTLE_EFFECT_NAME_STATE_DARK, Constants.BATTLE_EFFECT_NAME_ADD_POISON,
        Constants.BATTLE_EFFECT_NAME_STATE_POISON, Constants.BATTLE_EFFECT_NAME_ADD_LOCK,
    ];

    /// <summary>The templates a run can play: its performances' numbers and the status visuals.</summary>
    public static IEnumerable<string> Names(QuestModel model) =>
        PerformanceIds(model).Select(id => id.ToString(CultureInfo.InvariantCulture)).Concat(StatusVisualNames).Distinct(StringComparer.Ordinal);

    /// <summary>Loads every listed template the content holds into the library; progress from 0 to 1.</summary>
    public static IObservable<float> Load(SkillEffectLibrary library, IEnumerable<string> templateNames, GameObject owner)
    {
        var names = templateNames
            .Where(name => library.Find(name) is null && AssetBundleManagerEx.IsExist(SkillEffect.GetPrefabPath(name))).ToList();
        if (names.Count == 0) return Observable.Return(1f);
        return names.Select((name, i) => ResourceLoader.LoadFromAssetBundleAsync<TextAsset>(SkillEffect.GetPrefabPath(name), owner).Take(1).Select(text =>
            {
                if (text is not null) library.TryAdd(name, text.Text);
                return (i + 1f) / names.Count;
            }))
            .Concat();
    }
}
