using Raylib_cs;

namespace Zarne.Engine.Audio;

/// <summary>
/// Sound through Raylib's audio device. Bank cues are decoded by us and loaded as sounds (one shared
/// buffer per cue, an alias per playback); stream-file cues are played as music streams from memory.
/// </summary>
public sealed unsafe partial class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<CueAudio, Sound> _sounds = [];
    private readonly List<IRaylibVoice> _voices = [];
    private bool _disposed;

    private RaylibAudioBackend() { }

    public bool IsSilent => false;

    /// <summary>Opens the default audio device; null when the machine has none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
            Raylib.CloseAudioDevice();
            Log.Info("Audio: no audio device");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"Audio: native Raylib audio is unavailable: {e.Message}");
        }
        return null;
    }

    public IBackendVoice Start(CueAudio audio, bool loop, float volume)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        IRaylibVoice voice = audio.Cue.Streamed
            ? MusicVoice.Open(audio, loop, volume, v => _voices.Remove(v))
            : new SoundVoice(Raylib.LoadSoundAlias(BaseSound(audio)), loop, volume, v => _voices.Remove(v)) { Audio = audio };
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        // By index: a voice's update never adds or removes voices, and a copy a frame is garbage.
        for (int i = 0; i < _voices.Count; i++) _voices[i].Update();
    }

    public void Release(CueAudio audio)
    {
        if (!_sounds.Remove(audio, out var sound)) return;
        foreach (var v in _voices.OfType<SoundVoice>().Where(v => v.Audio == audio).ToList()) v.Dispose();
        Raylib.UnloadSound(sound);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _voices.ToList()) v.Dispose();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound BaseSound(CueAudio audio)
    {
        if (_sounds.TryGetValue(audio, out var sound)) return sound;
        var pcm = audio.Pcm;
        short* data = (short*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)pcm.Samples.Length, sizeof(short));
        try
        {
            for (int i = 0; i < pcm.Samples.Length; i++)
                data[i] = (short)MathF.Round(Math.Clamp(pcm.Samples[i], -1f, 1f) * 32767f);
            var wave = new Wave
            {
                SampleCount = (uint)pcm.FrameCount,
                SampleRate = (uint)pcm.SampleRate,
                SampleSize = 16,
                Channels = (uint)pcm.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(data);
        }
        if (!Raylib.IsSoundValid(sound)) throw new AudioFormatException($"{audio.DisplayName}: the audio device refused the sound");
        _sounds[audio] = sound;
        return sound;
    }
}
