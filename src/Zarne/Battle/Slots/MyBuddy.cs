/*
 * Runs a party slot whose one or two units share HP, SP and gauge. Create builds the actors and
 * initializes the slot; during the fight UpdateRecastTimer and UpdateFace keep its timers and face
 * current. Change swaps the two actor fields, resets what the front unit had gathered and tells
 * the OnChange listeners. The passive skill overrides add the weapon skills of both units and the
 * friend skill to what the base class handles. The slot also keeps the gimmick tool and the wire
 * shown with the main actor.
 */
using System.Reactive.Disposables;
using System.Reactive.Subjects;
using Zarne.Battle.Presentation;
using Zarne.Engine.Rx;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.Slots;

/// <summary>A slot of the party: a main unit that acts and an optional sub unit behind it that can swap in.</summary>
public sealed class MyBuddy : Buddy
{
    /// <summary>
    /// Seconds; while it runs, UpdateRecastTimer also holds back the recast of the unit behind.
    /// </summary>
    public const float ACTOR_CHANGE_RECAST_TIME = 3.0f;

    /// <summary>Start places by slot index for a wave the party walks into.</summary>
    public static readonly IReadOnlyDictionary<int, System.Numerics.Vector3> SHORT_ACTION_INITIAL_POSITION = new Dictionary<int, System.Numerics.Vector3>
    {
        [0] = new(14f, -0.7f, 0f), [1] = new(16f, -1.5f, 0f), [2] = new(17f, 0f, 0f),
    };

    /// <summary>Start places by slot index for a wave the party jumps or swings into.</summary>
    public static readonly IReadOnlyDictionary<int, System.Numerics.Vector3> LONG_ACTION_INITIAL_POSITION = new Dictionary<int, System.Numerics.Vector3>
    {
        [0] = new(24f, -0.7f, 0f), [1] = new(26f, -1.5f, 0f), [2] = new(27f, 0f, 0f),
    };

    private readonly Subject<Buddy> onChange = new();
    private PassiveSkillModel? friendSkill;

    private MyBuddy(BattleContext context) : base(context) { }

    public new MyActor MainActor => (MyActor)base.MainActor;
    public override Actor? SubActor => subActor;
    public MyActor? SubMyActor => (MyActor?)subActor;
    public PassiveSkillModel? FriendSkill => friendSkill;
    public ReactiveProperty<SDCharacterFaceType> FaceType { get; } = new(SDCharacterFaceType.Default);
    public ReactiveProperty<bool> IsChange { get; } = new(false);
    public IObservable<Buddy> OnChange => onChange;
    public ReactiveProperty<bool> CanChange { get; } = new(false);
    /// <summary>
    /// Set by Change and lowered without a floor, so it runs on below 0; test it with &lt;= 0.
    /// </summary>
    public ReactiveProperty<float> ChangeRecastTimer { get; } = new(0f);
    /// <summary>
    /// For subscriptions that last until the next swap: Change disposes this container and puts in
    /// a new one, so fetch it again after OnChange.
    /// </summary>
    public CompositeDisposable OnChangeDisposable { get; private set; } = new();
    /// <summary>Whether the wire hanging from the main actor is shown (hidden for flight units).</summary>
    public bool IsWireVisible { get; private set; }

    /// <param name="friendSkillId">The support friend's skill id; 0 for none.</param>
    public static MyBuddy Create(BattleContext context, int index, PositionIndex positionIndex,
        MyActorSource mainUnit, MyActorSource? subUnit, int friendSkillId = 0)
    {
        var buddy = new MyBuddy(context);
        buddy.mainActor = MyActor.Create(buddy, index, positionIndex, mainUnit);
        if (subUnit is not null)
        {
            buddy.subActor = MyActor.Create(buddy, index, positionIndex, subUnit);
            buddy.subActor.View.SetDepthOffset(SpineDepthOffset.Back);
        }
        buddy.Initialize(index, positionIndex, friendSkillId);
        return buddy;
    }

