using System.Numerics;
using Zarne.Battle;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Quest;

/// <summary>
/// The player of one skill-effect template: runs its own clock in the late phase by the game's scaled frame time,
/// updates the template's events on it, passes battle events to its handler, and finishes half a second after the
/// last event's end.
/// </summary>
public sealed partial class SkillEffect : MonoBehaviour
{
    public const float LIFE_TIME_MARGIN = 0.5f;

    public enum CameraType { Battle = 0, Effect = 1 }

    public enum TargetType { TargetActors = 0, TargetActor = 1, User = 2, UserBattleField = 3, TargetBattleField = 4, BattleField = 5, Zero = 6 }

    private readonly List<SkillEffectEventBase> eventList = new();
    private readonly Dictionary<SkillEffectBattleEvent, Actor[]> targetActors = new();
    private IReadOnlyDictionary<int, List<Actor>> targets = new Dictionary<int, List<Actor>>();
    private float speed = 1f;
    private float animationTime;
    private bool finished;
    private SkillEffectMainUnit? mainUnit;

    public event Action<SkillEffect>? OnFinish;
    public event Action<SkillEffect>? OnReturnView;

    public Actor? User { get; private set; }
    /// <summary>The scene's holder of the cameras and actor roots, given when the effect is made.</summary>
    public SkillEffectManager? Manager { get; private set; }
    public Vector3 UserStartPosition { get; private set; }
    public bool IsSoundMute { get; set; }
    public ISkillEffectEventHandler? EventHandler { get; private set; }
    public bool IsMainEffect { get; internal set; } = true;
    public int SkillId { get; internal set; } = -1;
    public float LifeTime { get; set; }
    public IReadOnlyList<SkillEffectEventBase> EventList => eventList;
    public bool IsFinished => finished;

    /// <summary>The skill's row of this effect's number is a burst.</summary>
    public bool IsZarneBurst => Zarne.Master.Skill.Get(SkillId) is { is_zarne_burst: 1 };

    public float Speed
    {
        get => speed;
        set
        {
            speed = MathF.Max(0f, value);
            foreach (var e in eventList) e.OnSpeedChanged(speed);
        }
    }

    /// <summary>The effect's clock; a new value updates every event, then runs their late steps.</summary>
    public float AnimationTime
    {
        get => animationTime;
        set
        {
            if (value == animationTime) return;
            animationTime = value;
            UpdateEvents();
            LateUpdateEvents();
        }
    }

    public SkillEffectMainUnit? MainUnit => mainUnit ??= GameObject.GetComponentInChildren<SkillEffectMainUnit>(includeInactive: true);

    public IReadOnlyList<Actor>? GetSkillTargets(int skillNo) => targets.GetValueOrDefault(skillNo);

    public Actor[]? GetTargetActors(SkillEffectBattleEvent e) => targetActors.GetValueOrDefault(e);

    public Actor? GetTargetActor(SkillEffectTarget? slot)
    {
        if (slot?.battleEvent is not { } e || GetTargetActors(e) is not { } snapshot) return null;
        return slot.targetIndex >= 0 && slot.targetIndex < snapshot.Length ? snapshot[slot.targetIndex] : null;
    }

    public void ReturnView() => OnReturnView?.Invoke(this);

    public void OnSkillEffectBattleEvent(SkillEffectBattleEvent e) => EventHandler?.OnSkillEffectEvent(e);

    internal void OnZBCutin(SkillEffectZBCutin e) => EventHandler?.OnSkillEffectZBCutin(e);

    /// <summary>The skip: silent from now, every event runs at the end time, and the next late step finishes.</summary>
    public void ForceAnimationTimeToLifeTime()
    {
        IsSoundMute = true;
        AnimationTime = LifeTime + LIFE_TIME_MARGIN;
    }

    public void RegisterEvent(SkillEffectEventBase e)
    {
        if (eventList.Contains(e)) return;
        eventList.Add(e);
        LifeTime = MathF.Max(LifeTime, e.EventEndTime);
    }

    /// <summary>Collects every event of the hierarchy, inactive objects included, and the life time they span.</summary>
    public void UpdateEventList() => UpdateEventList(null);

    internal void UpdateEventList(IReadOnlySet<SkillEffectEventBase>? leftOut)
    {
        LifeTime = 0f;
        eventList.Clear();
        foreach (var e in GameObject.GetComponentsInChildren<SkillEffectEventBase>(includeInactive: true))
            if (leftOut is null || !leftOut.Contains(e)) RegisterEvent(e);
    }

    public void UpdateEvents()
    {
        for (int i = 0; i < eventList.Count; i++) eventList[i].UpdateEvent();
    }

    public void LateUpdateEvents()
    {
        for (int i = 0; i < eventList.Count; i++) eventList[i].LateUpdateEvent();
    }

    public void LogError(string message) => Log.Error($"スキルエフェクトエラー[{SkillId}] : {message}");

    protected override void Start()
    {
        if (IsMainEffect && User is null)
        {
            Finish();
            return;
        }
        if (User is not null) UserStartPosition = ActorPosition(User, null);
        // Every figure the template holds stands on its own ground shadow, hidden ones too for when they show.
        foreach (var figure in GameObject.GetComponentsInChildren<Zarne.Engine.Skeletal.Components.SkeletonGraphic>(includeInactive: true))
            Zarne.Quest.Stage.SpineShadow.Create(figure);
        targetActors.Clear();
        if (EventHandler is null) return;
        foreach (var e in GameObject.GetComponentsInChildren<SkillEffectBattleEvent>(includeInactive: true))
            if (targets.TryGetValue(e.skillNo, out var list)) targetActors[e] = list.ToArray();
    }

    protected override void LateUpdate()
    {
        if (finished) return;
        AnimationTime = animationTime + Context.Time.DeltaTime * speed;
        if (animationTime >= LifeTime + LIFE_TIME_MARGIN) Finish();
    }

    private void Finish()
    {
        if (finished) return;
        finished = true;
        if (IsMainEffect) Manager?.Initialize();
        OnFinish?.Invoke(this);
        Destroy(GameObject);
    }
}
