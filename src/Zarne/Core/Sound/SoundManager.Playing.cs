using System.Globalization;
using Zarne.Engine.Audio;

namespace Zarne;

public sealed partial class SoundManager
{
    /// <summary>Plays the cue named by the value's name; controls resolve <see cref="SE.Mute"/> and <see cref="SE.Default"/> first.</summary>
    public Playback PlaySE(SE se) => PlaySE(se.ToString());

    public Playback PlaySE(string cueName) => SourceSE.Play(cueName);

    /// <summary>Plays the cue named by the number's decimal text.</summary>
    public Playback PlaySE(int cueNumber) => PlaySE(cueNumber.ToString(CultureInfo.InvariantCulture));

    public void StopSE(Playback playback) => playback.Stop();

    public void StopSEAll() => SourceSE.StopAll();

    public void PauseSEAll(bool pause) => SourceSE.Pause(pause);

    public Playback PlayVoice(string cueName, bool lipsync) => sourceVoice.Play(cueName, lipsync);

    public void StopVoice(Playback playback) => playback.Stop();

    public void StopVoiceAll() => SourceVoice.StopAll();

    /// <summary>Sets the music source's cue, then plays it.</summary>
    public Playback PlayBGM(string cueName)
    {
        SourceBGM.CueName = cueName;
        return SourceBGM.Play();
    }

    public void StopBGM(Playback playback) => playback.Stop();

    public void StopBGMAll() => SourceBGM.StopAll();

    public void PauseBGM(Playback playback) => playback.Pause();

    /// <summary>Acts only on a paused playback.</summary>
    public void ResumeBGM(Playback playback) => playback.Resume();

    /// <summary>The cue last set by <see cref="PlayBGM"/>; screens change the music only when it differs.</summary>
    public string GetCurrentBGMCueName() => SourceBGM.CueName;
}
