/*
 * Builds and plays a one-shot spark burst for a gauge. BuildTemplate assembles a root with a child
 * emitter and stores that emitter in the effect, which Play relies on. Create makes an instance
 * under the given parent through UICreator, using TemplatePath.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Particles;
using Zarne.Engine.Particles.Components;

namespace Zarne.UI.Widgets.Gauges;

/// <summary>The particle burst, drawn with the UI, played when a gauge fills; callers make it once and play it at each level-up.</summary>
public sealed class GaugeFullEffect : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Common/GaugeFullEffect";

    internal UiParticleGraphic particle = null!;

    public UiParticleGraphic Particle => particle;

    public static GaugeFullEffect Create(Transform parent) => UICreator.Create<GaugeFullEffect>(TemplatePath, parent);

    public void Play() => particle.Play();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("GaugeFullEffect", context, rectTransform: true);
        var effect = go.AddComponent<GaugeFullEffect>();
        var burst = new GameObject("Particle", go.Transform, rectTransform: true);
        var particle = burst.AddComponent<UiParticleGraphic>();
        // Creating the effect shows nothing by itself; the sparks wait for Play.
        particle.PlayOnAwake = false;
        particle.Settings = GaugeBurst();
        effect.particle = particle;
        return go;
    }

    // A short ring of golden sparks.
    private static ParticleEmitterSettings GaugeBurst()
    {
        // A spark keeps its full colour for the first 60% of its life, then fades to transparent,
        // so it doesn't vanish abruptly.
        var settings = new ParticleEmitterSettings
        {
            Duration = 0.6f,
            Looping = false,
            StartLifetime = new FloatRange(0.4f, 0.7f),
            StartSpeed = new FloatRange(120f, 260f),
            StartSize = new FloatRange(6f, 14f),
            StartColor = new Zarne.Engine.Color(1f, 0.85f, 0.3f),
            ConeAngle = 180f,
            RateOverTime = 0f,
            ColorOverLifetime = new ColorGradient((0f, Zarne.Engine.Color.White), (0.6f, Zarne.Engine.Color.White), (1f, new Zarne.Engine.Color(1f, 1f, 1f,
                0f))),
        };
        // With RateOverTime at 0, this burst of 24 at time 0 is what emits the sparks.
        settings.Bursts.Add(new ParticleBurst(0f, 24));
        return settings;
    }
}
