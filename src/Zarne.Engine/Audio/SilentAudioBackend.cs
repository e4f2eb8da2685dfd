namespace Zarne.Engine.Audio;

/// <summary>The backend for machines without an audio device (CI, servers): every call succeeds and nothing sounds.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsSilent => true;

    public IBackendVoice Start(CueAudio audio, bool loop, float volume) => SilentVoice.Instance;

    public void Update() { }

    public void Release(CueAudio audio) { }

    public void Dispose() { }

    private sealed class SilentVoice : IBackendVoice
    {
        public static readonly SilentVoice Instance = new();
        public void SetVolume(float volume) { }
        public void Pause() { }
        public void Resume() { }
        public void Dispose() { }
    }
}
