using Zarne.Battle;
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    /// <summary>The code that ends the buffs or debuffs of every parameter at once.</summary>
    private const int AllParameters = 999;

    /// <summary>
    /// A buff or debuff raises or lowers a parameter the game knows, and its removal names one or all: any other
    /// number changes nothing in a battle and has no icon to show.
    /// </summary>
    private static void CheckEffectTargets(LintContext c)
    {
        foreach (var b in c.Rows<EffectBuff>(EffectBuff.Table)) Parameter(c, $"EffectBuff {b.effect_buff_id} buff_target", b.buff_target, false);
        foreach (var d in c.Rows<EffectDebuff>(EffectDebuff.Table)) Parameter(c, $"EffectDebuff {d.effect_debuff_id} debuff_target", d.debuff_target, false);
        foreach (var b in c.Rows<EffectBuffRecover>(EffectBuffRecover.Table))
            Parameter(c, $"EffectBuffRecover {b.effect_buff_recover_id} buff_target", b.buff_target, true);
        foreach (var d in c.Rows<EffectDebuffRecover>(EffectDebuffRecover.Table))
            Parameter(c, $"EffectDebuffRecover {d.effect_debuff_recover_id} debuff_target", d.debuff_target, true);
    }

    private static void Parameter(LintContext c, string at, int target, bool allowAll)
    {
        if (allowAll && target == AllParameters) return;
        if (!Enum.IsDefined((ParameterType)target)) c.Fail($"{at} = {target}: no such parameter");
    }
}
