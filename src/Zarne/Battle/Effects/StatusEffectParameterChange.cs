/*
 * Keeps a slot's parameter map in step with one buff or debuff. Apply subscribes the map to the
 * amount, calculates the amount and, for types that scale with HP, recalculates it whenever the
 * watched HP changes. Exit stops the watch and sets the amount to 0, which takes the contribution
 * back out through the same subscription. Subclasses choose the map and the presentation.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine.Rx;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>
/// A buff or debuff: its current contribution is one reactive value, and every change of it moves the slot's
/// map by exactly the difference, so the map always holds the sum of the contributions in force.
/// </summary>
public abstract class StatusEffectParameterChange : StatusEffect
{
    private readonly ReactiveProperty<int> amount = new(0);
    /// <summary>
    /// Held only for value types that scale with HP, and null again after Exit.
    /// </summary>
    private IDisposable? _hpWatch;

    protected StatusEffectParameterChange(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    /// <summary>This effect's current contribution.</summary>
    public IReadOnlyReactiveProperty<int> Amount => amount;
    public ParameterType Parameter => (ParameterType)Effect.Target;

    /// <summary>
    /// Looked up anew at each change, so it has to return the same dictionary from Apply to Exit
    /// for the differences to cancel out.
    /// </summary>
    protected abstract Dictionary<ParameterType, int> Map { get; }
    protected abstract string TypeColumn { get; }
    protected abstract string WordKey { get; }
    protected abstract Zarne.Engine.Color PopupColor { get; }
    protected abstract string EffectName { get; }

    public override void Apply()
    {
        if (TargetBuddy.IsDead)
        {
            Finish();
            return;
        }
        // The last amount written to the map. With 30 there from others, an amount going 0, 20,
        // 15, 0 makes the entry 30, 50, 45, 30.
        int previous = 0;
        OnFinishDisposable.Add(amount.Subscribe(current =>
        {
            Map[Parameter] = Map.GetValueOrDefault(Parameter) - previous + current;
            previous = current;
        }));
        // Calculated after subscribing, so that the step from 0 reaches the map as a change.
        CalcValue();
        // Types outside these four get no watch, even if their status is itself an HP value; their
        // amount stands until CalcValue is called again.
        var watched = ValueType switch
        {
            EffectValueType.UserStatusProportionalToHp or EffectValueType.UserStatusInverseProportionalToHp => User?.Buddy,
            EffectValueType.TargetStatusProportionalToHp or EffectValueType.TargetStatusInverseProportionalToHp => TargetBuddy,
            _ => null,
        };
        if (watched is not null) _hpWatch = watched.CurrentHpProperty.Subscribe(_ => CalcValue());
    }

    /// <summary>
    /// Reads base statuses, so this effect's own change to the map cannot feed back into its
    /// amount.
    /// </summary>
    public void CalcValue()
    {
        switch (ValueType)
        {
            case EffectValueType.Fixed:
                amount.Value = Effect.Value;
                break;
            case EffectValueType.UserStatus:
                amount.Value = CalcDefault(StatusEffectUtility.GetBaseStatus(User, Effect.Status));
                break;
            case EffectValueType.TargetStatus:
                amount.Value = CalcDefault(StatusEffectUtility.GetBaseStatus(Target, Effect.Status));
                break;
            case EffectValueType.UserStatusProportionalToHp:
                amount.Value = CalcProportionalToHp(StatusEffectUtility.GetBaseStatus(User, Effect.Status), User?.Buddy);
                break;
            case EffectValueType.TargetStatusProportionalToHp:
                amount.Value = CalcProportionalToHp(StatusEffectUtility.GetBaseStatus(Target, Effect.Status), TargetBuddy);
                break;
            case EffectValueType.UserStatusInverseProportionalToHp:
                amount.Value = CalcInverseProportionalToHp(StatusEffectUtility.GetBaseStatus(User, Effect.Status), User?.Buddy);
                break;
            case EffectValueType.TargetStatusInverseProportionalToHp:
                amount.Value = CalcInverseProportionalToHp(StatusEffectUtility.GetBaseStatus(Target, Effect.Status), TargetBuddy);
                break;
            default:
                // The amount stays as it was, which is 0 if nothing has set it yet.
                LogUndefined(TypeColumn);
                break;
        }
    }

    public int CalcDefault(int v) => Percent(v);

    /// <summary>
    /// Runs from 0 at no HP to the full amount at full HP. Multiplying before the integer division
    /// matters: 20 * 50 / 200 is 5, while 50 / 200 first would give 0.
    /// </summary>
    public int CalcProportionalToHp(int v, Buddy? buddy) =>
        buddy is null || buddy.MaxHp.Value == 0 ? 0 : CalcDefault(v) * buddy.CurrentHp / buddy.MaxHp.Value;

    /// <summary>
    /// The mirror case: 0 at full HP, and 20 * 150 / 200 = 15 with 50 of 200 HP left.
    /// </summary>
    public int CalcInverseProportionalToHp(int v, Buddy? buddy) =>
        buddy is null || buddy.MaxHp.Value == 0 ? 0 : CalcDefault(v) * (buddy.MaxHp.Value - buddy.CurrentHp) / buddy.MaxHp.Value;

    public override void ApplyPerformance(SkillHitEvent? e)
    {
        if (TargetBuddy.IsDead) return;
        if (ShowMissIfFailed(e)) return;
        base.ApplyPerformance(e);
        HandOver(e, BattlePopup.Text(PopupColor, IsCounter, EnumsExtension.GetWordKey(Parameter), WordKey), EffectName);
    }

    public override void Exit()
    {
        // The watch goes first, or a later HP change could put an amount back after the reset. The
        // reset itself needs the map subscription to be still alive.
        _hpWatch?.Dispose();
        _hpWatch = null;
        amount.Value = 0;
        base.Exit();
    }

    public override void Dispose()
    {
        // Stopped before the amount is disposed, because its callback writes to the amount.
        _hpWatch?.Dispose();
        base.Dispose();
        amount.Dispose();
    }
}
