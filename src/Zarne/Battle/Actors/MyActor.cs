/*
 * Adds to the common actor what a party unit has: a weapon, active, burst and follow skills,
 * weapon passives and character voices. Create passes a MyActorSource to Initialize, which copies
 * the unit data, runs the base Initialize and then builds the extra skill models. Each of the
 * three skills can be read in two ways, one that logs when it is missing and one that stays
 * silent. ResetSkill clears the button states and queued skills after a swap, and Dispose releases
 * every skill model held here.
 */
using Zarne.Engine;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Battle;

/// <summary>A unit of the player's party: skills from the unit and its weapon, voices of its character.</summary>
public sealed class MyActor : Actor
{
    private QuestSkillModel? activeSkill;
    private QuestSkillModel? zarneBurst;
    private QuestSkillModel? followSkill;
    private Weapon? equipWeapon;

    public List<PassiveSkillModel> WeaponSkillList { get; } = new();
    public int UnitId { get; private set; }
    public int SkillCutInImageId { get; private set; }
    public int SkillCutInType { get; private set; }
    public int CharacterId { get; private set; }
    public override bool IsEnemy => false;

    /// <summary>The weapon shown and used; a blank row when the unit carries none.</summary>
    public Weapon EquipWeapon => equipWeapon ??= new Weapon { weapon_id = 0, category = 1 };
    /// <summary>
    /// A unit without a weapon reports id 0 and category 1 from the blank row, so the normal attack
    /// cue always has a category to use.
    /// </summary>
    public int WeaponId => EquipWeapon.weapon_id;
    public int WeaponCategory => EquipWeapon.category;

    /// <summary>
    /// Each read of a missing skill logs an error and returns null, so a check made repeatedly
    /// should use the OrNone property instead.
    /// </summary>
    public QuestSkillModel? ActiveSkill => activeSkill ?? Missing("アクティブスキルを所持してません.");
    public QuestSkillModel? ZarneBurst => zarneBurst ?? Missing("ZarneBurstを所持してません.");
    public QuestSkillModel? FollowSkill => followSkill ?? Missing("フォロースキルを所持してません.");
    /// <summary>The skills without the log line, for the checks that expect a unit to lack them.</summary>
    public QuestSkillModel? ActiveSkillOrNone => activeSkill;
    public QuestSkillModel? ZarneBurstOrNone => zarneBurst;
    public QuestSkillModel? FollowSkillOrNone => followSkill;

    public static MyActor Create(Buddy buddy, int index, PositionIndex posIndex, MyActorSource unit)
    {
        var actor = new MyActor();
        actor.Initialize(buddy, index, posIndex, unit);
        return actor;
    }

    public void Initialize(Buddy buddy, int index, PositionIndex posIndex, MyActorSource unit)
    {
        UnitId = unit.UnitId;
        CharacterId = unit.CharacterId;
        equipWeapon = unit.EquipWeapon;
        SkillCutInImageId = unit.SkillCutInImageId;
        SkillCutInType = unit.SkillCutInType;
        // The base call sets Buddy and the parameters before the skill models below are created
        // with this actor as their user.
        Initialize(buddy, index, posIndex, unit.Name, unit.Style, unit.Parameter, unit.NormalAttack,
            unit.PassiveSkills, unit.CounterSkill, unit.Level);
        Initialize(unit.ActiveSkill, unit.ZarneBurst, unit.FollowSkill, unit.WeaponSkills);
    }

    /// <summary>
    /// A null skill leaves its field null, which the properties above report as missing. Weapon
    /// skills are passives that carry their own three values, and they are kept apart from
    /// PassiveSkillList.
    /// </summary>
    public void Initialize(Skill? active, Skill? burst, Skill? follow,
        IReadOnlyList<(int SkillId, int Value1, int Value2, int Value3)> weaponSkills)
    {
        if (active is not null) activeSkill = new QuestSkillModel(active.skill_id, SkillCategory.ActiveSkill, this);
        if (burst is not null) zarneBurst = new QuestSkillModel(burst.skill_id, SkillCategory.ZarneBurst, this);
        if (follow is not null) followSkill = new QuestSkillModel(follow.skill_id, SkillCategory.FollowSkill, this);
        foreach (var (skillId, v1, v2, v3) in weaponSkills)
            WeaponSkillList.Add(new PassiveSkillModel(skillId, SkillCategory.EquipSkill, v1, v2, v3, this));
    }

    /// <summary>After a swap: no skill button ready or waiting, the follow skill recharging, nothing queued.</summary>
    public void ResetSkill()
    {
        // Written to the fields, not the logging properties, because a unit may lack any of these
        // skills and that is no error here.
        if (activeSkill is not null)
        {
            activeSkill.Interactable.Value = false;
            activeSkill.IsWait.Value = false;
        }
        if (zarneBurst is not null)
        {
            zarneBurst.Interactable.Value = false;
            zarneBurst.IsWait.Value = false;
        }
        followSkill?.Recast();
        // Drops what this actor still has in the shared queue, so a skill requested before the
        // swap does not run after it.
        Buddy.Context.SkillQueue.RemoveAll(this);
    }

    public override void PlayVoice(VoiceType voiceType, int id)
    {
        base.PlayVoice(voiceType, id);
        string cue;
        if (voiceType == VoiceType.ZarneBurst)
        {
            // The burst cue is named by unit instead of character and takes the id as given,
            // without padding: unit 1001 with id 2 gives "Battle_zb_1001_2".
            cue = $"Battle_zb_{UnitId}_{id}";
        }
        else
        {
            var prefix = GetCueNamePrefix($"Battle_c_{CharacterId}", voiceType);
            // A normal attack puts the weapon category before the two-digit variant: character 5,
            // category 2 and id 1 give "Battle_c_5_na_201", while a skill voice gives
            // "Battle_c_5_sk_01".
            cue = voiceType == VoiceType.NormalAttack
                ? prefix + WeaponCategory + VariantText(voiceType, id)
                : prefix + VariantText(voiceType, id);
        }
        View.PlayVoice(cue);
    }

    public override void Dispose()
    {
        // The base releases the normal attack, passives and counter skill; the lines below release
        // the models created in this class, skipping skills the unit lacks.
        base.Dispose();
        activeSkill?.Dispose();
        zarneBurst?.Dispose();
        followSkill?.Dispose();
        foreach (var skill in WeaponSkillList) skill.Dispose();
    }

    /// <summary>
    /// Returns a typed null so that it can stand on the right of ?? and log just when the field is
    /// empty.
    /// </summary>
    private static QuestSkillModel? Missing(string message)
    {
        Log.Error(message);
        return null;
    }
}
