/*
 * Gathers the table rows a test battle needs and publishes them in one go. The effect methods,
 * such as Damage or Buff, add a row at once and return a Step that points at it; Skill then joins
 * an array of those steps into one skill. The remaining builders return the same object, so calls
 * can be chained. Rows stay in a private set until Install hands them over, so Install must come
 * before anything that looks rows up, such as BattleWorld.Unit or the creation of enemies.
 */
using Zarne.Master;
using Zarne.Quest;
using static Zarne.Quest.StatusEffectCreator;

namespace Zarne.Tests.Battle;

/// <summary>One effect row of a test skill: the effect and how it picks its targets.</summary>
internal sealed record Step(
    EffectType Type,
    int EffectId,
    TargetArea Area = TargetArea.Enemy,
    TargetType Targeting = TargetType.Multiple,
    int Count = 1,
    int NeedSkillNo = 0,
    int CopySkillNo = 0);

/// <summary>Builds the master rows a battle reads and installs them as the tables in use.</summary>
internal sealed class BattleMaster
{
    /// <summary>
    /// Holds the rows of every table until Install; adding to it alone changes nothing that battle
    /// code reads.
    /// </summary>
    private readonly MasterRows _rows = new();
    /// <summary>
    /// Shared by all effect kinds, so an id is not reused across effect tables: a Damage followed
    /// by an HpRecover gets 1 and 2. A test that pairs an id with the wrong effect type therefore
    /// finds no row instead of an unrelated one.
    /// </summary>
    private int _nextEffectId = 1;
    /// <summary>
    /// Counts skills, not effects: a skill takes one number here and all its steps share it.
    /// </summary>
    private int _nextSkillEffectId = 1;

    /// <summary>
    /// With the default type and status, value is a percentage of the user's attack, so 150 means
    /// one and a half times attack. The Step keeps the record's defaults, which aim at enemies; use
    /// a with expression on the result to aim elsewhere.
    /// </summary>
    public Step Damage(int value, EffectValueType type = EffectValueType.UserStatus, int status = (int)EffectStatusType.Attack,
        int successPer = 100, int activeTime = 0, int interval = 0)
    {
        int id = _nextEffectId++;
        _rows.Add(EffectDamage.Table, new EffectDamage
        {
            effect_damage_id = id, damage_type = (int)type, damage_base = status, damage_value = value,
            success_per = successPer, active_time = activeTime, active_interval = interval,
        });
        return new Step(EffectType.Damage, id);
    }

    /// <summary>
    /// Heals a fixed amount unless another type is given, and the returned step aims at the user,
    /// not at the record's default enemy area.
    /// </summary>
    public Step HpRecover(int value, EffectValueType type = EffectValueType.Fixed, int status = 0, int activeTime = 0, int interval = 0)
    {
        int id = _nextEffectId++;
        _rows.Add(EffectHpRecover.Table, new EffectHpRecover
        {
            effect_hp_recover_id = id, hp_recover_type = (int)type, hp_recover_status = status, hp_recover_value = value,
            success_per = 100, active_time = activeTime, active_interval = interval,
        });
        return new Step(EffectType.HpRecover, id, TargetArea.User);
    }

    /// <summary>
    /// The type has no default because the same value means different things under different types;
    /// status matters for types that scale with a stat and starts as max HP.
    /// </summary>
    public Step HpReduce(int value, EffectValueType type, int status = (int)EffectStatusType.MaxHp)
    {
        int id = _nextEffectId++;
        _rows.Add(EffectHpReduce.Table, new EffectHpReduce
        {
            effect_hp_reduce_id = id, hp_reduce_type = (int)type, hp_reduce_status = status, hp_reduce_value = value, success_per = 100,
        });
        return new Step(EffectType.HpReduce, id);
    }

    /// <summary>
    /// Aims at allies with DeadMultiple, since the default targeting of a Step does not name the
    /// fallen as its targets.
    /// </summary>
    public Step Resurrection(int value, EffectValueType type)
    {
        int id = _nextEffectId++;
        _rows.Add(EffectResurrection.Table, new EffectResurrection
        {
            effect_resurrection_id = id, resurrection_type = (int)type, resurrection_value = value, success_per = 100,
        });
        return new Step(EffectType.Resurrection, id, TargetArea.Ally, TargetType.DeadMultiple);
    }

