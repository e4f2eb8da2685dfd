/*
 * Keeps the state and the standing rules shared by EnemyBuddy and MyBuddy. A derived slot sets its
 * actors, then the maximum values, then calls ResetParameter, and only then the base Initialize,
 * whose watches need the values and flags made before. From there the watches react by themselves:
 * actual HP at 0 clears queued actions and ends effects, displayed HP at 0 switches passive skills
 * off, and IsDown and Lock have their own reactions. Pop-ups gather in a list until
 * PlayBattleEffect hands them over. Dispose ends the watches before the values they read.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Subjects;
using Zarne.Battle.Presentation;
using Zarne.Engine.Rx;
using Zarne.Quest;

namespace Zarne.Battle.Slots;

/// <summary>
/// One battle slot of either side: its actors and all battle state they share (HP and SP, each actual and
/// displayed, the action gauge, ailments, buffs and debuffs, regeneration, status effects, pending pop-ups).
/// </summary>
public abstract partial class Buddy : IDisposable
{
    /// <summary>
    /// The unit in front now, not a fixed one: MyBuddy.Change swaps it with subActor. It must be
    /// set before Initialize.
    /// </summary>
    protected Actor? mainActor;
    protected Actor? subActor;
    private readonly Subject<int> onDamage = new();
    private readonly Subject<int> onDamageDisplay = new();
    private readonly ReactiveProperty<float> battleGauge = new(0f);
    private readonly ReactiveProperty<int> currentHp = new(0);
    private readonly ReactiveProperty<float> currentSp = new(0f);
    private readonly List<BattleEffectEntry> battleEffects = new();
    private bool _disposed;

    protected Buddy(BattleContext context) => Context = context;

    public BattleContext Context { get; }
    /// <summary>Subscriptions that end with the slot.</summary>
    protected CompositeDisposable Lifetime { get; } = new();

    public int Index { get; private set; }
    public PositionIndex PositionIndex { get; private set; }
    public Vector3 LocalPosition { get; set; }
    /// <summary>
    /// Overrides both arguments of SetActive, but is read only during that call, so a change shows
    /// at the next one.
    /// </summary>
    public bool IsHide { get; set; }
    public bool IsNoDead { get; set; }
    public ReactiveProperty<bool> IsDown { get; } = new(false);
    public ReactiveProperty<bool> IsSkillStandby { get; } = new(false);
    public ReactiveProperty<int> DisplayHp { get; } = new(0);
    public ReactiveProperty<int> MaxHp { get; } = new(0);
    public ReactiveProperty<float> DisplaySp { get; } = new(0f);
    public ReactiveProperty<int> MaxSp { get; } = new(0);
    /// <summary>
    /// ResetParameter gives every type a flag and later only switches existing flags off, so
    /// subscriptions to them outlast a reset.
    /// </summary>
    public Dictionary<StatusAilmentType, ReactiveProperty<bool>> StatusAilment { get; } = new();
    /// <summary>
    /// ResetParameter puts in every type with 0; GetParameter indexes directly and would throw on a
    /// missing key.
    /// </summary>
    public Dictionary<ParameterType, int> Buff { get; } = new();
    public Dictionary<ParameterType, int> Debuff { get; } = new();
    public ReactiveProperty<int> HpRegene { get; } = new(0);
    public ReactiveProperty<int> SpRegene { get; } = new(0);
    public StatusEffectList StatusEffects { get; } = new();
    /// <summary>
    /// Effects waiting to leave StatusEffects; UpdateStatusEffects takes them out at the start of
    /// its next call.
    /// </summary>
    public List<StatusEffect> RemoveStatusEffects { get; } = new();
    public IReadOnlyList<BattleEffectEntry> BattleEffects => battleEffects;

    public Actor MainActor => mainActor ?? throw new InvalidOperationException($"Battle slot {Index} has no main actor");
    public virtual Actor? SubActor => subActor;
    /// <summary>
    /// Reads the field, as the rest of this class does, because EnemyBuddy's SubActor logs an error
    /// when asked.
    /// </summary>
    public bool ExistSubActor => subActor is not null;

    public int CurrentHp => currentHp.Value;
    public float CurrentSp => currentSp.Value;
    public float BattleGauge => battleGauge.Value;
    public IReadOnlyReactiveProperty<int> CurrentHpProperty => currentHp;
    public IReadOnlyReactiveProperty<float> CurrentSpProperty => currentSp;
    public IReadOnlyReactiveProperty<float> BattleGaugeProperty => battleGauge;
    public IObservable<int> OnDamage => onDamage;
    public IObservable<int> OnDamageDisplay => onDamageDisplay;

    /// <summary>
    /// Follows actual HP, so a slot can be dead while DisplayHp is still above 0.
    /// </summary>
    public bool IsAlive => currentHp.Value > 0;
    public bool IsDead => !IsAlive;
    public bool IsStandby => battleGauge.Value >= 1f;

    public bool IsOverrideMotion
    {
        get => MainActor.IsOverrideMotion;
        set
        {
            MainActor.IsOverrideMotion = value;
            if (subActor is not null) subActor.IsOverrideMotion = value;
        }
    }

    /// <summary>Ties a subscription to the slot's life.</summary>
    public void AddLifetime(IDisposable subscription) => Lifetime.Add(subscription);

    public bool HasAilment(StatusAilmentType type) => StatusAilment.TryGetValue(type, out var flag) && flag.Value;

    /// <summary>Stores the place and starts the watches that keep the slot's rules for its whole life.</summary>
    public virtual void Initialize(int index, PositionIndex positionIndex)
    {
        Index = index;
        PositionIndex = positionIndex;
        // On death the standby ends and the queued actions of both actors go, so the queue no
        // longer holds actions of a dead slot.
        Lifetime.Add(currentHp.Subscribe(_ =>
        {
            if (IsAlive) return;
            IsSkillStandby.Value = false;
            Context.SkillQueue.RemoveAll(MainActor);
            if (subActor is not null) Context.SkillQueue.RemoveAll(subActor);
            // Walks a copy, so the loop stays valid if Finish changes the list.
            foreach (var effect in StatusEffects.ToArray()) effect.Finish();
        }));
        // Passive skills go off with displayed HP, which may reach 0 later than actual HP.
        Lifetime.Add(DisplayHp.Subscribe(hp =>
        {
            if (hp < 1) InactivePassiveSkill(Zarne.Quest.PassiveActiveFlag.All, false);
        }));
        Lifetime.Add(IsDown.Subscribe(down =>
        {
            if (down) Down();
        }));
        // Runs when the flag is notified, on or off, and reads MainActor at that moment, so after
        // a swap it clears the skills of the actor then in front.
        Lifetime.Add(StatusAilment[StatusAilmentType.Lock].Subscribe(_ => Context.SkillQueue.RemoveAllSkill(MainActor)));
    }

    public void SetBattleEffect(BattlePopup? popup, string? effectName, bool atPerformancePoint = false, bool inZarneBurst = false) =>
        battleEffects.Add(new BattleEffectEntry(popup, effectName, atPerformancePoint, inZarneBurst));

    /// <summary>Hands the waiting pop-ups to the look and empties the list.</summary>
    public void PlayBattleEffect()
    {
        if (battleEffects.Count == 0) return;
        // Copied and cleared before the call, so an entry added while these play waits for the
        // next call instead of being lost.
        var entries = battleEffects.ToArray();
        battleEffects.Clear();
        Context.Presentation.PlayBattleEffects(this, entries);
    }

    public void SetActive(bool value) => SetActive(value, value);

    public virtual void SetActive(bool mainValue, bool subValue)
    {
        MainActor.SetActive(mainValue && !IsHide);
        subActor?.SetActive(subValue && !IsHide);
    }

    /// <summary>Plays a state on both actors even while they do not take ordinary requests.</summary>
    public void SetAnimatorState(string stateName)
    {
        MainActor.ForceSetSpineAnimatorState(stateName, true);
        subActor?.ForceSetSpineAnimatorState(stateName, true);
    }

    public void SetSpineAnimatorState(string stateName, bool isPlaySameState)
    {
        MainActor.SetSpineAnimatorState(stateName, isPlaySameState);
        subActor?.SetSpineAnimatorState(stateName, isPlaySameState);
    }

    public void SetSpineAnimatorState(SpineAnimatorState state, bool isPlaySameState) =>
        SetSpineAnimatorState(Zarne.Quest.EnumsExtension.GetString(state), isPlaySameState);

    /// <summary>Starts the state on both actors; the wait ends when every one has run its length.</summary>
    public Flow.BattleWait SetSpineAnimatorStateObservable(SpineAnimatorState state)
    {
        var waits = new List<Flow.BattleWait> { MainActor.SetSpineAnimatorStateObservable(state) };
        if (subActor is not null) waits.Add(subActor.SetSpineAnimatorStateObservable(state));
        return Flow.BattleWait.All(waits);
    }

    public void SetSpineAnimationSpeed(int value)
    {
        MainActor.SetSpineAnimationSpeed(value);
        subActor?.SetSpineAnimationSpeed(value);
    }

    public void Down()
    {
        MainActor.PlayVoice(Actor.VoiceType.Dead, -1);
        SetSpineAnimatorState(SpineAnimatorState.Down, false);
    }

    public void PlaySE(string cueName) => Context.Presentation.PlaySE(cueName);

    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Goes first, so that disposing the values below cannot set off a watch; the actors are
        // left to the subclasses, which dispose them afterwards.
        Lifetime.Dispose();
        currentHp.Dispose();
        currentSp.Dispose();
        MaxHp.Dispose();
        MaxSp.Dispose();
        DisplayHp.Dispose();
        DisplaySp.Dispose();
        HpRegene.Dispose();
        SpRegene.Dispose();
        onDamage.Dispose();
        onDamageDisplay.Dispose();
        battleGauge.Dispose();
        StatusEffects.Dispose();
        foreach (var flag in StatusAilment.Values) flag.Dispose();
        IsSkillStandby.Dispose();
        IsDown.Dispose();
        GC.SuppressFinalize(this);
    }
}
