/*
 * Answers the sound interface without any output, so scenario code can run with no sound service.
 * Volumes and the music cue name are still remembered and read back as they were set, while
 * playbacks all share the handle 0 and stopping one does nothing.
 */
using System.Reactive.Linq;

namespace Zarne.Scenario;

/// <summary>The sound seam of a machine without the sound service: plays nothing, knows no cue.</summary>
public sealed class SilentAdvSound : IAdvSound
{
    private string bgm = "";

    public string GetCurrentBGMCueName() => bgm;
    public int PlayBGM(string cueName) { bgm = cueName; return 0; }
    public int PlaySE(string cueName) => 0;
    public int PlayVoice(string cueName, bool lipSync) => 0;
    public void Stop(int playback) { }
    public void StopVoiceAll() { }
    public float VolumeSE { get; set; } = 1f;
    public float VolumeVoice { get; set; } = 1f;
    public float VolumeBGM { get; set; } = 1f;
    public void VolumeToUserSettings() { }
    public bool HasCue(string cueSheet, string cueName) => false;
    public bool IsVoicePlaying => false;
    public float VoiceRms => 0f;
    /// <summary>
    /// Emits 1 and completes at once, so a caller waiting for the sheet goes on.
    /// </summary>
    public IObservable<float> DownLoadAndRegisterCueSheet(string name, bool ignoreNotFound) => Observable.Return(1f);
    public void RegisterStreamingAssetsCueSheet(string name) { }
    public void UnregisterCueSheet(string name) { }
    public void DeleteCueSheet(string name) { }
}
