/*
 * Ties an enemy's skill to the condition and priority under which it may be chosen, and tells
 * which queue sequence it belongs to. The row constructor converts the master values, creates the
 * skill model and passes everything to the second constructor.
 */
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Battle;

/// <summary>One skill-choice rule of an enemy: a skill, its condition and its priority (lower wins).</summary>
public sealed class EnemySkillModel : IDisposable
{
    public EnemySkillModel(EnemyAi row, Actor user)
        : this(row.priority, (EnemySkillConditionType)row.condition_type, row.condition_value,
            new QuestSkillModel(row.skill_id, GetCategory((SkillCategory)row.skill_category), user))
    {
    }

    /// <summary>
    /// Takes over the given skill model: Dispose releases it, so it should not be shared with
    /// another owner.
    /// </summary>
    public EnemySkillModel(int priority, EnemySkillConditionType conditionType, int conditionValue, QuestSkillModel skillModel)
    {
        Priority = priority;
        ConditionType = conditionType;
        ConditionValue = conditionValue;
        SkillModel = skillModel;
    }

    public int Priority { get; }
    public EnemySkillConditionType ConditionType { get; }
    public int ConditionValue { get; }
    public QuestSkillModel SkillModel { get; }
    public bool IsFinish { get; set; }
    public float Timer { get; set; }

    /// <summary>
    /// Rules triggered by remaining HP or elapsed time go into the special sequence; a rule with
    /// any other condition is queued as an ordinary skill.
    /// </summary>
    public QueueSequence Sequence => ConditionType is EnemySkillConditionType.RemainHp or EnemySkillConditionType.ElapsedTime
        ? QueueSequence.EnemySpecialSkill
        : QueueSequence.Skill;

    /// <summary>
    /// A normal attack chosen by a rule is treated as an active skill; other categories pass
    /// through unchanged.
    /// </summary>
    public static SkillCategory GetCategory(SkillCategory category) =>
        category == SkillCategory.NormalAttack ? SkillCategory.ActiveSkill : category;

    public void Dispose() => SkillModel.Dispose();
}
