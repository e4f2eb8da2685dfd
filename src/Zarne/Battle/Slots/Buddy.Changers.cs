/*
 * Changes a slot's HP, SP and action gauge. HP and SP each exist twice, actual and displayed, and
 * the isActual and isDisplay flags choose which copy a call moves; the short overloads move both.
 * A caller that splits one change into two calls must pass the same value to each, or the copies
 * drift apart.
 */
namespace Zarne.Battle.Slots;

public abstract partial class Buddy
{
    public void HpDamage(int value) => HpDamage(value, true, true);

    public void HpDamage(int value, bool isActual, bool isDisplay)
    {
        // With IsNoDead set, 50 damage on 30 HP leaves 1 instead of 0; SetHp does not read the
        // flag.
        int floor = IsNoDead ? 1 : 0;
        if (isActual)
        {
            currentHp.Value = Math.Max(floor, currentHp.Value - value);
            // Listeners get the full hit, not the HP lost: 50 damage on 30 HP publishes 50, after
            // HP is already lowered.
            onDamage.OnNext(value);
        }
        if (isDisplay)
        {
            DisplayHp.Value = Math.Max(floor, DisplayHp.Value - value);
            onDamageDisplay.OnNext(value);
        }
    }

    public void HpRecover(int value) => HpRecover(value, true, true);

    public void HpRecover(int value, bool isActual, bool isDisplay)
    {
        if (isActual) currentHp.Value = Math.Min(currentHp.Value + value, MaxHp.Value);
        if (isDisplay) DisplayHp.Value = Math.Min(DisplayHp.Value + value, MaxHp.Value);
    }

    public void SetHp(int value) => SetHp(value, true, true);

    public void SetHp(int value, bool isActual, bool isDisplay)
    {
        if (isActual) currentHp.Value = Math.Clamp(value, 0, MaxHp.Value);
        if (isDisplay) DisplayHp.Value = Math.Clamp(value, 0, MaxHp.Value);
    }

    public void SpDamage(float value) => SpDamage(value, true, true);

    public void SpDamage(float value, bool isActual, bool isDisplay)
    {
        if (isActual) currentSp.Value = Math.Clamp(currentSp.Value - value, 0f, MaxSp.Value);
        if (isDisplay) DisplaySp.Value = Math.Clamp(DisplaySp.Value - value, 0f, MaxSp.Value);
    }

    public void SpRecover(float value) => SpRecover(value, true, true);

    public void SpRecover(float value, bool isActual, bool isDisplay)
    {
        // A negative recovery (a reduction through this path) never leaves SP below 0.
        if (isActual) currentSp.Value = Math.Clamp(currentSp.Value + value, 0, MaxSp.Value);
        if (isDisplay) DisplaySp.Value = Math.Clamp(DisplaySp.Value + value, 0, MaxSp.Value);
    }

    public void SetSp(int value) => SetSp(value, true, true);

    public void SetSp(int value, bool isActual, bool isDisplay)
    {
        if (isActual) currentSp.Value = Math.Clamp(value, 0, MaxSp.Value);
        if (isDisplay) DisplaySp.Value = Math.Clamp(value, 0, MaxSp.Value);
    }

    /// <summary>Fills the gauge at the main actor's speed: empty to full in (301 − speed) ÷ 60 s.</summary>
    public void IncreaseBattleGauge(float deltaTime)
    {
        // The step is clamped, not the sum, so the gauge can end a little over 1; IsStandby
        // therefore tests for 1 or more.
        if (battleGauge.Value >= 1f) return;
        // GetParameter keeps Speed within 60 to 250, so t stays positive: speed 181 gives 120 / 60
        // = 2 s, and a 0.5 s frame adds 0.25.
        float t = (301 - GetParameter(MainActor, ParameterType.Speed)) / 60f;
        battleGauge.Value += Math.Clamp(deltaTime / t, 0f, 1f);
    }

    public void ResetBattleGauge() => battleGauge.Value = 0f;
    public void SetBattleGauge(float value) => battleGauge.Value = value;
}
