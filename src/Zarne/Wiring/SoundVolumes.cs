using Zarne.Player.Settings;

namespace Zarne.Wiring;

/// <summary>The player's three volumes from the settings, read when the sound service is made.</summary>
public sealed class SoundVolumes : ISoundVolumes
{
    public IObservable<float> VolumeSE => UserSettings.Instance.VolumeSE;
    public IObservable<float> VolumeVoice => UserSettings.Instance.VolumeVoice;
    public IObservable<float> VolumeBGM => UserSettings.Instance.VolumeBGM;
}
