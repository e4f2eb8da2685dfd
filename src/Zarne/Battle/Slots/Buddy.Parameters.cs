using Zarne.Engine.Rx;
using Zarne.Quest;

namespace Zarne.Battle.Slots;

public abstract partial class Buddy
{
    /// <summary>Base + buff − debuff, clamped per parameter. A code missing from the actor's base map is a programming error.</summary>
    public int GetParameter(Actor actor, ParameterType parameter)
    {
        int v = actor.BaseParameter[parameter] + Buff[parameter] - Debuff[parameter];
        return parameter switch
        {
            ParameterType.Attack or ParameterType.Defense or ParameterType.Search => Math.Max(1, v),
            ParameterType.Speed => Math.Clamp(v, 60, 250),
            ParameterType.CriticalPer => Math.Clamp(v, -100, 100),
            >= ParameterType.ResistParalysis and <= ParameterType.ResistCounter => Math.Clamp(v, -100, 100),
            >= ParameterType.GiveParalysis and <= ParameterType.GiveCounter => Math.Clamp(v, -100, 100),
            ParameterType.StyleAttack => Math.Clamp(v, 50, 500),
            ParameterType.StyleDefense => Math.Clamp(v, 0, 500),
            ParameterType.ZarneBurstDamageUp or ParameterType.ActiveSkillDamageUp
                or ParameterType.FollowSkillDamageUp or ParameterType.SpUp => Math.Max(0, v),
            _ => v,
        };
    }

    public int GetBaseParamenter(Actor actor, ParameterType parameter) => actor.BaseParameter[parameter];

    /// <summary>The slot's sum for the branch choice: the main actor's effective value plus the sub actor's base.</summary>
    public int GetTotalParamenter(ParameterType parameter)
    {
        int v = MainActor.BaseParameter[parameter] + Buff[parameter] - Debuff[parameter];
        if (subActor is not null) v += subActor.BaseParameter[parameter];
        return v;
    }

    public int GetValueGiveStatusAilment(Actor actor, StatusAilmentType ailment) =>
        ailment is >= StatusAilmentType.Paralysis and <= StatusAilmentType.Counter
            ? GetParameter(actor, (ParameterType)(300 + (int)ailment))
            : 0;

    public int GetValueResistStatusAilment(Actor actor, StatusAilmentType ailment) =>
        ailment is >= StatusAilmentType.Paralysis and <= StatusAilmentType.Counter
            ? GetParameter(actor, (ParameterType)(200 + (int)ailment))
            : 0;

    /// <summary>Full HP, the actors' initial SP, no buffs, debuffs or ailments, an empty gauge.</summary>
    public void ResetParameter()
    {
        DisplayHp.Value = MaxHp.Value;
        currentHp.Value = MaxHp.Value;
        int sp = MainActor.BaseParameter[ParameterType.InitialSp];
        if (subActor is not null) sp += subActor.BaseParameter[ParameterType.InitialSp];
        DisplaySp.Value = sp;
        currentSp.Value = sp;
        foreach (var type in Enum.GetValues<ParameterType>())
        {
            Buff[type] = 0;
            Debuff[type] = 0;
        }
        foreach (var type in Enum.GetValues<StatusAilmentType>())
        {
            if (StatusAilment.TryGetValue(type, out var flag)) flag.Value = false;
            else StatusAilment[type] = new ReactiveProperty<bool>(false);
        }
        battleGauge.Value = 0f;
    }

    public List<ParameterType> CurrentBuffs() => Buff.Where(p => p.Value > 0).Select(p => p.Key).ToList();
    public List<ParameterType> CurrentDebuffs() => Debuff.Where(p => p.Value > 0).Select(p => p.Key).ToList();
    public List<int> CurrentBuffsAsInt() => CurrentBuffs().Select(p => (int)p).ToList();
    public List<int> CurrentDebuffsAsInt() => CurrentDebuffs().Select(p => (int)p).ToList();

    public List<StatusAilmentType> CurrentAilments() => StatusAilment.Where(p => p.Value.Value).Select(p => p.Key).ToList();
    public List<int> CurrentAilmentsAsInt() => CurrentAilments().Select(a => (int)a).ToList();

    public List<EffectType> CurrentOtherEffects()
    {
        var list = new List<EffectType>();
        if (HpRegene.Value > 0) list.Add(EffectType.HpRecover);
        if (SpRegene.Value > 0) list.Add(EffectType.SpRecover);
        return list;
    }

    public List<int> CurrentOtherEffectsAsInt() => CurrentOtherEffects().Select(e => (int)e).ToList();

    /// <summary>
    /// The icons of the effects in force: a parameter whose buffs or debuffs add up to nothing has none, even while
    /// the effect that gave it lasts.
    /// </summary>
    public StatusEffectIcons CurrentStatusEffectIcons() =>
        new(CurrentAilmentsAsInt(), CurrentBuffsAsInt(), CurrentDebuffsAsInt(), CurrentOtherEffectsAsInt());

    /// <summary>
    /// Whether <paramref name="icons"/> still shows the effects in force, read without making a list: the battle panel
    /// asks every frame and makes new icons only when the answer is no.
    /// </summary>
    public bool StillShows(StatusEffectIcons icons)
    {
        ArgumentNullException.ThrowIfNull(icons);
        return SameParameters(Buff, icons.Buffs) && SameParameters(Debuff, icons.Debuffs)
            && SameAilments(icons.Ailments) && SameOthers(icons.Others);
    }

    // The same walk in the same order as the Current* lists, so a match means the lists would be equal.
    private static bool SameParameters(Dictionary<ParameterType, int> amounts, IReadOnlyList<int> shown)
    {
        int i = 0;
        foreach (var (type, amount) in amounts)
        {
            if (amount <= 0) continue;
            if (i >= shown.Count || shown[i] != (int)type) return false;
            i++;
        }
        return i == shown.Count;
    }

    private bool SameAilments(IReadOnlyList<int> shown)
    {
        int i = 0;
        foreach (var (type, on) in StatusAilment)
        {
            if (!on.Value) continue;
            if (i >= shown.Count || shown[i] != (int)type) return false;
            i++;
        }
        return i == shown.Count;
    }

    private bool SameOthers(IReadOnlyList<int> shown)
    {
        int i = 0;
        if (HpRegene.Value > 0 && (i >= shown.Count || shown[i++] != (int)EffectType.HpRecover)) return false;
        if (SpRegene.Value > 0 && (i >= shown.Count || shown[i++] != (int)EffectType.SpRecover)) return false;
        return i == shown.Count;
    }
}
