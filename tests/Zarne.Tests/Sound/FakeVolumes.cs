/*
 * Supplies the three volume settings as writable properties, each starting at a different value so
 * that a source following the wrong setting shows up.
 */
using Zarne.Engine.Rx;

namespace Zarne.Tests.Sound;

internal sealed class FakeVolumes : ISoundVolumes
{
    public ReactiveProperty<float> SE { get; } = new(0.3f);
    public ReactiveProperty<float> Voice { get; } = new(0.5f);
    public ReactiveProperty<float> BGM { get; } = new(0.7f);

    public IObservable<float> VolumeSE => SE;
    public IObservable<float> VolumeVoice => Voice;
    public IObservable<float> VolumeBGM => BGM;
}
