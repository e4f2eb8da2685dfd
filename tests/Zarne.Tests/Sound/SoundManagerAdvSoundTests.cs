/*
 * Drives the scenario player's sound adapter and checks what reaches the real SoundManager behind
 * it. The adapter gets its service through a delegate, deals in int playback numbers instead of
 * playback objects, and passes volumes and sheet registration on. The constructor puts one voice
 * sheet on disk without registering it, so tests decide when its cues become known.
 */
using Zarne.Scenario;

namespace Zarne.Tests.Sound;

/// <summary>The scenario player's sounds on the real sound service over a recording backend.</summary>
public sealed class SoundManagerAdvSoundTests : IDisposable
{
    private readonly SoundTestBed _bed = new();
    private readonly SoundManagerAdvSound _adv;

    public SoundManagerAdvSoundTests()
    {
        _bed.Downloaded("Voice_101", "v_001", "v_002");
        _adv = new SoundManagerAdvSound(() => _bed.Sound);
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_script_stops_the_playback_it_started_by_its_number_and_nothing_else()
    {
        int first = _adv.PlaySE("Click");
        int second = _adv.PlaySE("Cancel");
        Assert.Equal((1, 2), (first, second));
        // A repeated stop and an unknown number must both pass quietly and leave the Cancel
        // playback running.
        _adv.Stop(first);
        _adv.Stop(first);
        _adv.Stop(99);
        _bed.Host.RunFrame();
        Assert.Equal(["Cancel"], _bed.Sound.SourceSE.Playbacks.Select(p => p.CueName));
        // 0 means nothing was started; real playbacks are numbered from 1.
        Assert.Equal(0, _adv.PlaySE("NoSuchCue"));
    }

    [Fact]
    public void A_voice_is_known_only_in_a_registered_sheet_that_holds_it()
    {
        Assert.False(_adv.HasCue("Voice_101", "v_001"));
        _adv.DownLoadAndRegisterCueSheet("Voice_101", false).Subscribe();
        _bed.Host.RunFrames(3);
        Assert.True(_adv.HasCue("Voice_101", "v_001"));
        Assert.False(_adv.HasCue("Voice_101", "v_404"));
        _adv.UnregisterCueSheet("Voice_101");
        Assert.False(_adv.HasCue("Voice_101", "v_001"));
    }

    [Fact]
    public void Source_volumes_are_set_whole_and_put_back_to_the_player_s_settings()
    {
        _adv.VolumeBGM = 0.25f;
        _adv.VolumeSE = 0.5f;
        Assert.Equal((0.25f, 0.5f), (_bed.Sound.SourceBGM.Volume, _bed.Sound.SourceSE.Volume));
        _adv.VolumeToUserSettings();
        // BGM and SE return to the settings' 0.7 and 0.3, while the voice volume was never changed
        // and stays at 0.5.
        Assert.Equal((0.7f, 0.3f, 0.5f), (_adv.VolumeBGM, _adv.VolumeSE, _adv.VolumeVoice));
        Assert.Equal("", _adv.GetCurrentBGMCueName());
        _adv.PlayBGM("MainTheme");
        Assert.Equal("MainTheme", _adv.GetCurrentBGMCueName());
    }

    [Fact]
    public void Without_a_sound_service_the_scenario_player_stays_silent()
    {
        // A delegate that returns null stands for a missing service: playing answers 0, queries
        // answer false and stopping does nothing.
        var none = new SoundManagerAdvSound(() => null);
        Assert.Equal(0, none.PlayVoice("v_001", true));
        Assert.False(none.IsVoicePlaying);
        Assert.False(none.HasCue("Voice_101", "v_001"));
        none.StopVoiceAll();
    }
}
