/*
 * Exercises playback through the sound service: effects, music and voices, their volumes, pausing,
 * and the lifetime of the service itself. Calls go to SoundManager or UISound, the host's frames
 * move playback time on, and results are read from the playback objects, the three sources and the
 * recording backend. Volume settings come from the bed's FakeVolumes, whose starting values the
 * tests expect. The constructor registers two music sheets, so Home and Base can be played by cue
 * name in every test.
 */
using Zarne.Engine.Audio;
using Zarne.Engine.Hosting;

namespace Zarne.Tests.Sound;

public sealed class SoundPlayingTests : IDisposable
{
    private readonly SoundTestBed _bed = new();
    private SoundManager Sound => _bed.Sound;

    public SoundPlayingTests()
    {
        _bed.Downloaded("BGM/BGM02_Home", "Home");
        _bed.Downloaded("BGM/BGM04_Base", "Base");
        Sound.RegisterCueSheet("BGM/BGM02_Home");
        Sound.RegisterCueSheet("BGM/BGM04_Base");
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void An_effect_by_value_by_name_and_from_the_ui_plays_the_same_cue()
    {
        var byValue = Sound.PlaySE(SE.Cancel);
        var byName = Sound.PlaySE("Cancel");
        UISound.PlaySE(SE.Cancel);
        // A number plays the cue whose name is its decimal text, here "100".
        var byNumber = Sound.PlaySE(100);

        Assert.Equal("Cancel", byValue.CueName);
        Assert.Equal("Cancel", byName.CueName);
        // UISound returns nothing to check, so its effect is seen as the third voice in the bed's
        // backend.
        Assert.Equal(["Cancel", "Cancel", "Cancel", "100"], _bed.Backend.Voices.Select(v => v.Cue));
        Assert.Equal("100", byNumber.CueName);
        Assert.Equal(4, Sound.SourceSE.Playbacks.Count);
    }

    [Fact]
    public void Switching_music_replaces_the_track_and_keeps_its_cue_name()
    {
        Assert.Equal("", Sound.GetCurrentBGMCueName());
        var home = Sound.PlayBGM("Home");
        _bed.Host.RunFrame();

        var baseMusic = Sound.PlayBGM("Base");

        Assert.Equal("Base", Sound.GetCurrentBGMCueName());
        // Music allows one track at a time. The old one is removed and its backend voice disposed
        // within the PlayBGM call, with no frame run in between.
        Assert.Equal(PlaybackStatus.Removed, home.Status);
        Assert.Equal(PlaybackStatus.Playing, baseMusic.Status);
        Assert.Equal([baseMusic], Sound.SourceBGM.Playbacks);
        Assert.True(_bed.Backend.Latest("Home").Disposed);
    }

    [Fact]
    public void Music_loops_and_is_ticked_on_real_time_whatever_the_time_scale()
    {
        var music = Sound.PlayBGM("Home");
        // At scale 0 a playback ticked on scaled time would stand still at 0 and fail the range
        // check below.
        _bed.Host.Context.Time.TimeScale = 0f;

        _bed.Host.RunFrames(90); // one and a half times the one-second cue

        Assert.Equal(PlaybackStatus.Playing, music.Status);
        // After about 1.5 seconds a looping one-second cue has wrapped round to about 0.5. The
        // range leaves room for a few frames of difference.
        Assert.InRange(music.TimeSeconds, 0.4, 0.6);
    }

    [Fact]
    public void Pausing_one_track_holds_it_and_resume_acts_only_on_a_paused_one()
    {
        var music = Sound.PlayBGM("Home");
        _bed.Host.RunFrames(6);
        Sound.ResumeBGM(music); // not paused: nothing changes
        Sound.PauseBGM(music);
        var at = music.TimeSeconds;
        _bed.Host.RunFrames(6);

        // Exact equality is meant: a held track must not gain even one frame of time.
        Assert.Equal(at, music.TimeSeconds);
        Assert.True(_bed.Backend.Latest("Home").Held);

        Sound.ResumeBGM(music);
        _bed.Host.RunFrames(6);

        Assert.True(music.TimeSeconds > at);
        Assert.False(_bed.Backend.Latest("Home").Held);
    }

    [Fact]
    public void Stopping_all_on_one_source_leaves_the_others()
    {
        var music = Sound.PlayBGM("Home");
        var click = Sound.PlaySE(SE.Click);
        var voice = Sound.PlayVoice("Title_001", true);

        // The three sources are separate, so stopping the effects must not reach the music or the
        // voice.
        Sound.StopSEAll();

        Assert.Equal(PlaybackStatus.Removed, click.Status);
        Assert.Equal(PlaybackStatus.Playing, music.Status);
        Assert.Equal(PlaybackStatus.Playing, voice.Status);

        Sound.StopVoiceAll();
        Sound.StopBGMAll();
        Assert.Equal(PlaybackStatus.Removed, voice.Status);
        Assert.Equal(PlaybackStatus.Removed, music.Status);
    }

    [Fact]
    public void Volumes_start_at_the_settings_and_follow_them_into_sounds_already_playing()
    {
        Assert.Equal(0.3f, Sound.SourceSE.Volume);
        Assert.Equal(0.5f, Sound.SourceVoice.Volume);
        Assert.Equal(0.7f, Sound.SourceBGM.Volume);
        Sound.PlayBGM("Home");
        Sound.PlaySE(SE.Click);

        // Setting the property is enough: the new value reaches voices that are already playing,
        // not just later ones. The voice setting is left alone and its source must keep 0.5.
        _bed.Volumes.BGM.Value = 0.2f;
        _bed.Volumes.SE.Value = 0.9f;

        Assert.Equal(0.2f, _bed.Backend.Latest("Home").Volume);
        Assert.Equal(0.9f, _bed.Backend.Latest("Click").Volume);
        Assert.Equal(0.5f, Sound.SourceVoice.Volume);
    }

    [Fact]
    public void After_a_scenario_set_its_own_volumes_the_settings_come_back()
    {
        // Changed after the service started, so the 0.6 expected below proves that the current
        // setting is read back and not the one from startup.
        _bed.Volumes.Voice.Value = 0.6f;
        // These calls change the sources and leave the settings as they were, which is what makes
        // the return possible.
        Sound.SetVolumeBGM(0.05f);
        Sound.SetVolumeSE(0f);
        Sound.SetVolumeVoice(1f);

        Sound.VolumeToUserSettings();

        Assert.Equal((0.3f, 0.6f, 0.7f), (Sound.SourceSE.Volume, Sound.SourceVoice.Volume, Sound.SourceBGM.Volume));
    }

    [Fact]
    public void The_background_pauses_every_source_and_the_return_resumes_them()
    {
        var music = Sound.PlayBGM("Home");
        var voice = Sound.PlayVoice("Title_001", true);
        _bed.Host.RunFrames(3);

        Sound.OnApplicationPause(true);
        // Times are taken after the pause, so any movement during the next ten frames would show
        // as a difference.
        var musicAt = music.TimeSeconds;
        var voiceAt = voice.TimeSeconds;
        _bed.Host.RunFrames(10);

        Assert.True(Sound.SourceBGM.IsPaused && Sound.SourceVoice.IsPaused && Sound.SourceSE.IsPaused);
        Assert.Equal((musicAt, voiceAt), (music.TimeSeconds, voice.TimeSeconds));
        Assert.True(_bed.Backend.Latest("Home").Held && _bed.Backend.Latest("Title_001").Held);
        Assert.Equal(0f, Sound.AdvUnitVoicePlayer.GetRms());

        Sound.OnApplicationPause(false);
        _bed.Host.RunFrames(3);

        Assert.False(Sound.SourceBGM.IsPaused || Sound.SourceVoice.IsPaused || Sound.SourceSE.IsPaused);
        Assert.True(music.TimeSeconds > musicAt && voice.TimeSeconds > voiceAt);
        Assert.False(_bed.Backend.Latest("Home").Held);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_and_regaining_it_resumes()
    {
        var music = Sound.PlayBGM("Home");
        _bed.Host.RunFrames(3);

        // Goes through the engine context instead of calling the service, so it also covers the
        // link between the two. If the service stopped listening for focus changes, this test
        // would fail while the one above still passed.
        _bed.Host.Context.ReportFocus(false);
        var at = music.TimeSeconds;
        _bed.Host.RunFrames(10);
        Assert.True(Sound.SourceBGM.IsPaused);
        Assert.Equal(at, music.TimeSeconds);

        _bed.Host.Context.ReportFocus(true);
        _bed.Host.RunFrames(3);
        Assert.False(Sound.SourceBGM.IsPaused);
        Assert.True(music.TimeSeconds > at);
    }

    [Fact]
    public void The_service_is_made_once_and_survives_scene_loads()
    {
        var first = SoundManager.Instance;
        // A second Initialize for the same context must keep the existing service, or its
        // registered sheets and running sounds would be lost.
        SoundManager.Initialize(EngineRoot.Context);
        _bed.Host.Context.Scenes.Register("Next", _ => { });
        _bed.Host.Context.Scenes.LoadSceneAsync("Next");
        _bed.Host.RunFrames(2);

        Assert.Same(first, SoundManager.Instance);
        Assert.False(first!.IsDestroyed);
        // Playing Home again shows that the registered sheets outlived the scene load too, not
        // just the object.
        Assert.True(Sound.PlayBGM("Home").IsValid);
    }

    [Fact]
    public void A_new_engine_gets_its_own_service_when_the_last_one_was_never_taken_down()
    {
        // The bed's engine stays up, as one a test left behind without disposing its host.
        var left = SoundManager.Instance!;
        var next = new HeadlessHost();
        // The root ends with a slash because short paths are appended to it directly. The new GUID
        // keeps the folder apart from those of other runs.
        var assets = new FakeOtherAssets(Path.Combine(Path.GetTempPath(), "zarne-sound-next-" + Guid.NewGuid().ToString("N"), "OtherAssets") + "/");
        // The order counts: the new context must be attached before it is passed on as
        // EngineRoot.Context, and the services configured before Initialize builds a service from
        // them.
        EngineRoot.Attach(next.Context);
        try
        {
            SoundManager.Configure(new SoundServices
            {
                Player = new AudioPlayer(new RecordingAudioBackend()), OwnsPlayer = true, OtherAssets = assets,
                TemplateCueSheets = []
            });
            SoundManager.Initialize(EngineRoot.Context);
            var made = SoundManager.Instance!;

            Assert.NotSame(left, made);
            // Initialize has to compare engines, not just look for an existing instance; otherwise
            // the new engine would go on using a service tied to the old context and its folders.
            Assert.Same(next.Context, made.Context);
            Assert.Equal(assets.LocalPathRoot + "Sounds/Atelier/Atelier.acb", made.GetLocalACBPath("Atelier/Atelier"));
            // The interface's effects go to the new service, not to the one left behind.
            int leftVoices = _bed.Backend.Voices.Count;
            UISound.PlaySE(SE.Cancel);
            // An unchanged count on the old backend shows that UISound looks up the current
            // service instead of keeping the first one.
            Assert.Equal(leftVoices, _bed.Backend.Voices.Count);

            SoundManager.Initialize(EngineRoot.Context);
            Assert.Same(made, SoundManager.Instance);
        }
        finally
        {
            // Runs even when an assertion fails, so the second engine does not leak into other
            // tests. The bed's context is attached again because the bed still has to be disposed
            // with its own engine in place.
            next.Dispose();
            EngineRoot.Detach(next.Context);
            EngineRoot.Attach(_bed.Host.Context);
        }
        // Attaching the old context again does not bring its service back as Instance, although
        // that service still exists and was not destroyed.
        Assert.Null(SoundManager.Instance);
        Assert.False(left.IsDestroyed);
    }
}
