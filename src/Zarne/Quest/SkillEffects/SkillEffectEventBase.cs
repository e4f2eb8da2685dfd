using Zarne.Engine.Core;

namespace Zarne.Quest;

/// <summary>
/// An event of a skill-effect template: it acts at or from a time on its effect's clock. The owning effect updates
/// every event in list order once per clock step, also those of inactive objects, so an activator can switch objects
/// on later.
/// </summary>
public abstract class SkillEffectEventBase : MonoBehaviour
{
    private SkillEffect? effect;
    private float activatedTime;
    private bool isEnded;
    private bool prevEventEnabled;

    /// <summary>The nearest effect on this object or above it, found once.</summary>
    public SkillEffect? Effect => effect ??= GameObject.GetComponentInParent<SkillEffect>(includeInactive: true);

    public abstract float EventStartTime { get; set; }
    public abstract float EventEndTime { get; set; }

    public virtual float TimeSinceActivated => CurrentTime - activatedTime;
    public virtual float TimeSinceEventStarted => CurrentTime - EventStartTime;

    // An event acts only at the moments it overrides.
    public virtual void OnEventEnable() { }
    public virtual void OnEventDisable() { }
    public virtual void OnUpdate() { }
    public virtual void OnLateUpdate() { }
    public virtual void OnSpeedChanged(float speed) { }

    public float CurrentTime => Effect?.AnimationTime ?? 0f;
    public float ActivatedTime => activatedTime;
    public bool IsEnded => isEnded;

    public bool IsEventEnable
    {
        get
        {
            float t = CurrentTime;
            return t >= EventStartTime && (EventEndTime <= EventStartTime || t <= EventEndTime);
        }
    }

    protected override void OnEnable() => activatedTime = CurrentTime;

    /// <summary>One clock step: the window opens, closes, and the component's own update runs until it has ended.</summary>
    public void UpdateEvent()
    {
        if (!Enabled || isEnded) return;
        float t = CurrentTime;
        if (prevEventEnabled)
        {
            if (EventEndTime > 0f && t >= EventEndTime)
            {
                isEnded = true;
                OnEventDisable();
            }
        }
        else if (t >= EventStartTime)
        {
            OnEventEnable();
        }
        prevEventEnabled = IsEventEnable;
        OnUpdate();
    }

    public void LateUpdateEvent() => OnLateUpdate();

    public string ToEventName()
    {
        const string prefix = "Zarne.Quest.SkillEffect";
        var name = GetType().FullName ?? GetType().Name;
        return name.StartsWith(prefix, StringComparison.Ordinal) ? name[prefix.Length..] : name;
    }

    public void LogError(string message) => Zarne.Engine.Log.Error($"{ToEventName()}: {message}");
}
