namespace Zarne.Engine.Audio;

/// <summary>One sounding playback inside a backend.</summary>
public interface IBackendVoice : IDisposable
{
    void SetVolume(float volume);
    void Pause();
    void Resume();
}
