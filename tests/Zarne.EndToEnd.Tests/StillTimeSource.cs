using System.Reactive.Concurrency;
using Zarne.Player;

namespace Zarne.EndToEnd.Tests;

/// <summary>A game clock that stands still, for player-cache updates made outside an engine.</summary>
public sealed class StillTimeSource : IGameTimeSource
{
    public float SampledRealtimeSinceStartup => 0f;
    public float RealtimeSinceStartup => 0f;
    public float DeltaTime => 1 / 60f;
    public float UnscaledDeltaTime => 1 / 60f;
    public float FixedDeltaTime => 0.02f;
    public float FixedUnscaledDeltaTime => 0.02f;
    public IScheduler MainThread { get; } = new HistoricalScheduler();
}
