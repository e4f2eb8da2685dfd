/*
 * Holds what party and enemy fighters share: parameters, skill models, animation requests and the
 * display of hits. Initialize must run first, because it sets the Buddy through which the actor
 * reaches the battle context, its view and its current parameters. CreateSkillEffect then starts a
 * performance and wires its hits back to OnSkillEffectEvent, which applies and shows the effects
 * resolved for the skill number of that hit. Subclasses add their own skills and voices and extend
 * Dispose to release them.
 */
using Zarne.Battle.Flow;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle;

/// <summary>
/// One fighter: base parameters, normal attack, passives and counter skill, and the effects of the performance
/// it started last. Its figure is an <see cref="IActorView"/>; the battle slot holds the state it shares.
/// </summary>
public abstract partial class Actor : IDisposable
{
    private readonly Dictionary<ParameterType, int> baseParameter = new();
    private readonly List<PassiveSkillModel> passiveSkillList = new();
    /// <summary>
    /// Starts as an empty map, so a hit reported before the first performance finds no effects
    /// instead of failing.
    /// </summary>
    private IReadOnlyDictionary<int, List<StatusEffect>> activatedStatusEffect = new Dictionary<int, List<StatusEffect>>();
    private IActorView? _view;

    public Buddy Buddy { get; private set; } = null!;
    public int Index { get; private set; }
    public PositionIndex PositionIndex { get; private set; }
    public string Name { get; private set; } = string.Empty;
    public int Style { get; private set; }
    public int Lv { get; private set; }
    /// <summary>
    /// While false, SetSpineAnimatorState drops its requests; ForceSetSpineAnimatorState ignores
    /// the flag.
    /// </summary>
    public bool IsOverrideMotion { get; set; } = true;
    public IReadOnlyDictionary<ParameterType, int> BaseParameter => baseParameter;
    public QuestSkillModel? NormalAttack { get; private set; }
    public IReadOnlyList<PassiveSkillModel> PassiveSkillList => passiveSkillList;
    public QuestSkillModel? CounterSkill { get; private set; }
    public IReadOnlyDictionary<int, List<StatusEffect>> ActivatedStatusEffect => activatedStatusEffect;
    public abstract bool IsEnemy { get; }

    /// <summary>
    /// The view is created on first use and then kept. Creation goes through Buddy, so reading this
    /// before Initialize fails.
    /// </summary>
    public IActorView View => _view ??= Buddy.Context.CreateActorView(this);

    public int GetStyle() => Style;

    public void Initialize(Buddy buddy, int index, PositionIndex posIndex, string name, int style, Parameter parameter,
        Skill? normalAttack, IReadOnlyList<Skill>? passiveSkillList, Skill? counterSkill, int lv)
    {
        Buddy = buddy;
        Index = index;
        PositionIndex = posIndex;
        Name = name;
        Style = style;
        // Add throws on a key that is already present, so an actor can't be initialized a second
        // time with the same parameter codes.
        foreach (var (code, value) in parameter.ByCode()) baseParameter.Add((ParameterType)code, value);
        if (normalAttack is not null) NormalAttack = new QuestSkillModel(normalAttack.skill_id, SkillCategory.NormalAttack, this);
        // Null and empty both mean no passives. The parameter hides the field of the same name,
        // hence the "this." when adding.
        if (passiveSkillList is { Count: > 0 })
        {
            foreach (var row in passiveSkillList)
                this.passiveSkillList.Add(new PassiveSkillModel(row.skill_id, SkillCategory.PassiveSkill, this));
        }
        if (counterSkill is not null) CounterSkill = new QuestSkillModel(counterSkill.skill_id, SkillCategory.CounterSkill, this);
        Lv = lv;
    }

    /// <summary>
    /// Asks the buddy for the value, while GetBaseParameter reads the number stored at Initialize
    /// and throws for a type that was not supplied.
    /// </summary>
    public int GetParameter(ParameterType type) => Buddy.GetParameter(this, type);
    public int GetBaseParameter(ParameterType type) => baseParameter[type];

    /// <summary>
    /// Builds a new list on each call from the base parameters, so the caller may change it. A
    /// value above 0 means immune: InvalidPoison at 1 with the others at 0 gives a list holding
    /// just Poison. All six types must be present in the parameters, or the lookup throws.
    /// </summary>
    public List<StatusAilmentType> GetInvalidStatusAilmentList()
    {
        var list = new List<StatusAilmentType>();
        if (baseParameter[ParameterType.InvalidParalysis] > 0) list.Add(StatusAilmentType.Paralysis);
        if (baseParameter[ParameterType.InvalidDark] > 0) list.Add(StatusAilmentType.Dark);
        if (baseParameter[ParameterType.InvalidPoison] > 0) list.Add(StatusAilmentType.Poison);
        if (baseParameter[ParameterType.InvalidLock] > 0) list.Add(StatusAilmentType.Lock);
        if (baseParameter[ParameterType.InvalidTaunt] > 0) list.Add(StatusAilmentType.Taunt);
        if (baseParameter[ParameterType.InvalidCounter] > 0) list.Add(StatusAilmentType.Counter);
        return list;
    }

