/*
 * Supplies what sets a buff apart from the shared parameter-change logic of its base class: the
 * slot's Buff dictionary as the place for the values, the buff_type column, and the word key,
 * popup colour and effect name for display.
 */
using Zarne.Battle;
using Zarne.Master;

namespace Zarne.Quest.Model;

/// <summary>Raises one parameter of the target's slot while it lasts.</summary>
public sealed class StatusEffectBuff : StatusEffectParameterChange
{
    public StatusEffectBuff(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    protected override Dictionary<ParameterType, int> Map => TargetBuddy.Buff;
    protected override string TypeColumn => "buff_type";
    protected override string WordKey => "buff";
    protected override Zarne.Engine.Color PopupColor => StatusEffectColors.Buff;
    protected override string EffectName => "Buff_Red";
}
