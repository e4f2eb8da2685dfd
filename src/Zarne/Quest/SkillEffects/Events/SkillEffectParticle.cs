using Zarne.Engine.Particles.Components;

namespace Zarne.Quest;

/// <summary>
/// Plays its object's particles from where they would stand had they started on time: a trigger met late
/// (a long frame, a skipped stretch) catches up by the time since it was due.
/// </summary>
public sealed class SkillEffectParticle : SkillEventTimeTrigger
{
    public override void OnTrigger()
    {
        var late = MathF.Max(0f, TimeSinceTrigger);
        if (GetComponent<ParticleSystem>() is { } system)
        {
            system.Simulate(late, withChildren: false, restart: false);
            system.Play();
        }
        else if (GetComponent<UiParticleGraphic>() is { } particles)
        {
            particles.Simulate(late);
            particles.Play();
        }
    }
}