    public void Initialize(int index, PositionIndex positionIndex, int friendSkillId)
    {
        Initialize(index, positionIndex);
        if (friendSkillId != 0) friendSkill = new PassiveSkillModel(friendSkillId, SkillCategory.FriendSkill, null);
        // Fires on displayed HP but tests actual HP: once the slot is dead, the next change of the
        // shown value drops a pending swap and the waits of the front unit's skills.
        Lifetime.Add(DisplayHp.Subscribe(_ =>
        {
            if (IsAlive) return;
            IsChange.Value = false;
            if (MainActor.ActiveSkillOrNone is { } active) active.IsWait.Value = false;
            if (MainActor.ZarneBurstOrNone is { } burst) burst.IsWait.Value = false;
        }));
    }

    public override void Initialize(int index, PositionIndex positionIndex)
    {
        var main = base.MainActor;
        // Two units share the average, rounded down: 1000 and 1501 give 2501 / 2 = 1250.
        MaxHp.Value = subActor is null ? main.BaseParameter[ParameterType.Hp] : (main.BaseParameter[ParameterType.Hp]
            + subActor.BaseParameter[ParameterType.Hp]) / 2;
        MaxSp.Value = subActor is null ? main.BaseParameter[ParameterType.Sp] : (main.BaseParameter[ParameterType.Sp]
            + subActor.BaseParameter[ParameterType.Sp]) / 2;
        // Needs the maximum values above, and must precede the base Initialize, which looks up the
        // Lock flag made here.
        ResetParameter();
        base.Initialize(index, positionIndex);
    }

    public void InitPosition(ActorActionType actionType) => InitPosition(actionType, Index);

    /// <summary>
    /// Both tables hold indexes 0 to 2; another index throws.
    /// </summary>
    public void InitPosition(ActorActionType actionType, int index) =>
        LocalPosition = actionType is ActorActionType.None or ActorActionType.Barricade or ActorActionType.Arch or ActorActionType.None2F
            ? SHORT_ACTION_INITIAL_POSITION[index]
            : LONG_ACTION_INITIAL_POSITION[index];

    /// <summary>
    /// Null before CreateGimmickTool and after DestroyGimmickTool; ActivateGimmickTool and
    /// DestroyGimmickTool both accept that.
    /// </summary>
    public IGimmickTool? GimmickTool { get; private set; }

    /// <summary>Creates and keeps the tool of a gimmick's release motion.</summary>
    public IGimmickTool? CreateGimmickTool(int id) => GimmickTool = Context.CreateGimmickTool(this, id);

    public void ActivateGimmickTool() => GimmickTool?.Activate();

    /// <summary>A battle starts: the tool of the sneaking wave before it goes.</summary>
    public void DestroyGimmickTool()
    {
        GimmickTool?.Destroy();
        GimmickTool = null;
    }

    public static bool CheckFlightUnit(int unitId) => unitId is 313001001 or 313001002;

    /// <summary>
    /// Only a found wire is kept: after a null answer the next read asks the context again.
    /// </summary>
    private IQuestWireObject? wireObject;

    /// <summary>The wire hanging from the main actor, found when first asked.</summary>
    public IQuestWireObject? WireObject => wireObject ??= Context.CreateWireObject(this);

    public override void SetActive(bool mainValue, bool subValue)
    {
        base.SetActive(mainValue, subValue);
        IsWireVisible = mainValue && !CheckFlightUnit(MainActor.UnitId);
        WireObject?.SetActive(IsWireVisible);
    }

    public override void CheckPassiveSkillTrigger(float deltaTime, PassiveActiveFlag flag)
    {
        base.CheckPassiveSkillTrigger(deltaTime, flag);
        // The unit behind is checked as well, so its weapon skills can trigger without a swap.
        foreach (var skill in MainActor.WeaponSkillList) CheckPassiveSkillTrigger(skill, deltaTime, flag);
        if (SubMyActor is { } sub)
            foreach (var skill in sub.WeaponSkillList) CheckPassiveSkillTrigger(skill, deltaTime, flag);
        CheckPassiveSkillTrigger(friendSkill, deltaTime, flag);
    }

