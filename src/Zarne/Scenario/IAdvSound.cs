namespace Zarne.Scenario;

/// <summary>
/// What the scenario player asks of the sound service: music, effects and voices by cue name, the three
/// source volumes, the voice level for lip sync and the scenario's cue sheets. The sound service
/// implements it; until it is wired the player is silent (<see cref="SilentAdvSound"/>).
/// </summary>
public interface IAdvSound
{
    string GetCurrentBGMCueName();
    int PlayBGM(string cueName);
    int PlaySE(string cueName);
    int PlayVoice(string cueName, bool lipSync);

    /// <summary>Stops one playback by its handle; a handle that plays nothing is ignored.</summary>
    void Stop(int playback);
    void StopVoiceAll();

    /// <summary>The volume (0 to 1) of the whole effect, voice and music source.</summary>
    float VolumeSE { get; set; }
    float VolumeVoice { get; set; }
    float VolumeBGM { get; set; }

    /// <summary>Puts the three sources back to the player's volume settings.</summary>
    void VolumeToUserSettings();

    /// <summary>False when the sheet is not loaded; otherwise whether it holds the cue.</summary>
    bool HasCue(string cueSheet, string cueName);

    bool IsVoicePlaying { get; }

    /// <summary>The output level of the voice played with lip sync, else 0.</summary>
    float VoiceRms { get; }

    /// <summary>Progress 0 to 1; a sheet already registered or an empty name gives 1 at once.</summary>
    IObservable<float> DownLoadAndRegisterCueSheet(string name, bool ignoreNotFound);
    void RegisterStreamingAssetsCueSheet(string name);
    void UnregisterCueSheet(string name);

    /// <summary>Unregisters the sheet and deletes its downloaded bank from the device.</summary>
    void DeleteCueSheet(string name);
}
