/*
 * Switches the user's figure on trigger; without an effect or a user nothing happens.
 */
namespace Zarne.Quest;

/// <summary>Shows or hides the user's figure.</summary>
public sealed class SkillEffectUserActivator : SkillEventTimeTrigger
{
    public bool isActive = true;

    public bool IsActive => isActive;

    /// <summary>
    /// When showing, time counts from the trigger time.
    /// </summary>
    public override float TimeSinceActivated => isActive ? CurrentTime - TriggerTime : base.TimeSinceActivated;

    public override void OnTrigger() => Effect?.User?.SetActive(isActive);
}