    /// <summary>
    /// The success rate defaults to 100 so that a test need not script a chance; pass a lower
    /// successPer to test a miss.
    /// </summary>
    public Step Ailment(StatusAilmentType ailment, int value = 0, int activeTime = 10, int successPer = 100)
    {
        int id = _nextEffectId++;
        _rows.Add(EffectStatusAilment.Table, new EffectStatusAilment
        {
            effect_status_ailment_id = id, status_ailment_type = (int)ailment, status_ailment_value = value,
            active_time = activeTime, success_per = successPer,
        });
        return new Step(EffectType.StatusAilment, id);
    }

    /// <summary>
    /// Takes a plain int rather than StatusAilmentType, so a caller can also write a value that the
    /// enum does not name.
    /// </summary>
    public Step AilmentRecover(int ailment)
    {
        int id = _nextEffectId++;
        _rows.Add(EffectStatusAilmentRecover.Table, new EffectStatusAilmentRecover
        {
            effect_status_ailment_recover_id = id, status_ailment_type = ailment, success_per = 100,
        });
        return new Step(EffectType.StatusAilmentRecover, id, TargetArea.User);
    }

    /// <summary>
    /// The step aims at the user. To build a debuff on an enemy, change the area on the returned
    /// Step as well as the value.
    /// </summary>
    public Step Buff(Zarne.Battle.ParameterType target, int value, EffectValueType type = EffectValueType.TargetStatus,
        int status = (int)EffectStatusType.Attack, int activeTime = 10)
    {
        int id = _nextEffectId++;
        _rows.Add(EffectBuff.Table, new EffectBuff
        {
            effect_buff_id = id, buff_target = (int)target, buff_value = value, buff_type = (int)type, buff_status = status, active_time = activeTime,
        });
        return new Step(EffectType.Buff, id, TargetArea.User);
    }

    /// <summary>
    /// A skill uses this row when its triggerId equals the id given here; the order of the two
    /// calls does not matter as long as both precede Install.
    /// </summary>
    public BattleMaster Trigger(int id, Zarne.Quest.PassiveTriggerType type, int value1, int activeType = 3, int releasable = 1, int value2 = 0)
    {
        _rows.Add(SkillTrigger.Table, new SkillTrigger
        {
            skill_trigger_id = id, trigger_type = (int)type, type_value_1 = value1, type_value_2 = value2,
            active_type = activeType, is_releasable = releasable,
        });
        return this;
    }

    /// <summary>
    /// Effect rows already exist when this runs, because the step arguments are evaluated first. On
    /// a new builder, Skill(10, [Damage(100), HpRecover(5)]) yields effects 1 and 2, both under
    /// skill_effect_id 1, as skill_no 1 and 2.
    /// </summary>
    public BattleMaster Skill(int skillId, Step[] steps, int sp = 0, int recast = 0, bool longRange = true, bool alwaysHit = false,
        bool burst = false, int triggerId = 0, string name = "")
    {
        // Taken once before the loop so that the skill row and all its step rows carry the same
        // key.
        int effectId = _nextSkillEffectId++;
        _rows.Add(Zarne.Master.Skill.Table, new Zarne.Master.Skill
        {
            skill_id = skillId, name = name, sp = sp, recast_time = recast, skill_effect_id = effectId,
            is_long_range = longRange ? 1 : 0, is_always_hit = alwaysHit ? 1 : 0, is_zarne_burst = burst ? 1 : 0,
            skill_trigger_id = triggerId, performance_id = skillId,
        });
        // Step numbers start at 1, so the default 0 in NeedSkillNo and CopySkillNo matches no
        // step. A step that refers to another must use that one-based number, not the array index.
        for (int i = 0; i < steps.Length; i++)
        {
            var s = steps[i];
            _rows.Add(Zarne.Master.SkillEffect.Table, new Zarne.Master.SkillEffect
            {
                skill_effect_id = effectId, skill_no = i + 1, effect_type = (int)s.Type, effect_id = s.EffectId,
                target = (int)s.Area, target_type = (int)s.Targeting, target_type_value = s.Count,
                need_skill_no = s.NeedSkillNo, target_copy_skill_no = s.CopySkillNo,
            });
        }
        return this;
    }

