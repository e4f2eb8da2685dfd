/*
 * Checks the level that AdvUnitVoicePlayer.GetRms reports for moving a mouth. The expected numbers
 * rest on the generated tone: a sine of amplitude 0.5 has an RMS of 0.5 / √2, about 0.354, which
 * is then scaled by the voice volume. The level must be zero when nothing plays, when the voice
 * was played without lip sync, when its samples are silent and before the component has started.
 * Playback advances with the host's frames, so the tests run a few between playing and reading.
 */
using Zarne.Engine.Core;

namespace Zarne.Tests.Sound;

public sealed class VoicePlayerTests : IDisposable
{
    private const float Amplitude = 0.5f;
    private readonly SoundTestBed _bed = new();
    private SoundManager Sound => _bed.Sound;

    public VoicePlayerTests()
    {
        // Half a second of a steady tone, and a silent stretch of the same length.
        var w = new Zarne.Engine.Audio.CueSheetWriter("Home/Home_101")
            .Add("Home_101_01", TestSheets.Tone(0.5, Amplitude))
            .Add("Silence", TestSheets.Tone(0.5, 0f));
        SoundTestBed.Write(Sound.GetLocalACBPath("Home/Home_101"), w.Build().Bank);
        Assert.NotNull(Sound.RegisterCueSheet("Home/Home_101"));
        // At full volume the measured level is the tone's own, with no scaling to allow for.
        _bed.Volumes.Voice.Value = 1f;
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_lip_synced_voice_reports_the_level_of_its_tone()
    {
        var voice = Sound.AdvUnitVoicePlayer;
        Assert.Equal(0f, voice.GetRms()); // nothing plays yet

        Sound.PlayVoice("Home_101_01", lipsync: true);
        _bed.Host.RunFrames(6);

        Assert.True(voice.IsPlaying);
        // About 0.354 with five percent either way, so 0.336 to 0.371. A measuring window that
        // does not hold whole periods of the sine reads slightly off the exact value.
        Assert.InRange(voice.GetRms(), Amplitude / MathF.Sqrt(2) * 0.95f, Amplitude / MathF.Sqrt(2) * 1.05f);
        // The six frames come to about 0.1 seconds, well inside the half-second tone.
        Assert.InRange(voice.CurrentTime, 0.09f, 0.11f);

        _bed.Volumes.Voice.Value = 0.5f;
        // No frame runs after the volume change, so it must show in the very next reading: about
        // 0.177, within 0.168 to 0.186.
        Assert.InRange(voice.GetRms(), Amplitude / MathF.Sqrt(2) * 0.5f * 0.95f, Amplitude / MathF.Sqrt(2) * 0.5f * 1.05f);

        _bed.Host.RunUntil(() => !voice.IsPlaying, 60, "the voice ends");
        Assert.Equal(0f, voice.GetRms());
    }

    [Fact]
    public void A_voice_without_lip_sync_and_a_silent_one_leave_the_mouth_closed()
    {
        var voice = Sound.AdvUnitVoicePlayer;
        Sound.PlayVoice("Home_101_01", lipsync: false);
        _bed.Host.RunFrames(6);

        Assert.True(voice.IsPlaying);
        Assert.Equal(0f, voice.GetRms());

        // Lip sync is on this time, so the zero has to come from the samples and not from the
        // flag.
        Sound.PlayVoice("Silence", lipsync: true);
        _bed.Host.RunFrames(6);
        Assert.Equal(0f, voice.GetRms());

        // Each play replaces the choice.
        Sound.PlayVoice("Home_101_01", lipsync: true);
        _bed.Host.RunFrames(6);
        Assert.True(voice.GetRms() > 0.3f);
    }

    [Fact]
    public void A_voice_player_that_has_not_started_reads_zero()
    {
        var go = new GameObject("Standalone", _bed.Host.Context);
        var player = go.AddComponent<AdvUnitVoicePlayer>();
        // Sharing the service's voice source lets this separate component see voices played
        // through Sound.
        player.source = Sound.SourceVoice;

        // No frame has run for the new component: its Start is still to come.
        Sound.PlayVoice("Home_101_01", lipsync: true);
        // Moves the audio on by 0.1 seconds directly, because a host frame would also run the
        // component's Start.
        Sound.services.Player.Update(0.1f);

        Assert.True(player.IsPlaying);
        Assert.Equal(0f, player.GetRms());

        _bed.Host.RunFrames(3);
        Assert.True(player.GetRms() > 0.3f);
    }

    [Fact]
    public void A_new_voice_replaces_the_one_playing()
    {
        var first = Sound.PlayVoice("Home_101_01", true);
        var second = Sound.PlayVoice("Silence", true);

        // No frame runs between the two plays, so the first voice must be removed by the second
        // call itself.
        Assert.Equal(Zarne.Engine.Audio.PlaybackStatus.Removed, first.Status);
        Assert.Equal(Zarne.Engine.Audio.PlaybackStatus.Playing, second.Status);
    }
}
