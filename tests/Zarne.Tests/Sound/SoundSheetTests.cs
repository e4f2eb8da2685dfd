/*
 * Exercises how cue sheets are registered, dropped on a scene switch, deleted from disk and
 * refused when their name leaves the sound folder. xUnit builds a new instance of the class for
 * each test and disposes it afterwards, so every test works on its own SoundTestBed. A test puts
 * bank and stream files where the service looks for them, through Downloaded or Write, then calls
 * the SoundManager and checks its result against the AddedCueSheets list, the player's own lookup
 * or the files. Where a logged failure is expected, the LogCapture is opened before the call,
 * because it has to be listening when the line is written.
 */
using Zarne.Engine;
using Zarne.Tests.Master;

namespace Zarne.Tests.Sound;

public sealed class SoundSheetTests : IDisposable
{
    private readonly SoundTestBed _bed = new();
    private SoundManager Sound => _bed.Sound;

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Registering_a_missing_bank_logs_it_and_registers_nothing()
    {
        using var log = new LogCapture();
        // Asked of the service, so that the expected log line follows whatever root the test bed
        // chose.
        var path = Sound.GetLocalACBPath("Home/Home_101");

        Assert.Null(Sound.RegisterCueSheet("Home/Home_101"));

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line == "SoundManager : acbが存在しません " + path);
        Assert.DoesNotContain("Home/Home_101", Sound.AddedCueSheets);
        Assert.Null(_bed.Player.GetCueSheet("Home/Home_101"));
    }

    [Fact]
    public void A_music_sheet_without_its_stream_file_is_not_registered()
    {
        _bed.Downloaded("BGM/BGM02_Home", "Home");
        // A "BGM" name makes the builder return a stream beside the bank, so Downloaded wrote two
        // files. With only the awb gone, the bank itself can still be read and the refusal has to
        // come from the missing stream.
        File.Delete(Sound.GetLocalAWBPath("BGM/BGM02_Home"));
        using var log = new LogCapture();

        Assert.Null(Sound.RegisterCueSheet("BGM/BGM02_Home"));

        Assert.Contains(log.Lines, l => l.Line == "SoundManager : awbが存在しません " + Sound.GetLocalAWBPath("BGM/BGM02_Home"));
        Assert.Empty(Sound.AddedCueSheets);
    }

    [Fact]
    public void A_corrupt_bank_is_logged_and_left_unregistered()
    {
        // The file exists, so the missing-file check passes and the failure must come from reading
        // its bytes.
        SoundTestBed.Write(Sound.GetLocalACBPath("Quest/Quest_Common"), "not a bank"u8.ToArray());
        using var log = new LogCapture();

        Assert.Null(Sound.RegisterCueSheet("Quest/Quest_Common"));

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("Quest/Quest_Common"));
        Assert.Empty(Sound.AddedCueSheets);
    }

    [Fact]
    public void Registering_again_returns_the_same_sheet_once_listed()
    {
        _bed.Downloaded("Home/Home_101", "Home_101_01");
        var first = Sound.RegisterCueSheet("Home/Home_101");
        File.Delete(Sound.GetLocalACBPath("Home/Home_101")); // a listed sheet is not looked up on disk

        Assert.NotNull(first);
        Assert.Same(first, Sound.RegisterCueSheet("Home/Home_101"));
        Assert.Equal(["Home/Home_101"], Sound.AddedCueSheets);
    }

    [Fact]
    public void A_scene_switch_keeps_music_mission_start_and_title_sheets()
    {
        string[] kept = ["BGM/BGM04_Base", "Title/Title", "MissionStart/MissionStart_3"];
        string[] dropped = ["Home/Home_101", "Quest/Quest_Common"];
        foreach (var name in kept.Concat(dropped))
        {
            // The cue name is made from the sheet name, so no two sheets share a cue:
            // "Home/Home_101" gives "Cue_Home_Home_101".
            _bed.Downloaded(name, "Cue_" + name.Replace('/', '_'));
            Assert.NotNull(Sound.RegisterCueSheet(name));
        }

        Sound.UnregisterCueSheetsWhenSceneChanged();

        // Order counts here: the kept sheets were registered first and in this order, and removing
        // the others must not disturb it.
        Assert.Equal(kept, Sound.AddedCueSheets);
        foreach (var name in kept) Assert.NotNull(SoundPlayerSheet(name));
        foreach (var name in dropped) Assert.Null(SoundPlayerSheet(name));
        // The shipped effects were registered by the service itself and survive every switch.
        Assert.True(Sound.PlaySE(SE.Click).IsValid);
    }

    [Fact]
    public void Music_keeps_playing_across_a_scene_switch()
    {
        _bed.Downloaded("BGM/BGM04_Base", "Base");
        Sound.RegisterCueSheet("BGM/BGM04_Base");
        var music = Sound.PlayBGM("Base");

        Sound.UnregisterCueSheetsWhenSceneChanged();
        _bed.Host.RunFrames(3);

        Assert.Equal(Zarne.Engine.Audio.PlaybackStatus.Playing, music.Status);
    }

    [Fact]
    public void Deleting_a_music_sheet_leaves_its_stream_file_and_deleting_all_removes_the_folder()
    {
        _bed.Downloaded("BGM/BGM02_Home", "Home");
        Sound.RegisterCueSheet("BGM/BGM02_Home");
        var bank = Sound.GetLocalACBPath("BGM/BGM02_Home");
        var stream = Sound.GetLocalAWBPath("BGM/BGM02_Home");

        Sound.DeleteCueSheet("BGM/BGM02_Home");

        Assert.False(File.Exists(bank));
        // Deleting one sheet takes only its bank. The stream left behind is what
        // DeleteAllCueSheets has to clear further down, although its sheet is no longer listed.
        Assert.True(File.Exists(stream));
        Assert.Empty(Sound.AddedCueSheets);
        Assert.Null(SoundPlayerSheet("BGM/BGM02_Home"));

        _bed.Downloaded("Title/Title", "Title_001");
        Sound.RegisterCueSheet("Title/Title");
        Sound.DeleteAllCueSheets();

        Assert.False(File.Exists(stream));
        Assert.False(Directory.Exists(_bed.Assets.LocalPathRoot + "Sounds"));
        Assert.Empty(Sound.AddedCueSheets);
    }

    [Fact]
    public void A_sheet_shipped_with_the_app_registers_from_the_streaming_assets()
    {
        var (bank, _) = TestSheets.Build("TitleBuiltin", "Title_002");
        SoundTestBed.Write(Path.Combine(_bed.StreamingAssets, "TitleBuiltin.acb"), bank);

        Assert.NotNull(Sound.RegisterStreamingAssetsCueSheet(CueSheetName.GetTitleBuiltin()));
        Assert.Equal("Title_002", Sound.PlayVoice("Title_002", false).CueName);
    }

    /// <summary>
    /// The names leave the folder in different ways: climbing at once, climbing further than the
    /// path went in (one step down, two up), a rooted path, and a drive prefix, which Windows
    /// resolves against that drive's current directory.
    /// </summary>
    [Theory]
    [InlineData("../../outside")]
    [InlineData("Home/../../outside")]
    [InlineData("/etc/outside")]
    [InlineData("C:outside")]
    public void A_name_that_leaves_the_sound_folder_is_refused(string name)
    {
        var e = Assert.Throws<InvalidCueSheetNameException>(() => Sound.DeleteCueSheet(name));
        Assert.Contains(name, e.Message);
        Assert.Throws<InvalidCueSheetNameException>(() => Sound.RegisterCueSheet(name));
    }

    /// <summary>
    /// Asks the player rather than the service, so a sheet that left the list but is still held by
    /// the player would be noticed.
    /// </summary>
    private Zarne.Engine.Audio.CueSheet? SoundPlayerSheet(string name) => _bed.Player.GetCueSheet(name);
}
