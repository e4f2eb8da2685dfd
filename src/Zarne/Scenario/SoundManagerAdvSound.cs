using Zarne.Engine.Audio;

namespace Zarne.Scenario;

/// <summary>
/// The scenario player's sounds on the sound service. Playbacks are handed out as small numbers so a
/// script can stop what it started; a number whose sound has ended is forgotten at the next start.
/// </summary>
public sealed class SoundManagerAdvSound : IAdvSound
{
    private readonly Func<SoundManager?> sound;
    private readonly Dictionary<int, Playback> playbacks = new();
    private int nextHandle;

    /// <param name="sound">the way to the live sound service; none before the start-up made it</param>
    /// <exception cref="ArgumentNullException">the way to the sound service is missing</exception>
    public SoundManagerAdvSound(Func<SoundManager?> sound)
    {
        ArgumentNullException.ThrowIfNull(sound);
        this.sound = sound;
    }

    private SoundManager? Sound => sound();

    public string GetCurrentBGMCueName() => Sound?.GetCurrentBGMCueName() ?? "";

    public int PlayBGM(string cueName) => Keep(Sound?.PlayBGM(cueName));

    public int PlaySE(string cueName) => Keep(Sound?.PlaySE(cueName));

    public int PlayVoice(string cueName, bool lipSync) => Keep(Sound?.PlayVoice(cueName, lipSync));

    public void Stop(int playback)
    {
        if (playbacks.Remove(playback, out var p)) p.Stop();
    }

    public void StopVoiceAll() => Sound?.StopVoiceAll();

    public float VolumeSE { get => Sound?.SourceSE.Volume ?? 0f; set => Sound?.SetVolumeSE(value); }
    public float VolumeVoice { get => Sound?.SourceVoice.Volume ?? 0f; set => Sound?.SetVolumeVoice(value); }
    public float VolumeBGM { get => Sound?.SourceBGM.Volume ?? 0f; set => Sound?.SetVolumeBGM(value); }

    public void VolumeToUserSettings() => Sound?.VolumeToUserSettings();

    public bool HasCue(string cueSheet, string cueName) => Sound?.HasCue(cueSheet, cueName) ?? false;

    public bool IsVoicePlaying => Sound?.AdvUnitVoicePlayer.IsPlaying ?? false;

    public float VoiceRms => Sound?.AdvUnitVoicePlayer.GetRms() ?? 0f;

    public IObservable<float> DownLoadAndRegisterCueSheet(string name, bool ignoreNotFound) =>
        Sound?.DownLoadAndRegisterCueSheet(name, ignoreNotFound) ?? System.Reactive.Linq.Observable.Return(1f);

    public void RegisterStreamingAssetsCueSheet(string name) => Sound?.RegisterStreamingAssetsCueSheet(name);

    public void UnregisterCueSheet(string name) => Sound?.UnregisterCueSheet(name);

    public void DeleteCueSheet(string name) => Sound?.DeleteCueSheet(name);

    private int Keep(Playback? playback)
    {
        foreach (var ended in playbacks.Where(p => p.Value.Status == PlaybackStatus.Removed).Select(p => p.Key).ToArray())
            playbacks.Remove(ended);
        if (playback is not { IsValid: true } p) return 0;
        playbacks[++nextHandle] = p;
        return nextHandle;
    }
}
