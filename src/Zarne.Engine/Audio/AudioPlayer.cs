namespace Zarne.Engine.Audio;

/// <summary>
/// Our audio middleware: the registered cue sheets and the music, effects and voice sources.
/// Single-threaded; the host calls <see cref="Update"/> once a frame with unscaled time, so the
/// clocks of playbacks run on real time whatever the game's time scale.
/// </summary>
public sealed partial class AudioPlayer : IDisposable
{
    private uint _nextId;
    private bool _disposed;

    public AudioPlayer(IAudioBackend backend)
    {
        Backend = backend;
        Bgm = new PlaybackSource(this, AudioSourceKind.Bgm, loop: true, exclusive: true);
        Se = new PlaybackSource(this, AudioSourceKind.Se, loop: false, exclusive: false);
        Voice = new PlaybackSource(this, AudioSourceKind.Voice, loop: false, exclusive: true);
    }

    public IAudioBackend Backend { get; }
    public PlaybackSource Bgm { get; }
    public PlaybackSource Se { get; }
    public PlaybackSource Voice { get; }

    public PlaybackSource GetSource(AudioSourceKind kind) => kind switch
    {
        AudioSourceKind.Bgm => Bgm,
        AudioSourceKind.Se => Se,
        _ => Voice,
    };

    private PlaybackSource[] Sources => _sources ??= [Bgm, Se, Voice];
    private PlaybackSource[]? _sources;

    /// <summary>True while the window is out of focus: nothing advances or sounds.</summary>
    public bool IsSuspended { get; private set; }

    /// <summary>The cue name last set on the music source.</summary>
    public string CurrentBgmCueName => Bgm.CueName;

    /// <summary>The host calls this when the window loses (false) and regains (true) focus.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (IsSuspended == !hasFocus) return;
        IsSuspended = !hasFocus;
        foreach (var s in Sources) s.Sync();
    }

    public void Update(float unscaledDeltaSeconds)
    {
        if (_disposed) return;
        if (!IsSuspended && float.IsFinite(unscaledDeltaSeconds) && unscaledDeltaSeconds > 0)
        {
            foreach (var s in Sources) s.Advance(unscaledDeltaSeconds);
        }
        Backend.Update();
    }

    internal uint NextPlaybackId()
    {
        // 0 is "no playback"; skip it when the counter wraps.
        if (++_nextId == 0) _nextId = 1;
        return _nextId;
    }

    public void Dispose()
    {
        if (_disposed) return;
        foreach (var s in Sources) s.StopAll();
        foreach (var sheet in _sheets.Values.ToList()) RemoveCueSheet(sheet.Name);
        _disposed = true;
        Backend.Dispose();
    }
}