    /// <summary>An enemy whose stats are the same at every level, placed in group 1.</summary>
    public BattleMaster Enemy(int enemyId, int positionId, int hp, int attack = 100, int defense = 0, int speed = 100, int sp = 100,
        int style = 0, int normalAttack = 0, int counter = 0, int row = 0, int col = 0, int criticalPer = 0, int invalidAilmentId = 0,
        int level = 1, int group = 1, int enemyType = 0, int passive = 0)
    {
        _rows.Add(Zarne.Master.Enemy.Table, new Zarne.Master.Enemy
        {
            enemy_id = enemyId, name = "enemy" + enemyId, style = style, enemy_model_id = enemyId, enemy_model_scale = 100,
            enemy_type = enemyType, enemy_cuesheet_id = "e" + enemyId,
        });
        // Each stat is written to both its base and its max column, which is what makes the level
        // irrelevant. The style values of 100 are neutral, so a test that needs others has to
        // change them on the built enemy.
        _rows.Add(EnemyDetail.Table, new EnemyDetail
        {
            enemy_id = enemyId, enemy_detail_id = 1, hp = hp, max_hp = hp, sp = sp, max_sp = sp, attack = attack, max_attack = attack,
            defense = defense, max_defense = defense, speed = speed, max_speed = speed, critical_per = criticalPer,
            style_attack = 100, style_defense = 100, invalid_ailment_id = invalidAilmentId,
        });
        _rows.Add(EnemySkill.Table, new EnemySkill
        {
            enemy_id = enemyId, normal_attack_id = normalAttack, counter_skill_id = counter,
            passive_skill_id = passive
        });
        // The detail id must stay equal to the one in the row above, or the placement points at
        // stats that do not exist.
        _rows.Add(QuestBattle.Table, new QuestBattle
        {
            enemy_group_id = group, enemy_id = enemyId, enemy_detail_id = 1, lv = level, position_id = positionId,
        });
        // Give each enemy its own positionId: it is the key of this row and also spaces the
        // enemies, with position 2 at x 200.
        _rows.Add(QuestBattlePosition.Table, new QuestBattlePosition
        {
            position_id = positionId, pos_x = 100 * positionId, pos_y = 0, row_index = row, col_index = col,
        });
        return this;
    }

    /// <summary>A placement in group 1 whose enemy has no row.</summary>
    public BattleMaster MissingEnemy(int enemyId, int positionId)
    {
        // Adds the placement and its position but no enemy, detail or skill row. Calling Enemy
        // with the same id as well would defeat the purpose.
        _rows.Add(QuestBattle.Table, new QuestBattle { enemy_group_id = 1, enemy_id = enemyId, enemy_detail_id = 1, lv = 1, position_id = positionId });
        _rows.Add(QuestBattlePosition.Table, new QuestBattlePosition { position_id = positionId, pos_x = 100 * positionId });
        return this;
    }

    /// <summary>
    /// Tied to detail 1, the same detail that Enemy writes, so the rule belongs to enemies built
    /// here.
    /// </summary>
    public BattleMaster EnemyRule(int enemyId, int priority, Zarne.Battle.EnemySkillConditionType condition, int value, int skillId)
    {
        _rows.Add(EnemyAi.Table, new EnemyAi
        {
            enemy_id = enemyId, enemy_detail_id = 1, priority = priority, condition_type = (int)condition,
            condition_value = value, skill_id = skillId,
        });
        return this;
    }

    /// <summary>
    /// Takes effect for an enemy whose invalidAilmentId equals this id.
    /// </summary>
    public BattleMaster Immunity(int id, bool paralysis = false, bool poison = false)
    {
        _rows.Add(InvalidAilment.Table, new InvalidAilment { invalid_ailment_id = id, paralysis = paralysis ? 1 : 0, poison = poison ? 1 : 0 });
        return this;
    }

    public BattleMaster Friendly(int friendlyId, int character1, int character2)
    {
        _rows.Add(CharacterFriendly.Table, new CharacterFriendly { friendly_id = friendlyId, character_id_1 = character1, character_id_2 = character2 });
        return this;
    }

    /// <summary>A floor whose detail fires <paramref name="effect"/> every <paramref name="interval"/> seconds.</summary>
    public BattleMaster Floor(int floorId, int detailId, int interval, Step effect)
    {
        // Just the effect's type and id are copied from the step; its area, targeting and count
        // are dropped.
        _rows.Add(QuestFloor.Table, new QuestFloor { floor_id = floorId, floor_name = "floor" + floorId });
        _rows.Add(QuestFloorDetail.Table, new QuestFloorDetail
        {
            floor_id = floorId, floor_detail_id = detailId, interval = interval, effect_value_2 = (int)effect.Type, effect_value_3 = effect.EffectId,
        });
        return this;
    }

    /// <summary>
    /// Call last, after the final row has been added.
    /// </summary>
    public void Install() => Zarne.Tests.Master.TestTables.Install(_rows);
}
