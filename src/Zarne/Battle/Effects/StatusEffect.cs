using System.Reactive.Disposables;
using System.Reactive.Subjects;
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>
/// One effect row landed on one target. Apply changes the actual state when the effect enters; ApplyPerformance
/// changes the displayed values and describes the pop-up, at entry or at the performance's hit. It ages only
/// after its first performance and ends by raising its finish signal.
/// </summary>
public abstract class StatusEffect : IDisposable
{
    private readonly EffectModel? effect;
    private readonly Subject<System.Reactive.Unit> onFinish = new();
    private bool _disposed;
    protected bool isEnable;

    protected StatusEffect(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
    {
        Skill = skill;
        this.effect = effect;
        IsSuccess = isSuccess;
        IsCritical = isCritical;
        User = user;
        Target = target;
        TargetBuddy = target.Buddy;
        IsApplyEnable = isApplyEnable;
        Category = category;
        IsReleasable = skill is null || SkillTrigger.Get(skill.skill_trigger_id) is not { } trigger || trigger.IsReleasable;
    }

    public Skill? Skill { get; }
    /// <summary>The effect row; a model of all ones when there is none.</summary>
    public EffectModel Effect => effect ?? new EffectModel(1, 1, 1, 1, 1, 1, 1, 1, 1);
    public Actor Target { get; }
    public Buddy TargetBuddy { get; }
    public Actor? User { get; }
    public bool IsSuccess { get; }
    public bool IsCritical { get; }
    public bool IsIgnore { get; set; }
    public bool IsApplyEnable { get; }
    public SkillCategory Category { get; }
    public float ActiveTimer { get; private set; }
    public float IntervalTimer { get; private set; }
    public bool IsReleasable { get; }
    public IObservable<System.Reactive.Unit> OnFinish => onFinish;
    public CompositeDisposable OnFinishDisposable { get; } = new();
    public bool IsEnable => isEnable;

    public EffectType EffectType => (EffectType)Effect.EffectType;
    public EffectValueType ValueType => (EffectValueType)Effect.Type;
    public bool IsCounter => Category == SkillCategory.CounterSkill;
    public bool IsIntervalEffect => Effect.ActiveInterval > 0;
    public bool IsApplicable => IsIntervalEffect && IntervalTimer >= Effect.ActiveInterval;
    public bool IsFinish => ActiveTimer >= Effect.ActiveTime;

    protected BattleContext Context => TargetBuddy.Context;

    public virtual void Enter()
    {
        Apply();
        if (IsApplyEnable) ApplyPerformance(null);
    }

    public virtual void Exit() => Dispose();

    // An effect that acts only over time applies nothing at its start.
    public virtual void Apply() { }

    public virtual void ApplyPerformance(SkillHitEvent? e) => isEnable = true;

    public void Update(float deltaTime, bool inBattleAction)
    {
        if (!isEnable) return;
        ActiveTimer += deltaTime;
        IntervalTimer += deltaTime;
        if (inBattleAction) return;
        if (IsApplicable)
        {
            Apply();
            ApplyPerformance(null);
            IntervalTimer = 0f;
        }
        if (IsFinish) Finish();
    }

    /// <summary>Raises the finish signal; an effect already released ignores it.</summary>
    public void Finish()
    {
        if (_disposed) return;
        onFinish.OnNext(System.Reactive.Unit.Default);
    }

    /// <summary>The user's own effects at a battle hit stand at the performance figure.</summary>
    public bool IsBattlePerformance(SkillHitEvent? e) =>
        e is not null && User == Target && e.IsBattleProcess && e.HasMainUnit;

    /// <summary>Queues this effect's pop-up and visual effect on the target's slot.</summary>
    protected void HandOver(SkillHitEvent? e, BattlePopup? popup, string? effectName) =>
        TargetBuddy.SetBattleEffect(popup, string.IsNullOrEmpty(effectName) ? null : effectName, IsBattlePerformance(e),
            Skill?.is_zarne_burst == 1);

    /// <summary>A failed effect shows the miss mark in place of its own look.</summary>
    protected bool ShowMissIfFailed(SkillHitEvent? e)
    {
        if (IsSuccess) return false;
        isEnable = true;
        HandOver(e, BattlePopup.Miss(IsCounter), null);
        return true;
    }

    /// <summary>trunc(float(base × Value) × 0.01), the integer product first.</summary>
    protected int Percent(int baseValue) => (int)((float)(baseValue * Effect.Value) * 0.01f);

    protected void LogUndefined(string column) => Log.Error($"{column}{Effect.Type}は定義されていません");

    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        onFinish.Dispose();
        OnFinishDisposable.Dispose();
        GC.SuppressFinalize(this);
    }
}
