using System.Reactive.Concurrency;

namespace Zarne.Player;

/// <summary>
/// Where the game clock takes the engine's timings from: the engine sampler in the game, a fake in tests.
/// </summary>
public interface IGameTimeSource
{
    /// <summary>The real-time counter (seconds since start, unaffected by the time scale) as sampled this frame.</summary>
    float SampledRealtimeSinceStartup { get; }

    /// <summary>The real-time counter read now.</summary>
    float RealtimeSinceStartup { get; }

    float DeltaTime { get; }
    float UnscaledDeltaTime { get; }
    float FixedDeltaTime { get; }
    float FixedUnscaledDeltaTime { get; }

    /// <summary>Runs the ticks of countdowns on the main thread.</summary>
    IScheduler MainThread { get; }
}
