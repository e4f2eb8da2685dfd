namespace Zarne.Engine.Audio;

/// <summary>
/// A playback source: plays cues of the registered sheets at its own volume. Music and voice sources
/// are exclusive (a new play replaces the old one); the effects source plays any number at once.
/// </summary>
public sealed partial class PlaybackSource
{
    private readonly AudioPlayer _player;
    private readonly List<PlaybackState> _active = [];
    // A playback may end while the frame walks the list; the walk goes over this copy, kept between frames.
    private readonly List<PlaybackState> _walking = [];
    private PlaybackState? _latest;
    private float _volume = 1f;
    private bool _paused;

    internal PlaybackSource(AudioPlayer player, AudioSourceKind kind, bool loop, bool exclusive)
    {
        _player = player;
        Kind = kind;
        Loop = loop;
        Exclusive = exclusive;
    }

    public AudioSourceKind Kind { get; }

    /// <summary>0 to 1; changes reach playbacks already sounding.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            foreach (var s in _active) s.Voice?.SetVolume(_volume);
        }
    }

    /// <summary>The cue that <see cref="Play()"/> plays; music screens compare against it before changing the piece.</summary>
    public string CueName { get; set; } = "";

    /// <summary>Every cue played here loops (cues marked as looping in their bank loop anyway).</summary>
    public bool Loop { get; set; }

    /// <summary>A new play stops whatever this source is playing.</summary>
    public bool Exclusive { get; set; }

    public bool IsPaused => _paused;

    public IReadOnlyList<Playback> Playbacks => _active.Select(s => new Playback(s)).ToList();

    /// <summary>Playing when any playback plays, else preparing when one waits, else the last playback's end.</summary>
    public PlaybackStatus Status
    {
        get
        {
            foreach (var s in _active)
                if (s.Status == PlaybackStatus.Playing) return PlaybackStatus.Playing;
            return _active.Count > 0 ? PlaybackStatus.Preparing : _latest?.Status ?? PlaybackStatus.Removed;
        }
    }

    public bool IsPlaying => Status == PlaybackStatus.Playing;

    /// <summary>Play time of the latest playback, in milliseconds.</summary>
    public long TimeMilliseconds => _latest == null ? 0 : new Playback(_latest).TimeMilliseconds;

    public Playback Play() => Play(CueName, 0f);

    public Playback Play(string cueName) => Play(cueName, 0f);

    /// <summary>Plays the cue after <paramref name="delaySeconds"/> of unscaled time; the handle is preparing until then.</summary>
    public Playback Play(string cueName, float delaySeconds)
    {
        var audio = _player.FindCue(cueName);
        if (audio == null)
        {
            Log.Warning($"Audio: no registered cue sheet holds cue '{cueName}' ({Kind})");
            return default;
        }
        if (Exclusive) StopAll();
        var state = new PlaybackState(_player.NextPlaybackId(), this, audio, Loop || audio.Cue.Loop,
            float.IsNaN(delaySeconds) ? 0 : Math.Max(0, delaySeconds));
        _active.Add(state);
        _latest = state;
        if (state.DelayRemaining <= 0) Begin(state);
        return new Playback(state);
    }

    public void StopAll()
    {
        foreach (var s in _active.ToList()) Stop(s);
    }

    /// <summary>Pauses (true) or resumes (false) the whole source; each playback keeps its own pause too.</summary>
    public void Pause(bool paused)
    {
        _paused = paused;
        Sync();
    }

    internal void Stop(PlaybackState s) => Finish(s, PlaybackStatus.Removed);

    internal void SetPaused(PlaybackState s, bool paused)
    {
        if (!s.IsActive) return;
        s.Paused = paused;
        Sync(s);
    }

    internal void StopCuesOf(CueSheet sheet)
    {
        foreach (var s in _active.Where(a => a.Audio.SheetName == sheet.Name && sheet.GetCue(a.Audio.Name) == a.Audio).ToList())
            Stop(s);
    }

    internal void Advance(double dt)
    {
        if (_active.Count == 0) return;
        _walking.AddRange(_active);
        foreach (var s in _walking)
        {
            if (!s.IsActive || IsHeld(s)) continue;
            double step = dt;
            if (s.Status == PlaybackStatus.Preparing)
            {
                s.DelayRemaining -= step;
                if (s.DelayRemaining > 0) continue;
                step = -s.DelayRemaining;
                s.DelayRemaining = 0;
                Begin(s);
            }
            s.Position += step;
            if (s.Position < s.Length) continue;
            if (s.Loop && s.Length > 0)
            {
                s.Position %= s.Length;
            }
            else if (!s.Loop) { s.Position = s.Length; Finish(s, PlaybackStatus.Ended); }
        }
        _walking.Clear();
    }

    internal void Sync()
    {
        foreach (var s in _active) Sync(s);
    }

    private void Sync(PlaybackState s)
    {
        bool held = IsHeld(s);
        if (s.Voice == null || held == s.VoiceHeld) return;
        s.VoiceHeld = held;
        if (held) s.Voice.Pause(); else s.Voice.Resume();
    }

    private bool IsHeld(PlaybackState s) => s.Paused || _paused || _player.IsSuspended;

    private void Begin(PlaybackState s)
    {
        s.Status = PlaybackStatus.Playing;
        try
        {
            s.Voice = _player.Backend.Start(s.Audio, s.Loop, _volume);
        }
        catch (AudioFormatException e)
        {
            Log.Error($"Audio: cannot play {s.Audio.DisplayName}: {e.Message}");
            Finish(s, PlaybackStatus.Removed);
            return;
        }
        s.VoiceHeld = false;
        Sync(s);
    }

    private void Finish(PlaybackState s, PlaybackStatus status)
    {
        if (!s.IsActive) return;
        s.Status = status;
        _active.Remove(s);
        s.Voice?.Dispose();
        s.Voice = null;
    }
}
