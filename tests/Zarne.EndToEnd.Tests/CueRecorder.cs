using System.Collections.Concurrent;
using Zarne.Engine.Audio;

namespace Zarne.EndToEnd.Tests;

/// <summary>A silent audio backend that keeps the name of every cue started, so a test can hear what played.</summary>
internal sealed class CueRecorder(ConcurrentQueue<string> cues) : IAudioBackend
{
    private readonly SilentAudioBackend _silent = new();

    public bool IsSilent => true;

    public IBackendVoice Start(CueAudio audio, bool loop, float volume)
    {
        cues.Enqueue(audio.Name);
        return _silent.Start(audio, loop, volume);
    }

    public void Update() { }
    public void Release(CueAudio audio) { }
    public void Dispose() => _silent.Dispose();
}
