/*
 * Turns one weapon status row into bonuses that can be applied to a Parameter. Update copies the
 * row, then feeds its three type and value pairs to SetParameter, which sorts each into the fixed
 * bonuses or the rate bonuses. CalcParameter applies both to a given record. The two bonus records
 * are replaced, not cleared, on each Update, so a reference taken earlier keeps the old bonuses.
 */
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>One status row of an owned weapon: up to three fixed or percentage bonuses.</summary>
public sealed class UserWeaponStatusModel
{
    public const double PERCENT_RATE = 100.0;

    public UserWeaponStatusModel(TUserWeaponStatus record) => Update(record);

    public int pk_id { get; private set; }
    public int user_weapon_id { get; private set; }
    public int status_type_1 { get; private set; }
    public int status_type_2 { get; private set; }
    public int status_type_3 { get; private set; }
    public int status_value_1 { get; private set; }
    public int status_value_2 { get; private set; }
    public int status_value_3 { get; private set; }
    public int disp_skill_id { get; private set; }
    public Parameter AddParameter { get; private set; } = new();
    public RateParameter RateParameter { get; private set; } = new();
    public string Name => string.Empty;
    public string Descriptiion => string.Empty;

    /// <summary>Rebuilds both bonus records from the row, so repeated updates never accumulate.</summary>
    public void Update(TUserWeaponStatus record)
    {
        pk_id = record.Id;
        user_weapon_id = record.UserWeaponId;
        disp_skill_id = record.DispSkillId;
        status_type_1 = record.StatusType1;
        status_value_1 = record.StatusValue1;
        status_type_2 = record.StatusType2;
        status_value_2 = record.StatusValue2;
        status_type_3 = record.StatusType3;
        status_value_3 = record.StatusValue3;
        // Both records must be new before the SetParameter calls below, because those add to
        // whatever the properties hold at that moment.
        AddParameter = new Parameter();
        RateParameter = new RateParameter();
        SetParameter(status_type_1, status_value_1);
        SetParameter(status_type_2, status_value_2);
        SetParameter(status_type_3, status_value_3);
    }

    /// <summary>
    /// The float divisor keeps the fraction that integer division would drop: 25 gives 0.25 and 150
    /// gives 1.5. Nothing is clamped, so a negative value gives a negative rate.
    /// </summary>
    public static float PercentToRate(int value) => value / (float)PERCENT_RATE;

    /// <summary>
    /// Adds one bonus to the records this model holds now, so a call outside Update stacks on top
    /// of the row's own bonuses until the next Update. A type that matches no case changes nothing
    /// and raises no error.
    /// </summary>
    public void SetParameter(int status_type, int value)
    {
        var add = AddParameter;
        var rate = RateParameter;
        switch ((WeaponAddStatusType)status_type)
        {
            case WeaponAddStatusType.HP_FIXED: add.AddHP(value); break;
            case WeaponAddStatusType.HP_RATE: rate.AddHP(PercentToRate(value)); break;
            case WeaponAddStatusType.ATTACK_FIXED: add.AddAttack(value); break;
            case WeaponAddStatusType.ATTACK_RATE: rate.AddAttack(PercentToRate(value)); break;
            case WeaponAddStatusType.DEFENSE_FIXED: add.AddDefense(value); break;
            case WeaponAddStatusType.DEFENSE_RATE: rate.AddDefense(PercentToRate(value)); break;
            case WeaponAddStatusType.SPEED_FIXED: add.AddSpeed(value); break;
            case WeaponAddStatusType.SPEED_RATE: rate.AddSpeed(PercentToRate(value)); break;
            case WeaponAddStatusType.SEARCH_FIXED: add.AddSearch(value); break;
            case WeaponAddStatusType.SEARCH_RATE: rate.AddSearch(PercentToRate(value)); break;
            // From here on the value is added as it stands, without PercentToRate; only the five
            // stats above have a rate form.
            case WeaponAddStatusType.CRITICAL_FIXED: add.AddCritical(value); break;
            case WeaponAddStatusType.PARALYSIS_UP_FIXED: add.AddGiveParalysis(value); break;
            case WeaponAddStatusType.DARKNESS_UP_FIXED: add.AddGiveDark(value); break;
            case WeaponAddStatusType.POISON_UP_FIXED: add.AddGivePoison(value); break;
            case WeaponAddStatusType.SKILL_LOCK_UP_FIXED: add.AddGiveLock(value); break;
            case WeaponAddStatusType.PARALYSIS_RESIST_FIXED: add.AddResistParalysis(value); break;
            case WeaponAddStatusType.DARKNESS_RESIST_FIXED: add.AddResistDark(value); break;
            case WeaponAddStatusType.POISON_RESIST_FIXED: add.AddResistPoison(value); break;
            case WeaponAddStatusType.SKILL_LOCK_RESIST_FIXED: add.AddResistLock(value); break;
            case WeaponAddStatusType.ZARNE_BURST_DAMAGE_UP_FIXED: add.AddZarneBurstDamageUp(value); break;
            case WeaponAddStatusType.ACTIVE_SKILL_DAMAGE_UP_FIXED: add.AddActiveSkillDamageUp(value); break;
            case WeaponAddStatusType.FOLLOW_SKILL_DAMAGE_UP_FIXED: add.AddFollowSkillDamageUp(value); break;
            case WeaponAddStatusType.ZARNE_BURST_RECAST_TIME_DOWN_FIXED: add.AddZarneBurstRecastTimeDown(value); break;
            case WeaponAddStatusType.ACTIVE_SKILL_RECAST_TIME_DOWN_FIXED: add.AddActiveSkillRecastTimeDown(value); break;
            case WeaponAddStatusType.SP_UP_FIXED: add.AddSpUp(value); break;
        }
    }

    /// <summary>Replaces the record by itself plus this row's rate value, then adds the fixed bonuses.</summary>
    public void CalcParameter(ref Parameter parameter)
    {
        // The rate is taken from the incoming stats before the fixed bonuses are added, so those
        // are not scaled: 1000 HP with a 25 percent and a 50 fixed bonus gives 1000 + 250 + 50 =
        // 1300. Applying several rows in turn compounds, because each later row takes its rate
        // from the raised stats.
        parameter = parameter + parameter.CalcRateValue(RateParameter);
        parameter.Add(AddParameter);
    }
}
