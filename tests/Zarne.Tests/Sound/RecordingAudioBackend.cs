/*
 * Lets tests read back what the audio player asked of its output. Start hands the player the same
 * Voice object it stores, so later volume, pause, resume and dispose calls show up in the list.
 * Disposed voices stay listed, in starting order.
 */
using Zarne.Engine.Audio;

namespace Zarne.Tests.Sound;

/// <summary>A silent backend that keeps every voice it started, with its volume and whether it is held.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public List<Voice> Voices { get; } = new();

    public bool IsSilent => true;

    public IBackendVoice Start(CueAudio audio, bool loop, float volume)
    {
        var v = new Voice(audio.Name, volume);
        Voices.Add(v);
        return v;
    }

    /// <summary>
    /// Takes the newest voice, as a cue may be started more than once; throws if the cue was never
    /// started.
    /// </summary>
    public Voice Latest(string cue) => Voices.Last(v => v.Cue == cue);

    public void Update() { }
    public void Release(CueAudio audio) { }
    public void Dispose() { }

    internal sealed class Voice(string cue, float volume) : IBackendVoice
    {
        public string Cue { get; } = cue;
        public float Volume { get; private set; } = volume;
        public bool Held { get; private set; }
        public bool Disposed { get; private set; }
        public void SetVolume(float volume) => Volume = volume;
        public void Pause() => Held = true;
        public void Resume() => Held = false;
        public void Dispose() => Disposed = true;
    }
}
