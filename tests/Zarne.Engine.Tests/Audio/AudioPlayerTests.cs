/*
 * Checks the life of a playback on the player's three sources, Bgm, Se and Voice: start, delay,
 * pause, stop and natural end. Each test builds a player over a silent backend with generated
 * sounds, starts a cue and steps the player by hand at 60 frames a second, so durations turn into
 * frame counts. The handle returned by Play stays readable after the playback is gone, and its
 * status tells a natural end (Ended) from a stop (Removed).
 */
using Zarne.Engine.Audio;

namespace Zarne.Engine.Tests.Audio;

public class AudioPlayerTests
{
    [Fact]
    public void Playback_plays_for_its_length_then_ends()
    {
        using var player = TestAudio.PlayerWith(("Click", 0.5));
        var handle = player.Se.Play("Click");

        Assert.Equal(PlaybackStatus.Playing, handle.Status);
        Assert.NotEqual(0u, handle.Id);
        int frames = TestAudio.RunUntil(player, () => handle.Status == PlaybackStatus.Ended, 120, "the end of Click");

        // Half a second at 60 frames a second is 30 frames, with one frame of rounding allowed
        // each way.
        Assert.InRange(frames, 29, 31);
        Assert.Equal(PlaybackStatus.Ended, player.Se.Status);
        // The source has let go of the playback although the handle still answers Ended.
        Assert.Empty(player.Se.Playbacks);
    }

    [Fact]
    public void Stop_removes_and_later_stops_change_nothing()
    {
        using var player = TestAudio.PlayerWith(("Click", 0.5));
        var handle = player.Se.Play("Click");
        TestAudio.Run(player, 5);

        handle.Stop();
        Assert.Equal(PlaybackStatus.Removed, handle.Status);
        TestAudio.Run(player, 60);
        Assert.Equal(PlaybackStatus.Removed, handle.Status);

        var ended = player.Se.Play("Click");
        TestAudio.RunUntil(player, () => ended.Status == PlaybackStatus.Ended, 120, "the end");
        // Stopping after the natural end must not turn Ended into Removed.
        ended.Stop();
        Assert.Equal(PlaybackStatus.Ended, ended.Status);
    }

    [Fact]
    public void Pause_holds_the_position_and_resume_goes_on()
    {
        using var player = TestAudio.PlayerWith(("Voice", 1.0));
        var handle = player.Voice.Play("Voice");
        TestAudio.Run(player, 15);

        handle.Pause();
        double held = handle.TimeSeconds;
        TestAudio.Run(player, 120);
        Assert.Equal(held, handle.TimeSeconds);
        // A pause is kept apart from the status: a paused playback still reports Playing, so
        // callers have to ask IsPaused.
        Assert.Equal(PlaybackStatus.Playing, handle.Status);
        Assert.True(handle.IsPaused);

        handle.Resume();
        TestAudio.Run(player, 6);
        Assert.Equal(held + 6 * TestAudio.Step, handle.TimeSeconds, 4);
        int rest = TestAudio.RunUntil(player, () => handle.Status == PlaybackStatus.Ended, 120, "the end");
        // The cue lasts 60 frames, of which 15 ran before the pause and 6 after it, leaving 39.
        // The 120 paused frames do not count.
        Assert.InRange(rest, 38, 40);
    }

    [Fact]
    public void Resume_of_a_playback_that_is_not_paused_changes_nothing()
    {
        using var player = TestAudio.PlayerWith(("Voice", 1.0));
        // This pauses the source, not the playback. Resume on the handle lifts a pause of the
        // handle's own, so time stays at 0 until the source itself is released.
        player.Voice.Pause(true);
        var handle = player.Voice.Play("Voice");
        handle.Resume();
        TestAudio.Run(player, 10);
        Assert.Equal(0, handle.TimeSeconds);

        player.Voice.Pause(false);
        TestAudio.Run(player, 10);
        Assert.Equal(10 * TestAudio.Step, handle.TimeSeconds, 4);
    }

    [Fact]
    public void Losing_focus_holds_every_source_and_return_keeps_own_pauses()
    {
        using var player = TestAudio.PlayerWith(("Theme", 3.0), ("Click", 1.0), ("Voice", 1.0));
        player.Bgm.CueName = "Theme";
        var bgm = player.Bgm.Play();
        var se = player.Se.Play("Click");
        var voice = player.Voice.Play("Voice");
        // Paused before the first step, so its position is exactly 0 and must still be 0 after
        // focus returns.
        voice.Pause();
        TestAudio.Run(player, 6);

        player.OnApplicationFocus(false);
        TestAudio.Run(player, 100);
        Assert.Equal(6 * TestAudio.Step, bgm.TimeSeconds, 4);
        Assert.Equal(6 * TestAudio.Step, se.TimeSeconds, 4);

        player.OnApplicationFocus(true);
        TestAudio.Run(player, 6);
        // Six frames before the loss and six after the return make 12; the 100 frames without
        // focus add nothing.
        Assert.Equal(12 * TestAudio.Step, bgm.TimeSeconds, 4);
        Assert.Equal(0, voice.TimeSeconds);
        Assert.True(voice.IsPaused);
    }

