/*
 * Supplies the debuff side of StatusEffectParameterChange, which does all the calculating and
 * bookkeeping. Contributions are added to the slot's Debuff map without a change of sign, so a
 * positive amount there stands for a reduction. TypeColumn only labels the log for undefined value
 * types.
 */
using Zarne.Battle;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>Lowers one parameter of the target's slot while it lasts.</summary>
public sealed class StatusEffectDebuff : StatusEffectParameterChange
{
    public StatusEffectDebuff(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    protected override Dictionary<ParameterType, int> Map => TargetBuddy.Debuff;
    protected override string TypeColumn => "debuff_type";
    protected override string WordKey => "debuff";
    protected override Zarne.Engine.Color PopupColor => StatusEffectColors.Debuff;
    protected override string EffectName => "DeBuff_Blue";
}
