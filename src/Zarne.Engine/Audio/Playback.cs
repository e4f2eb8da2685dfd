namespace Zarne.Engine.Audio;

/// <summary>The handle of one play; a default handle, or one of a play that found no cue, reads as removed.</summary>
public readonly struct Playback : IEquatable<Playback>
{
    private readonly PlaybackState? _state;

    internal Playback(PlaybackState state) => _state = state;

    /// <summary>The playback id; 0 for no playback.</summary>
    public uint Id => _state?.Id ?? 0;

    public bool IsValid => _state != null;
    public PlaybackStatus Status => _state?.Status ?? PlaybackStatus.Removed;
    public bool IsPaused => _state?.Paused ?? false;
    public string CueName => _state?.Audio.Name ?? "";

    /// <summary>Seconds played so far (a looping cue wraps).</summary>
    public double TimeSeconds => _state?.Position ?? 0;

    public long TimeMilliseconds => (long)(TimeSeconds * 1000);

    public void Stop() { if (_state != null) _state.Source.Stop(_state); }

    public void Pause() { if (_state != null) _state.Source.SetPaused(_state, true); }

    /// <summary>Resumes a paused playback; does nothing to one that is not paused.</summary>
    public void Resume() { if (_state is { Paused: true }) _state.Source.SetPaused(_state, false); }

    public bool Equals(Playback other) => ReferenceEquals(_state, other._state);
    public override bool Equals(object? obj) => obj is Playback p && Equals(p);
    public override int GetHashCode() => _state?.GetHashCode() ?? 0;
    public static bool operator ==(Playback a, Playback b) => a.Equals(b);
    public static bool operator !=(Playback a, Playback b) => !a.Equals(b);
    public override string ToString() => IsValid ? $"Playback {Id} {CueName} {Status}" : "Playback none";
}