    [Fact]
    public void Delayed_play_prepares_until_its_delay_has_passed()
    {
        using var player = TestAudio.PlayerWith(("Click", 0.5));
        var handle = player.Se.Play("Click", 0.25f);

        Assert.Equal(PlaybackStatus.Preparing, handle.Status);
        Assert.Equal(PlaybackStatus.Preparing, player.Se.Status);
        int frames = TestAudio.RunUntil(player, () => handle.Status == PlaybackStatus.Playing, 60, "the delayed start");
        // 0.25 seconds are 15 frames; one more is allowed because the added float steps may fall
        // just short of the delay.
        Assert.InRange(frames, 15, 16);
        TestAudio.RunUntil(player, () => handle.Status == PlaybackStatus.Ended, 60, "the end");
    }

    [Fact]
    public void Music_source_replaces_its_piece_and_remembers_the_cue_name()
    {
        using var player = TestAudio.PlayerWith(("Home", 0.5), ("Gacha", 0.5));
        player.Bgm.CueName = "Home";
        var home = player.Bgm.Play();
        // One second is twice the length of the piece, and the cue was added without a loop flag,
        // so the looping comes from the music source.
        TestAudio.Run(player, 60);
        Assert.Equal(PlaybackStatus.Playing, home.Status); // music loops

        player.Bgm.CueName = "Gacha";
        var gacha = player.Bgm.Play();
        Assert.Equal(PlaybackStatus.Removed, home.Status);
        Assert.Equal(PlaybackStatus.Playing, gacha.Status);
        Assert.Equal("Gacha", player.CurrentBgmCueName);

        player.Bgm.StopAll();
        Assert.Equal(PlaybackStatus.Removed, gacha.Status);
        Assert.False(player.Bgm.IsPlaying);
    }

    [Fact]
    public void Effects_overlap_and_stop_all_removes_them()
    {
        using var player = TestAudio.PlayerWith(("Click", 0.5));
        var a = player.Se.Play("Click");
        var b = player.Se.Play("Click");
        // The same cue started twice gives two separate playbacks, unlike on the music source,
        // where a new piece replaces the old one.
        Assert.NotEqual(a.Id, b.Id);
        Assert.Equal(2, player.Se.Playbacks.Count);

        player.Se.StopAll();
        Assert.Equal(PlaybackStatus.Removed, a.Status);
        Assert.Equal(PlaybackStatus.Removed, b.Status);
    }

    [Fact]
    public void Unknown_cue_gives_a_removed_handle()
    {
        using var player = TestAudio.PlayerWith(("Click", 0.5));
        var handle = player.Se.Play("Nothing");
        Assert.False(handle.IsValid);
        Assert.Equal(PlaybackStatus.Removed, handle.Status);
        // Calls on an invalid handle must pass without throwing, so callers need not check a cue
        // name first.
        handle.Stop();
        handle.Pause();
    }

    [Fact]
    public void Unregistering_a_sheet_removes_its_playing_cues()
    {
        using var player = TestAudio.PlayerWith(("Voice", 2.0));
        var handle = player.Voice.Play("Voice");
        player.RemoveCueSheet("Test/Sheet");
        Assert.Equal(PlaybackStatus.Removed, handle.Status);
    }

    /// <summary>
    /// Values outside the range are clamped, and NaN, which an ordinary comparison would let
    /// through, reads back as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_stays_between_zero_and_one(float set, float read)
    {
        using var player = TestAudio.PlayerWith();
        player.Se.Volume = set;
        Assert.Equal(read, player.Se.Volume);
    }

    [Fact]
    public void Update_ignores_broken_steps()
    {
        using var player = TestAudio.PlayerWith(("Click", 0.5));
        var handle = player.Se.Play("Click");
        // One NaN or infinite step added to the position would spoil it for good, so such steps,
        // like negative ones, must leave time and status alone.
        player.Update(float.NaN);
        player.Update(-1f);
        player.Update(float.PositiveInfinity);
        Assert.Equal(0, handle.TimeSeconds);
        Assert.Equal(PlaybackStatus.Playing, handle.Status);
    }
}
