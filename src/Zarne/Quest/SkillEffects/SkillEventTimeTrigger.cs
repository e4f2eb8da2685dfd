namespace Zarne.Quest;

/// <summary>An instant of a skill effect: fires once when the clock reaches its time, which can follow another trigger's.</summary>
public abstract class SkillEventTimeTrigger : SkillEffectEventBase
{
    public SkillEventTimeTrigger? triggerEvent;
    public float triggerTime;

    /// <summary>Its own time after the chained trigger's, through any number of triggers.</summary>
    public float TriggerTime => triggerTime + (triggerEvent?.TriggerTime ?? 0f);

    public override float EventStartTime
    {
        get => TriggerTime;
        set
        {
            triggerTime = value;
            if (triggerTime < 0f) triggerTime = 0f;
            else if (triggerTime > EventEndTime) triggerTime = EventEndTime;
        }
    }

    public override float EventEndTime
    {
        get => TriggerTime;
        // An instant ends where it fires: its end follows its trigger time, not a value of its own.
        set { }
    }

    public virtual float TimeSinceTrigger => TimeSinceEventStarted;

    public abstract void OnTrigger();

    public override void OnEventEnable() => OnTrigger();

    public void ForceTrigger() => OnTrigger();
}
