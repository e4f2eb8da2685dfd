/*
 * Flattens the differing master rows of the effect types into one common set of numbers. The
 * two-argument constructor picks the table by effect type through Fill, while the others take the
 * numbers directly or copy them from another model. All routes write the duration through the
 * ActiveTime property, which turns very long durations into an endless one. OverrideValue can
 * afterwards replace duration, interval and amount for the two recovery types.
 */
using Zarne.Engine;
using Zarne.Master;

namespace Zarne.Quest.Model;

/// <summary>The numbers of one effect row; what Type, Status, Value and Target mean depends on the effect type.</summary>
public sealed class EffectModel
{
    /// <summary>Durations at or above this last until the effect is removed.</summary>
    public const int MAX_EFFECT_ACTIVE_TIME = 9999;
    public const int POISON_INTERVAL = 3;

    private int _activeTime;

    /// <summary>
    /// With a missing row or a type Fill has no case for, the ids are kept and the other numbers
    /// stay 0.
    /// </summary>
    public EffectModel(int effectId, int effectType)
    {
        EffectId = effectId;
        EffectType = effectType;
        Fill(effectId, effectType);
    }

    public EffectModel(int effectId, int effectType, int successPer, int activeTime, int activeInterval,
        int type, int status, int value, int target)
    {
        EffectId = effectId;
        EffectType = effectType;
        SuccessPer = successPer;
        ActiveTime = activeTime;
        ActiveInterval = activeInterval;
        Type = type;
        Status = status;
        Value = value;
        Target = target;
    }

    /// <summary>
    /// Copying an endless duration is stable: int.MaxValue passes the setter's limit again and
    /// comes out unchanged.
    /// </summary>
    public EffectModel(EffectModel other)
        : this(other.EffectId, other.EffectType, other.SuccessPer, other.ActiveTime, other.ActiveInterval,
            other.Type, other.Status, other.Value, other.Target)
    {
    }

    public int EffectId { get; set; }
    public int EffectType { get; set; }

    public int ActiveTime
    {
        get => _activeTime;
        // 9998 is stored as it is, while 9999 and above become int.MaxValue. A reader therefore
        // never gets 9999 back and should compare with >= MAX_EFFECT_ACTIVE_TIME.
        set => _activeTime = value >= MAX_EFFECT_ACTIVE_TIME ? int.MaxValue : value;
    }

    public int ActiveInterval { get; set; }
    public int SuccessPer { get; set; }
    public int Type { get; set; }
    public int Status { get; set; }
    public int Value { get; set; }
    public int Target { get; set; }

    /// <summary>
    /// The cast does not check the number, so an undefined type gives an unnamed enum value. In
    /// this class EffectType is also the int property, which is why enum members are written as
    /// Quest.EffectType.
    /// </summary>
    public EffectType Kind => (EffectType)EffectType;

    /// <summary>Weapon skills carry their own duration, interval and amount for the recoveries.</summary>
    public void OverrideValue(int effectType, int value1, int value2, int value3)
    {
        // The test is on the argument, not on the model's own EffectType. Any other type is logged
        // and leaves the numbers as they were.
        if (effectType is not ((int)Quest.EffectType.SpRecover or (int)Quest.EffectType.HpRecover))
        {
            Log.Error("定義されてない武器スキルタイプ");
            return;
        }
        // Only these three change; SuccessPer, Type, Status and Target keep what they had.
        ActiveTime = value1;
        ActiveInterval = value2;
        Value = value3;
    }

