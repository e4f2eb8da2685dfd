/*
 * Maps enumeration values to fixed strings through stateless switches, with the overloads chosen
 * by the argument's type. The two GetString overloads differ in kind: one returns an animator
 * state name, the other a text looked up through GetWordKey and the word manager. Unlisted values
 * are treated in two ways. Animator states and parameters fall back to an empty string, which
 * callers must expect, while overlay sounds and ailments throw NotImplementedException. A new
 * member of those last two enumerations therefore needs its own arm before it is passed in here.
 */
using Zarne.Battle;

namespace Zarne.Quest;

/// <summary>Battle enumerations as animator state names and word keys.</summary>
public static class EnumsExtension
{
    /// <summary>
    /// The names are spelled out because they differ from the members where a name has two parts:
    /// DisguiseStart gives "Disguise_Start", though Idle stays "Idle". The stage figure's code
    /// tests state names in this same spelling. It compares with "Battle_Damage" for the hit motion
    /// and takes the "Battle_" prefix as the sign to rest in "Battle_Idle" afterwards, so a changed
    /// spelling here would no longer match there. An unlisted state gives an empty string, not
    /// null.
    /// </summary>
    public static string GetString(SpineAnimatorState state) => state switch
    {
        SpineAnimatorState.Idle => "Idle",
        SpineAnimatorState.Damage => "Damage",
        SpineAnimatorState.Down => "Down",
        SpineAnimatorState.Win => "Win",
        SpineAnimatorState.Run => "Run",
        SpineAnimatorState.Jump => "Jump",
        SpineAnimatorState.Wire => "Wire",
        SpineAnimatorState.DisguiseStart => "Disguise_Start",
        SpineAnimatorState.DisguiseLoop => "Disguise_Loop",
        SpineAnimatorState.ReleaseStart => "Release_Start",
        SpineAnimatorState.ReleaseLoop => "Release_Loop",
        SpineAnimatorState.BattleIdle => "Battle_Idle",
        SpineAnimatorState.BattleDamage => "Battle_Damage",
        SpineAnimatorState.BattleAttack => "Battle_Attack",
        SpineAnimatorState.BattleBuff => "Battle_Buff",
        _ => string.Empty,
    };

    /// <summary>The word key naming a parameter in buff and debuff pop-ups; empty for the codes without one.</summary>
    public static string GetWordKey(ParameterType type) => type switch
    {
        ParameterType.Attack => "buff_debuff_attack",
        ParameterType.Defense => "buff_debuff_defense",
        ParameterType.Speed => "buff_debuff_speed",
        ParameterType.Search => "buff_debuff_search",
        ParameterType.CriticalPer => "buff_debuff_critical",
        ParameterType.StyleAttack => "buff_debuff_style_attack",
        ParameterType.StyleDefense => "buff_debuff_style_defense",
        ParameterType.ResistParalysis => "buff_debuff_resist_paralysis",
        ParameterType.ResistFaint => "buff_debuff_resist_faint",
        ParameterType.ResistDark => "buff_debuff_resist_dark",
        ParameterType.ResistPoison => "buff_debuff_resist_poison",
        ParameterType.ResistLock => "buff_debuff_resist_lock",
        ParameterType.ResistTaunt => "buff_debuff_resist_taunt",
        ParameterType.ResistCounter => "buff_debuff_resist_counter",
        ParameterType.GiveParalysis => "buff_debuff_give_paralysis",
        ParameterType.GiveFaint => "buff_debuff_give_faint",
        ParameterType.GiveDark => "buff_debuff_give_dark",
        ParameterType.GivePoison => "buff_debuff_give_poison",
        ParameterType.GiveLock => "buff_debuff_give_lock",
        ParameterType.GiveTaunt => "buff_debuff_give_taunt",
        ParameterType.GiveCounter => "buff_debuff_give_counter",
        ParameterType.ZarneBurstDamageUp => "buff_debuff_zarne_burst_damage_up",
        ParameterType.ActiveSkillDamageUp => "buff_debuff_active_skill_damage_up",
        ParameterType.FollowSkillDamageUp => "buff_debuff_follow_skill_damage_up",
        ParameterType.ZarneBurstRecastTimeDown => "buff_debuff_zarne_burst_recast_time_down",
        ParameterType.ActiveSkillRecastTimeDown => "buff_debuff_active_skill_recast_time_down",
        ParameterType.SpUp => "buff_debuff_sp_up",
        _ => string.Empty,
    };

    /// <summary>The localized parameter name; empty for the codes without a word.</summary>
    public static string GetString(ParameterType type)
    {
        // The key is tested first so that the word manager is not asked for an empty one. SpUp
        // gives "buff_debuff_sp_up", whose word is returned; a parameter without a key returns an
        // empty string and no lookup takes place.
        var key = GetWordKey(type);
        return key.Length == 0 ? string.Empty : Zarne.WordManager.GetWord(key);
    }

    /// <summary>The colour a parameter's name is shown in.</summary>
    public static Zarne.Engine.Color GetColor(ParameterType type) => Zarne.Engine.Color.White;

    /// <summary>The sound cue of an overlay's sound; empty for none.</summary>
    public static string GetCueName(CutInSE se) => se switch
    {
        CutInSE.None => string.Empty,
        CutInSE.QuestStart => "Jingle_MissionStart",
        CutInSE.QuestFailed => "Jingle_MissionFailed",
        CutInSE.BossAppears => "Jingle_BossAppears",
        CutInSE.UniqueBossAppears => "UniqueBoss",
        CutInSE.GimmickFailedBattle => "Jingle_Warning",
        CutInSE.SkillCutIn => "SkillCutin",
        CutInSE.SkillCutInAwake => "Tolva",
        _ => throw new NotImplementedException($"定義されていないSE {(int)se}"),
    };

    /// <summary>The word key of an ailment's name.</summary>
    public static string GetWordKey(StatusAilmentType type) => type switch
    {
        StatusAilmentType.Paralysis => "status_ailment_paralysis",
        StatusAilmentType.Faint => "status_ailment_faint",
        StatusAilmentType.Dark => "status_ailment_dark",
        StatusAilmentType.Poison => "status_ailment_poison",
        StatusAilmentType.Lock => "status_ailment_lock",
        StatusAilmentType.Taunt => "status_ailment_taunt",
        StatusAilmentType.Counter => "status_ailment_counter",
        _ => throw new NotImplementedException("到達しない想定"),
    };
}