    /// <summary>
    /// Logs and returns null when the actor was built without a normal attack, so callers must
    /// handle null. Reading the NormalAttack property gives the same value without the log line.
    /// </summary>
    public QuestSkillModel? GetNormalAttack()
    {
        if (NormalAttack is null) Log.Error("通常攻撃を所持してません.");
        return NormalAttack;
    }

    public void SetActive(bool value) => View.SetActive(value);
    public void SetActiveBattleAura(bool value) => View.SetActiveBattleAura(value);
    public void SetSpineAnimationSpeed(int value) => View.SetAnimationSpeed(value);

    /// <summary>An ordinary request: dropped while a performance owns the figure.</summary>
    public void SetSpineAnimatorState(string stateName, bool isPlaySameState)
    {
        if (IsOverrideMotion) ForceSetSpineAnimatorState(stateName, isPlaySameState);
    }

    public void SetSpineAnimatorState(SpineAnimatorState state) =>
        SetSpineAnimatorState(Quest.EnumsExtension.GetString(state), true);

    public void ForceSetSpineAnimatorState(string stateName, bool isPlaySameState)
    {
        // With isPlaySameState false, a request for the state already playing is dropped so that
        // it doesn't start over; with true it is sent to the view again.
        if (!isPlaySameState && View.CurrentStateName == stateName) return;
        View.PlayState(stateName);
    }

    /// <summary>Requests the state; the wait ends after the length of the state then playing.</summary>
    public BattleWait SetSpineAnimatorStateObservable(SpineAnimatorState state)
    {
        // The request comes first because the length is read from whatever state is current
        // afterwards. If the request was dropped, that is the state of the running performance,
        // not the requested one.
        SetSpineAnimatorState(state);
        return BattleWait.Seconds(View.GetStateLength(View.CurrentStateName));
    }

    /// <summary>Starts the performance of a skill with its resolved effects per skill number.</summary>
    public SkillPerformance CreateSkillEffect(QuestSkillModel skill, IReadOnlyDictionary<int, List<StatusEffect>> statusEffects)
    {
        // Replaces the map read by the one-argument OnSkillEffectEvent. The hit handler below
        // captures the parameter instead, so it is not affected when a later call replaces this
        // field.
        activatedStatusEffect = statusEffects;
        // Keeps one target per effect, without removing repeats: three effects under one skill
        // number, two of them on the same target, give a list of three with that target twice.
        // Ignored effects are still included here.
        var targets = statusEffects.ToDictionary(p => p.Key, p => p.Value.Select(e => e.Target).ToList());
        var performance = Buddy.Context.Performer.Create(skill, this, targets);
        // A hit shows the effects of its own performance, also after a newer one has started.
        performance.HitHandler = e => OnSkillEffectEvent(e, statusEffects);
        performance.ZBCutinHandler = OnSkillEffectZBCutin;
        return performance;
    }

    /// <summary>A hit of the performance this actor started last: shows that skill number's effects.</summary>
    public void OnSkillEffectEvent(SkillHitEvent battleEvent) => OnSkillEffectEvent(battleEvent, activatedStatusEffect);

    /// <summary>A hit of a performance: shows that skill number's effects of the performance's own skill.</summary>
    public virtual void OnSkillEffectEvent(SkillHitEvent battleEvent, IReadOnlyDictionary<int, List<StatusEffect>> statusEffects)
    {
        // A hit whose skill number has no resolved effects shows nothing.
        if (!statusEffects.TryGetValue(battleEvent.SkillNo, out var list)) return;
        // Copied into a list so that both loops below work on the same effects, even if applying
        // one changes what IsIgnore returns.
        var shown = list.Where(e => !e.IsIgnore).ToList();
        var presentation = Buddy.Context.Presentation;
        foreach (var effect in shown)
        {
            // Runs for failed effects too; the success check after it holds back just the camera
            // shake and the sound.
            effect.ApplyPerformance(battleEvent);
            if (!effect.IsSuccess) continue;
            // The shake needs critical damage, while the sound below follows IsCritical for any
            // effect type. A HitSound of "Slash" plays "Slash_Critical" or "Slash_Hit", and an
            // empty one plays nothing.
            if (effect.EffectType == EffectType.Damage && effect.IsCritical) presentation.ShakeCamera(1f);
            if (battleEvent.HitSound.Length > 0)
                presentation.PlaySE(battleEvent.HitSound + (effect.IsCritical ? "_Critical" : "_Hit"));
        }
        // A separate loop, so every effect of the hit has been applied before any slot plays its
        // pop-ups. A slot targeted by two effects is called twice.
        foreach (var effect in shown) effect.TargetBuddy.PlayBattleEffect();
    }

    public virtual void OnSkillEffectZBCutin() => Buddy.Context.Presentation.PlaySkillCutInAwake();

    /// <summary>
    /// Releases the skill models created in Initialize. An override must call this base method, or
    /// those models stay undisposed.
    /// </summary>
    public virtual void Dispose()
    {
        foreach (var passive in passiveSkillList) passive.Dispose();
        NormalAttack?.Dispose();
        CounterSkill?.Dispose();
        GC.SuppressFinalize(this);
    }
}