    private void Fill(int id, int effectType)
    {
        // Each case maps its table's columns onto the same seven arguments and passes 0 where it
        // takes nothing from the row, so a 0 in Target may only mean that the type does not use
        // it.
        switch ((EffectType)effectType)
        {
            case Quest.EffectType.Damage:
                // The damage base travels in Status, so code handling damage has to read it from
                // there.
                if (Missing(EffectDamage.Get(id), "m_effect_damage", id) is { } d)
                    Set(d.success_per, d.active_time, d.active_interval, d.damage_type, d.damage_base, d.damage_value, 0);
                break;
            case Quest.EffectType.HpRecover:
                if (Missing(EffectHpRecover.Get(id), "m_effect_hp_recover", id) is { } hr)
                    Set(hr.success_per, hr.active_time, hr.active_interval, hr.hp_recover_type, hr.hp_recover_status, hr.hp_recover_value, 0);
                break;
            case Quest.EffectType.HpReduce:
                // Reductions pass no duration or interval, unlike the recoveries above.
                if (Missing(EffectHpReduce.Get(id), "m_effect_hp_reduce", id) is { } hd)
                    Set(hd.success_per, 0, 0, hd.hp_reduce_type, hd.hp_reduce_status, hd.hp_reduce_value, 0);
                break;
            case Quest.EffectType.SpRecover:
                if (Missing(EffectSpRecover.Get(id), "m_effect_sp_recover", id) is { } sr)
                    Set(sr.success_per, sr.active_time, sr.active_interval, sr.sp_recover_type, sr.sp_recover_status, sr.sp_recover_value, 0);
                break;
            case Quest.EffectType.SpReduce:
                if (Missing(EffectSpReduce.Get(id), "m_effect_sp_reduce", id) is { } sd)
                    Set(sd.success_per, 0, 0, sd.sp_reduce_type, sd.sp_reduce_status, sd.sp_reduce_value, 0);
                break;
            case Quest.EffectType.Resurrection:
                if (Missing(EffectResurrection.Get(id), "m_effect_resurrection", id) is { } rs)
                    Set(rs.success_per, 0, 0, rs.resurrection_type, 0, rs.resurrection_value, 0);
                break;
            case Quest.EffectType.StatusAilment:
                if (Missing(EffectStatusAilment.Get(id), "m_effect_status_ailment", id) is { } sa)
                {
                    // The interval is not read from the row: poison gets POISON_INTERVAL and every
                    // other ailment 0.
                    Set(sa.success_per, sa.active_time,
                        sa.status_ailment_type == (int)StatusAilmentType.Poison ? POISON_INTERVAL : 0,
                        sa.status_ailment_type, 0, sa.status_ailment_value, 0);
                }
                break;
            case Quest.EffectType.StatusAilmentRecover:
                // Only the success rate and the ailment to remove matter here, so Value stays 0.
                if (Missing(EffectStatusAilmentRecover.Get(id), "m_effect_status_ailment_recover", id) is { } ar)
                    Set(ar.success_per, 0, 0, ar.status_ailment_type, 0, 0, 0);
                break;
            case Quest.EffectType.Buff:
                // Buffs and debuffs, and their removals, take no success rate from the row and are
                // given 100.
                if (Missing(EffectBuff.Get(id), "m_effect_buff", id) is { } b)
                    Set(100, b.active_time, 0, b.buff_type, b.buff_status, b.buff_value, b.buff_target);
                break;
            case Quest.EffectType.BuffRecover:
                // Only the target is taken from the row; type and status are 0, so they do not
                // name a particular buff.
                if (Missing(EffectBuffRecover.Get(id), "m_effect_buff_recover", id) is { } br)
                    Set(100, 0, 0, 0, 0, 0, br.buff_target);
                break;
            case Quest.EffectType.Debuff:
                if (Missing(EffectDebuff.Get(id), "m_effect_debuff", id) is { } db)
                    Set(100, db.active_time, 0, db.buff_type, db.buff_status, db.buff_value, db.debuff_target);
                break;
            case Quest.EffectType.DebuffRecover:
                if (Missing(EffectDebuffRecover.Get(id), "m_effect_debuff_recover", id) is { } dr)
                    Set(100, 0, 0, 0, 0, 0, dr.debuff_target);
                break;
        }
    }

    /// <summary>
    /// Passes the row through so that the caller can log and test it in one expression; a null row
    /// then skips Set.
    /// </summary>
    private static T? Missing<T>(T? row, string table, int id) where T : class
    {
        if (row is null) Log.Error($"{table}にeffect_id:{id}が存在しない");
        return row;
    }

    /// <summary>
    /// ActiveTime is assigned through its property rather than the field, so the endless limit
    /// applies to master rows too.
    /// </summary>
    private void Set(int successPer, int activeTime, int activeInterval, int type, int status, int value, int target)
    {
        SuccessPer = successPer;
        ActiveTime = activeTime;
        ActiveInterval = activeInterval;
        Type = type;
        Status = status;
        Value = value;
        Target = target;
    }
}
