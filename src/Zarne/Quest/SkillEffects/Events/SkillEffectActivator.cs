/*
 * Sets its own object active or inactive when triggered; when switching on, it reports time
 * counted from its trigger time.
 */
namespace Zarne.Quest;

/// <summary>Switches its own object on or off.</summary>
public sealed class SkillEffectActivator : SkillEventTimeTrigger
{
    public bool isActive = true;

    public bool IsActive => isActive;

    public override float TimeSinceActivated => isActive ? CurrentTime - TriggerTime : base.TimeSinceActivated;

    public override void OnTrigger() => GameObject.SetActive(isActive);
}
