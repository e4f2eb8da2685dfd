using Zarne.Engine;

namespace Zarne.Quest.Model;

/// <summary>One effect row of a skill with the effect numbers it names.</summary>
public sealed class SkillEffectModel
{
    public SkillEffectModel(int skillEffectId, int skillNo)
    {
        SkillEffect = Zarne.Master.SkillEffect.Get(skillEffectId, skillNo) ?? Missing(skillEffectId, skillNo);
        EffectModel = new EffectModel(SkillEffect.effect_id, SkillEffect.effect_type);
    }

    public SkillEffectModel(int skillEffectId, int skillNo, int value1, int value2, int value3)
        : this(skillEffectId, skillNo)
    {
        EffectModel.OverrideValue(EffectModel.EffectType, value1, value2, value3);
    }

    /// <summary>A step built from a row at hand (the rows of a skill read in one go).</summary>
    public SkillEffectModel(Zarne.Master.SkillEffect row, EffectModel effect)
    {
        SkillEffect = row;
        EffectModel = effect;
    }

    public Zarne.Master.SkillEffect SkillEffect { get; }
    public EffectModel EffectModel { get; }
    public int SkillNo => SkillEffect.skill_no;

    private static Zarne.Master.SkillEffect Missing(int skillEffectId, int skillNo)
    {
        Log.Error($"m_skill_effectにskill_effect_id:{skillEffectId}, skill_no:{skillNo}の組み合わせが存在しない");
        return new Zarne.Master.SkillEffect { skill_effect_id = skillEffectId, skill_no = skillNo };
    }
}
