namespace Zarne.Quest;

/// <summary>A window of a skill effect: opens at its trigger time and lasts its enable time.</summary>
public abstract class SkillEventTimeEnable : SkillEventTimeTrigger
{
    public float enableTime;

    public float EnableTime => enableTime;

    public override float EventEndTime
    {
        get => TriggerTime + enableTime;
        set => enableTime = MathF.Max(0f, value - TriggerTime);
    }

    // A span acts through its enable and disable, not at its first instant.
    public override void OnTrigger() { }
}