    public override void InactivePassiveSkill(PassiveActiveFlag flag, bool reset)
    {
        // Also reached from the base class's watch on DisplayHp, so weapon and friend skills go
        // off when the shown HP runs out.
        base.InactivePassiveSkill(flag, reset);
        foreach (var skill in MainActor.WeaponSkillList) skill.DisableEffect(flag, reset);
        if (SubMyActor is { } sub)
            foreach (var skill in sub.WeaponSkillList) skill.DisableEffect(flag, reset);
        friendSkill?.DisableEffect(flag, reset);
    }

    public void UpdateFace()
    {
        // The first match wins: shown HP of 0 beats everything, and a usable burst beats an
        // ailment. A paralysed slot with a usable burst shows Attack; under Lock the burst is
        // ruled out and the face is StatusAilment.
        if (DisplayHp.Value < 1) FaceType.Value = SDCharacterFaceType.StatusAilment;
        else if (!HasAilment(StatusAilmentType.Lock) && MainActor.ZarneBurstOrNone is { } burst && burst.Usable(CurrentSp))
            FaceType.Value = SDCharacterFaceType.Attack;
        else if (HasAilmentOtherThanTauntOrCounter())
            FaceType.Value = SDCharacterFaceType.StatusAilment;
        else FaceType.Value = SDCharacterFaceType.Default;
    }

    // Asked every frame by the face: a loop, no list.
    private bool HasAilmentOtherThanTauntOrCounter()
    {
        foreach (var (type, on) in StatusAilment)
            if (on.Value && type is not (StatusAilmentType.Taunt or StatusAilmentType.Counter)) return true;
        return false;
    }

    /// <summary>The sub actor steps in front and the main actor goes back.</summary>
    public void Change()
    {
        if (subActor is null) return;
        (mainActor, subActor) = (subActor, mainActor);
        mainActor!.View.SetDepthOffset(SpineDepthOffset.Front);
        subActor!.View.SetDepthOffset(SpineDepthOffset.Back);
        mainActor.View.PlayActorAnimatorState("GoFront");
        subActor!.View.PlayActorAnimatorState("GoBack");
        ((MyActor)mainActor).ResetSkill();
        ((MyActor)subActor).ResetSkill();
        ChangeRecastTimer.Value = ACTOR_CHANGE_RECAST_TIME;
        // Standby and gauge belong to the slot, not the unit, so without this the incoming unit
        // could act on what the other had gathered.
        IsSkillStandby.Value = false;
        ResetBattleGauge();
        IsChange.Value = false;
        // Replaced before the notification, so listeners to OnChange can add subscriptions for the
        // new front unit that are not disposed at once.
        OnChangeDisposable.Dispose();
        OnChangeDisposable = new CompositeDisposable();
        onChange.OnNext(this);
    }

    public void UpdateRecastTimer(float deltaTime)
    {
        MainActor.ActiveSkillOrNone?.UpdateRecastTimer(deltaTime);
        MainActor.ZarneBurstOrNone?.UpdateRecastTimer(deltaTime);
        ChangeRecastTimer.Value -= deltaTime;
        // With 1 s steps after a swap the timer goes 3, 2, 1, 0, and the unit behind starts to
        // recover in the third call; the front unit recovers throughout.
        if (SubMyActor is { } sub && ChangeRecastTimer.Value <= 0f)
        {
            sub.ActiveSkillOrNone?.UpdateRecastTimer(deltaTime);
            sub.ZarneBurstOrNone?.UpdateRecastTimer(deltaTime);
        }
    }

    public override void Dispose()
    {
        // The base call ends the watches first; they use the actors disposed next.
        base.Dispose();
        mainActor?.Dispose();
        subActor?.Dispose();
        friendSkill?.Dispose();
        FaceType.Dispose();
        ChangeRecastTimer.Dispose();
        OnChangeDisposable.Dispose();
        CanChange.Dispose();
        onChange.Dispose();
        IsChange.Dispose();
    }
}
