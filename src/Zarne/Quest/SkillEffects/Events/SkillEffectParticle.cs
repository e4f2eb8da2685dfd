using Zarne.Engine.Particles.Components;

namespace Zarne.Quest;

/// <summary>Plays its object's particles.</summary>
public sealed class SkillEffectParticle : SkillEventTimeTrigger
{
    public override void OnTrigger()
    {
        if (GetComponent<UiParticleGraphic>() is { } particles)
        {
            particles.Clear();
            particles.Play();
        }
    }
}
