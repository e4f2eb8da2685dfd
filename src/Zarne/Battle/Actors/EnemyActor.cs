/*
 * Builds a wave's enemy from master rows and gives it its voice and its list of skill-choice
 * rules. Create is the entry point: it makes the actor, runs Initialize and returns null if the
 * enemy or its detail row is missing. Initialize looks up the rows, caps the level, passes the
 * common data to the base class and then adds one EnemySkillModel per AI rule. Dispose releases
 * those rules after the base skills.
 */
using Zarne.Engine;
using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Battle;

/// <summary>One enemy of a wave, built from its placement and the enemy master rows.</summary>
public sealed class EnemyActor : Actor
{
    public const int MaxLevel = 100;

    public Enemy Enemy { get; private set; } = null!;
    public EnemyDetail? EnemyDetail { get; private set; }
    public List<EnemySkillModel> EnemySkills { get; } = new();
    public override bool IsEnemy => true;
    public int EnemyId => Enemy.enemy_id;
    public int EnemyModelId => Enemy.enemy_model_id;
    /// <summary>Enemies face the other way; their model scale is a percentage.</summary>
    public float LocalScaleX => -1f * Enemy.enemy_model_scale * 0.01f;
    /// <summary>
    /// A model scale of 150 gives 1.5 here and -1.5 in LocalScaleX.
    /// </summary>
    public float LocalScale => Enemy.enemy_model_scale * 0.01f;

    /// <summary>Builds the enemy of a placement; none when its rows are missing (logged), so it is left out.</summary>
    public static EnemyActor? Create(Buddy buddy, int index, PositionIndex posIndex, QuestBattle questBattle, int penaltyLv)
    {
        var actor = new EnemyActor();
        return actor.Initialize(buddy, index, posIndex, questBattle, penaltyLv) ? actor : null;
    }

    public bool Initialize(Buddy buddy, int index, PositionIndex posIndex, QuestBattle questBattle, int penaltyLv)
    {
        var enemy = Enemy.Get(questBattle.enemy_id);
        if (enemy is null)
        {
            Log.Error($"m_enemyにenemyId:{questBattle.enemy_id}が存在しない");
            return false;
        }
        Enemy = enemy;
        EnemyDetail = EnemyDetail.Get(questBattle.enemy_id, questBattle.enemy_detail_id);
        // Enemy is already set at this point but the base part is not, so an instance that
        // returned false must be thrown away, as Create does.
        if (EnemyDetail is null)
        {
            Log.Error($"m_enemy_detailにenemyId:{questBattle.enemy_id}, enemy_detail_id:{questBattle.enemy_detail_id}が存在しない");
            return false;
        }
        var skills = EnemySkill.Get(questBattle.enemy_id);
        // Without a skill row the enemy simply has no passives. OfType drops the nulls left by ids
        // that have no Skill row.
        var passives = (skills?.PassiveSkillIdList ?? []).Select(Skill.Get).OfType<Skill>().ToList();
        // The penalty is added before the cap: level 95 with a penalty of 10 makes 105 and is cut
        // to 100. The capped level drives the parameters and is also stored as Lv.
        int level = Math.Min(questBattle.lv + penaltyLv, MaxLevel);
        var parameter = new Parameter(EnemyDetail, level);
        Initialize(buddy, index, posIndex, enemy.name, enemy.style, parameter,
            skills is null ? null : Skill.Get(skills.normal_attack_id), passives,
            skills is null ? null : Skill.Get(skills.counter_skill_id), level);
        // Comes after the base Initialize because each rule's skill model receives this actor as
        // its user, and by now the actor has its buddy and parameters.
        foreach (var rule in EnemyAi.Gets(questBattle.enemy_id, questBattle.enemy_detail_id))
            EnemySkills.Add(new EnemySkillModel(rule, this));
        return true;
    }

    public override void PlayVoice(VoiceType voiceType, int id)
    {
        // With cue sheet 12, a skill voice without an id gives "Battle_e_12_sk_01".
        var prefix = GetCueNamePrefix("Battle_e_" + Enemy.enemy_cuesheet_id, voiceType);
        View.PlayVoice(prefix + VariantText(voiceType, id));
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var skill in EnemySkills) skill.Dispose();
    }
}
