/*
 * Answers the questions effects share: which style beats which, and what a status is worth now or
 * at its base. Both status reads go through Read, which differs between them only for parameters.
 * Unknown styles and statuses are logged and given a fallback, so the calling calculation carries
 * on.
 */
using Zarne.Battle;
using Zarne.Engine;

namespace Zarne.Quest;

/// <summary>The shared numbers of hits: the percentage roll, the style cycle and status reads.</summary>
public static class StatusEffectUtility
{
    public static int GetRandom(BattleContext context) => context.GetRandom();

    /// <summary>
    /// The styles form one ring, each strong against the next: Red, Blue, Black, Purple, Green,
    /// Yellow and back to Red.
    /// </summary>
    public static Style GetEffectiveStyle(int style) => (Style)style switch
    {
        Style.Red => Style.Blue,
        Style.Blue => Style.Black,
        Style.Green => Style.Yellow,
        Style.Purple => Style.Green,
        Style.Yellow => Style.Red,
        Style.Black => Style.Purple,
        _ => Undefined(style),
    };

    /// <summary>
    /// The same ring read backwards: Red is strong against Blue, so Blue is weak against Red. A
    /// change to one table needs its mirror in the other.
    /// </summary>
    public static Style GetIneffectiveStyle(int style) => (Style)style switch
    {
        Style.Red => Style.Yellow,
        Style.Blue => Style.Red,
        Style.Green => Style.Purple,
        Style.Purple => Style.Black,
        Style.Yellow => Style.Green,
        Style.Black => Style.Blue,
        _ => Undefined(style),
    };

    /// <summary>A status as it stands, with buffs, debuffs and clamps.</summary>
    public static int GetStatus(Actor? actor, int status) => Read(actor, status, false);

    /// <summary>A status from the actor's base parameters (buffs are percentages of these, so they never compound).</summary>
    public static int GetBaseStatus(Actor? actor, int status) => Read(actor, status, true);

    private static int Read(Actor? actor, int status, bool isBase)
    {
        // A missing actor is a normal case here, so it gives 0 without a log entry.
        if (actor is null) return 0;
        var buddy = actor.Buddy;
        // Only the parameter cases below use the base switch; HP and SP are read from the slot as
        // they stand in both modes.
        int Param(ParameterType p) => isBase ? actor.BaseParameter[p] : actor.GetParameter(p);
        switch ((EffectStatusType)status)
        {
            case EffectStatusType.Attack: return Param(ParameterType.Attack);
            case EffectStatusType.Defense: return Param(ParameterType.Defense);
            case EffectStatusType.Speed: return Param(ParameterType.Speed);
            case EffectStatusType.Search: return Param(ParameterType.Search);
            case EffectStatusType.StyleAttack: return Param(ParameterType.StyleAttack);
            case EffectStatusType.StyleDefense: return Param(ParameterType.StyleDefense);
            case EffectStatusType.CurrentHp: return buddy.CurrentHp;
            case EffectStatusType.ReducedHp: return buddy.MaxHp.Value - buddy.CurrentHp;
            case EffectStatusType.MaxHp: return buddy.MaxHp.Value;
            // Current SP is cut to a whole number: 12.7 counts as 12, and with a maximum of 100
            // the reduced SP is then 88.
            case EffectStatusType.CurrentSp: return (int)buddy.CurrentSp;
            case EffectStatusType.ReducedSp: return buddy.MaxSp.Value - (int)buddy.CurrentSp;
            case EffectStatusType.MaxSp: return buddy.MaxSp.Value;
            default:
                Log.Error($"status_type{status}は定義されていません");
                return 0;
        }
    }

    private static Style Undefined(int style)
    {
        Log.Error($"Style{style}は定義されていません");
        // Red is a fallback that keeps the comparison going, so a style added to the enum needs an
        // entry in both tables.
        return Style.Red;
    }
}
