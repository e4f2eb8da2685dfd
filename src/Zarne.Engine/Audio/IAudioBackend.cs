namespace Zarne.Engine.Audio;

/// <summary>
/// What actually makes sound. The player keeps every clock and status itself, so a backend only
/// starts, pauses and stops voices; the silent backend does nothing at all and the player behaves the same.
/// </summary>
public interface IAudioBackend : IDisposable
{
    bool IsSilent { get; }

    /// <summary>Starts the cue from its beginning at the given volume.</summary>
    IBackendVoice Start(CueAudio audio, bool loop, float volume);

    /// <summary>Called once a frame (refills music streams).</summary>
    void Update();

    /// <summary>Drops what the backend keeps for a cue whose sheet was unregistered.</summary>
    void Release(CueAudio audio);
}
