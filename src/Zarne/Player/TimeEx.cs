using Zarne.Master;

namespace Zarne.Player;

/// <summary>
/// The game clock: the server's time of the last answer plus the real time since, in Japan time.
/// Every test of "now" reads this clock, never the device's calendar clock.
/// </summary>
public static partial class TimeEx
{
    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    private static readonly Zarne.Engine.Core.Ambient<int> ServerUnixTimeSlot = new();
    private static int serverUnixTime { get => ServerUnixTimeSlot.Value; set => ServerUnixTimeSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<float> RealtimeSinceStartupOnInitSlot = new();
    private static float realtimeSinceStartupOnInit { get => RealtimeSinceStartupOnInitSlot.Value; set => RealtimeSinceStartupOnInitSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<bool> PausedSlot = new();
    private static bool paused { get => PausedSlot.Value; set => PausedSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<float> RealtimeSinceStartupOnPauseSlot = new();
    private static float realtimeSinceStartupOnPause { get => RealtimeSinceStartupOnPauseSlot.Value; set => RealtimeSinceStartupOnPauseSlot.Value = value; }

    // The source the start-up bound (the engine's sampler), and one a test puts over it.
    private static readonly Zarne.Engine.Core.Ambient<IGameTimeSource?> BoundSlot = new();
    private static IGameTimeSource? _bound { get => BoundSlot.Value; set => BoundSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<IGameTimeSource?> SourceSlot = new();
    private static IGameTimeSource? _source { get => SourceSlot.Value; set => SourceSlot.Value = value; }

    private static IGameTimeSource Source => _source ?? _bound ?? throw new InvalidOperationException(
        "The game clock has no time source: the start-up binds the engine's sampler (TimeExMainThreadSingleton.Bind), a test gives its own (TimeEx.UseSource)");

    /// <summary>The start-up's source, set once; <see cref="Unbind"/> takes it away again.</summary>
    public static void Bind(IGameTimeSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _bound = source;
    }

    /// <summary>Forgets the start-up's source when it is <paramref name="source"/>.</summary>
    public static void Unbind(IGameTimeSource source)
    {
        if (ReferenceEquals(_bound, source)) _bound = null;
    }

    /// <summary>Puts a source over the bound one (tests, hosts without an engine); none goes back to the bound one.</summary>
    public static void UseSource(IGameTimeSource? source) => _source = source;

    /// <summary>Forgets the anchor and any freeze, as at the start of the process.</summary>
    public static void ResetAnchor()
    {
        serverUnixTime = 0;
        realtimeSinceStartupOnInit = 0;
        paused = false;
        realtimeSinceStartupOnPause = 0;
    }

    /// <summary>Re-anchors the clock to the server's Unix time of an answer; lifts a freeze.</summary>
    public static void SetServerTime(int unixTime)
    {
        paused = false;
        serverUnixTime = unixTime;
        realtimeSinceStartupOnInit = Source.SampledRealtimeSinceStartup;
        realtimeSinceStartupOnPause = 0;
    }

    public static double NowUnixTimeDouble
    {
        get
        {
            var r = paused ? realtimeSinceStartupOnPause : Source.SampledRealtimeSinceStartup;
            float elapsed = r - realtimeSinceStartupOnInit;
            return serverUnixTime + (double)elapsed;
        }
    }

    public static int NowUnixTime => (int)NowUnixTimeDouble;

    public static DateTime NowDateTime => UnixTimeToDateTime(NowUnixTimeDouble);

    /// <summary>A Unix time as a Japan-time calendar value (no time zone kind), like the master dates.</summary>
    public static DateTime UnixTimeToDateTime(double unixTime)
    {
        var utc = UnixEpoch.AddMilliseconds(Math.Round(unixTime * 1000.0, MidpointRounding.AwayFromZero));
        return DateTime.SpecifyKind(utc + JapanOffset, DateTimeKind.Unspecified);
    }

    /// <summary>Both texts by the master date rule; empty texts mean an open period.</summary>
    public static bool IsWithInPeriod(string? start, string? end) =>
        IsWithInPeriod(MasterDataUtil.StringToDateTime(start), MasterDataUtil.StringToDateTime(end));

    public static bool IsWithInPeriod(DateTime? start, DateTime? end)
    {
        if (start is null && end is null) return true;
        return IsWithInPeriod(start ?? DateTime.MinValue, end ?? DateTime.MaxValue);
    }

    /// <summary>The start is included, the end excluded.</summary>
    public static bool IsWithInPeriod(DateTime start, DateTime end)
    {
        var now = NowDateTime;
        return start <= now && now < end;
    }

    /// <summary>Freezes the clock at the present sample.</summary>
    public static void Pause()
    {
        realtimeSinceStartupOnPause = Source.SampledRealtimeSinceStartup;
        paused = true;
    }

    /// <summary>Lifts a freeze without moving the anchor: the clock shows what it would have without it.</summary>
    public static void Restart()
    {
        realtimeSinceStartupOnPause = 0;
        paused = false;
    }

    public static bool IsPaused => paused;

    public static float deltaTime => Source.DeltaTime;
    public static float unscaledDeltaTime => Source.UnscaledDeltaTime;
    public static float fixedDeltaTime => Source.FixedDeltaTime;
    public static float fixedUnscaledDeltaTime => Source.FixedUnscaledDeltaTime;

    /// <summary>The engine's real-time counter read live, not the per-frame sample.</summary>
    public static float realtimeSinceStartup => Source.RealtimeSinceStartup;
}
