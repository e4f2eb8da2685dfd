namespace Zarne;

/// <summary>
/// The player's three volume settings (0 to 1). Each stream gives its current value on subscription
/// and every change after; the player settings supply the real ones.
/// </summary>
public interface ISoundVolumes
{
    IObservable<float> VolumeSE { get; }
    IObservable<float> VolumeVoice { get; }
    IObservable<float> VolumeBGM { get; }
}
