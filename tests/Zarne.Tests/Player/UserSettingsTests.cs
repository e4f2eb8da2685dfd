/*
 * Covers how UserSettings loads, checks, applies, saves and resets the player's options. Loading
 * happens in the constructor, which reads FilePreferences, puts defaults in place of missing or
 * unusable values and sets the screen's orientation and sleep timeout. Changing a value acts on
 * the live object at once but reaches the preferences only through SaveToPlayerPrefs, while the
 * Reset methods delete stored keys themselves. Tests imitate a new process by building a second
 * UserSettings or FilePreferences over the same store.
 */
using Zarne.Engine;
using Zarne.Engine.Platform;
using Zarne.Player.Settings;
using Zarne.Tests.Master;

namespace Zarne.Tests.Player;

public sealed class UserSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder and no prefs.json is
    /// shared. Dispose deletes it with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zarne-settings-").FullName;
    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// The prefix is written out here and not taken from UserSettings, so a change of the stored
    /// key names, which would orphan saved options, fails the tests.
    /// </summary>
    private static string Key(string name) => "Zarne_UserSetting_" + name;

    [Fact]
    public void A_fresh_install_reads_the_defaults_and_turns_the_screen_to_auto_rotation_and_never_sleeping()
    {
        // The screen starts with values other than the expected ones, so the last two checks prove
        // that the constructor wrote to it.
        var screen = new DesktopScreen { Orientation = DeviceOrientation.LandscapeLeft, SleepTimeout = 30 };
        using var settings = new UserSettings(new FilePreferences(PrefsPath), screen);

        Assert.Equal([0.7f, 0.7f, 0.7f, 0.3f],
            [settings.VolumeSE.Value, settings.VolumeVoice.Value, settings.VolumeBGM.Value, settings.AdvAutoWaitTime.Value]);
        Assert.Equal([true, true, true, true, true],
            [settings.EnableServerPush.Value, settings.EnableStaminaPush.Value, settings.EnableZoqPush.Value,
             settings.AutoActiveSkill.Value, settings.AutoZarneBurst.Value]);
        Assert.Equal(ScreenOrientationChoice.Auto, settings.ScreenOrientation.Value);
        Assert.Equal(SkillPerformanceChoice.On, settings.SkillPerformance.Value);
        Assert.Equal(SleepTimerChoice.NeverSleep, settings.SleepTimer.Value);
        Assert.Equal(DeviceOrientation.AutoRotation, screen.Orientation);
        Assert.Equal(IDeviceScreen.NeverSleepTimeout, screen.SleepTimeout);
    }

    /// <summary>
    /// Saving writes the untouched options too: EnableServerPush is never set here and still ends
    /// up stored as 1. The first settings object is disposed before the file is read again.
    /// </summary>
    [Fact]
    public void Saved_options_come_back_in_a_new_process_under_their_keys()
    {
        using (var settings = new UserSettings(new FilePreferences(PrefsPath), new DesktopScreen()))
        {
            settings.VolumeBGM.Value = 0.25f;
            settings.EnableZoqPush.Value = false;
            settings.SkillPerformance.Value = SkillPerformanceChoice.Off;
            settings.SleepTimer.Value = SleepTimerChoice.SystemSetting;
            settings.SaveToPlayerPrefs();
        }

        var prefs = new FilePreferences(PrefsPath);
        Assert.Equal(0.25f, prefs.GetFloat(Key("VolumeBGM")));
        // The fallback of 7 tells a stored 0 from a missing key.
        Assert.Equal(0, prefs.GetInt(Key("EnableZoqPush"), 7));
        Assert.Equal(1, prefs.GetInt(Key("EnableServerPush")));
        Assert.Equal(2, prefs.GetInt(Key("SkillPerformance")));

        var screen = new DesktopScreen();
        using var again = new UserSettings(prefs, screen);
        Assert.Equal(0.25f, again.VolumeBGM.Value);
        Assert.False(again.EnableZoqPush.Value);
        Assert.Equal(SkillPerformanceChoice.Off, again.SkillPerformance.Value);
        Assert.Equal(IDeviceScreen.SystemSleepTimeout, screen.SleepTimeout);
    }

    /// <summary>
    /// Switches are stored as numbers, and the test is for 1, not for anything but 0: both 2 and -1
    /// read as off.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_stored_switch_is_on_only_when_it_holds_exactly_1(int stored, bool expected)
    {
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetInt(Key("AutoZarneBurst"), stored);
        using var settings = new UserSettings(prefs, new DesktopScreen());
        Assert.Equal(expected, settings.AutoZarneBurst.Value);
    }

    /// <summary>
    /// The first save makes sure the keys exist, so their absence after ResetSound means they were
    /// deleted. The live values are back at 0.7 by then, and the second save writes those.
    /// </summary>
    [Fact]
    public void ResetSound_then_save_stores_the_default_volume_under_all_three_keys()
    {
        var prefs = new FilePreferences(PrefsPath);
        using var settings = new UserSettings(prefs, new DesktopScreen());
        settings.VolumeSE.Value = 0.1f;
        settings.VolumeVoice.Value = 0.2f;
        settings.SaveToPlayerPrefs();

        settings.ResetSound();
        Assert.False(prefs.HasKey(Key("VolumeSE")));
        settings.SaveToPlayerPrefs();

        var reread = new FilePreferences(PrefsPath);
        Assert.Equal([0.7f, 0.7f, 0.7f],
            [reread.GetFloat(Key("VolumeSE")), reread.GetFloat(Key("VolumeVoice")), reread.GetFloat(Key("VolumeBGM"))]);
    }

    /// <summary>
    /// The options are saved away from their defaults first, so the resets have something to
    /// delete. Each reset also puts the live values back at once, which is checked before the
    /// object is disposed.
    /// </summary>
    [Fact]
    public void A_reset_without_a_save_deletes_the_keys_so_a_new_process_reads_the_defaults()
    {
        var prefs = new FilePreferences(PrefsPath);
        using (var settings = new UserSettings(prefs, new DesktopScreen()))
        {
            settings.EnableServerPush.Value = false;
            settings.EnableStaminaPush.Value = false;
            settings.AutoActiveSkill.Value = false;
            settings.ScreenOrientation.Value = ScreenOrientationChoice.LandscapeRight;
            settings.SaveToPlayerPrefs();
            settings.ResetNotification();
            settings.ResetMission();
            settings.ResetSystem();
            Assert.True(settings.EnableServerPush.Value);
            Assert.True(settings.AutoActiveSkill.Value);
        }

        // Built on the same preferences with no save after the resets, so the defaults can come
        // only from the missing keys.
        using var next = new UserSettings(prefs, new DesktopScreen());
        Assert.True(next.EnableServerPush.Value && next.EnableStaminaPush.Value && next.EnableZoqPush.Value);
        Assert.True(next.AutoActiveSkill.Value);
        Assert.Equal(ScreenOrientationChoice.Auto, next.ScreenOrientation.Value);
    }

    /// <summary>
    /// No save is made: each assignment must reach the screen by itself. For a number that is no
    /// orientation the assignment throws, with that number as the message.
    /// </summary>
    [Fact]
    public void Orientation_and_sleep_follow_every_change_at_once_and_an_unknown_orientation_is_refused()
    {
        var screen = new DesktopScreen();
        using var settings = new UserSettings(new FilePreferences(PrefsPath), screen);

        settings.ScreenOrientation.Value = ScreenOrientationChoice.LandscapeRight;
        settings.SleepTimer.Value = SleepTimerChoice.SystemSetting;
        Assert.Equal(DeviceOrientation.LandscapeRight, screen.Orientation);
        Assert.Equal(IDeviceScreen.SystemSleepTimeout, screen.SleepTimeout);

        var error = Assert.Throws<System.Diagnostics.UnreachableException>(() => settings.ScreenOrientation.Value = (ScreenOrientationChoice)5);
        Assert.Equal("5", error.Message);
    }

    /// <summary>
    /// Subscribing hands over the present 0.7 at once, so an observer needs no separate first read.
    /// </summary>
    [Fact]
    public void A_volume_observer_gets_the_current_value_first_and_then_each_change()
    {
        using var settings = new UserSettings(new FilePreferences(PrefsPath), new DesktopScreen());
        var seen = new List<float>();
        using var _ = settings.VolumeSE.Subscribe(seen.Add);
        settings.VolumeSE.Value = 0.4f;
        Assert.Equal([0.7f, 0.4f], seen);
    }

    /// <summary>
    /// One bad number is stored per case and the other keys are missing, so all three choices must
    /// show their defaults. The default must also reach the screen, which starts in LandscapeLeft.
    /// The warning has to name both the option and the number found.
    /// </summary>
    [Theory]
    [InlineData("ScreenOrientation", 3)]
    [InlineData("ScreenOrientation", -1)]
    [InlineData("SkillPerformance", 9)]
    [InlineData("SleepTimer", 2)]
    public void A_stored_choice_out_of_range_starts_with_its_default_and_a_log_line(string name, int stored)
    {
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetInt(Key(name), stored);
        var screen = new DesktopScreen { Orientation = DeviceOrientation.LandscapeLeft };
        using var log = new LogCapture();

        using var settings = new UserSettings(prefs, screen);

        Assert.Equal(ScreenOrientationChoice.Auto, settings.ScreenOrientation.Value);
        Assert.Equal(SkillPerformanceChoice.On, settings.SkillPerformance.Value);
        Assert.Equal(SleepTimerChoice.NeverSleep, settings.SleepTimer.Value);
        Assert.Equal(DeviceOrientation.AutoRotation, screen.Orientation);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains(name) && l.Line.Contains(stored.ToString()));
    }

    /// <summary>
    /// NaN needs its own case because it compares false with every bound, so a check for too low or
    /// too high alone would let it pass. Infinity shows that the waiting time must be finite as
    /// well as not negative.
    /// </summary>
    [Theory]
    [InlineData("VolumeSE", 1.5f, 0.7f)]
    [InlineData("VolumeBGM", -0.1f, 0.7f)]
    [InlineData("VolumeVoice", float.NaN, 0.7f)]
    [InlineData("AdvAutoWaitTime", float.PositiveInfinity, 0.3f)]
    [InlineData("AdvAutoWaitTime", -1f, 0.3f)]
    public void A_stored_number_out_of_range_reads_as_its_default_and_the_others_keep_theirs(string name, float stored, float expected)
    {
        var prefs = new FilePreferences(PrefsPath);
        // The volumes are first stored as 0.5, unlike their default of 0.7, and then the named key
        // is overwritten. A fallback that spread to the other volumes would therefore show.
        foreach (var volume in new[] { "VolumeSE", "VolumeBGM", "VolumeVoice" }) prefs.SetFloat(Key(volume), 0.5f);
        prefs.SetFloat(Key(name), stored);
        using var log = new LogCapture();

        using var settings = new UserSettings(prefs, new DesktopScreen());

        var read = new Dictionary<string, float>
        {
            ["VolumeSE"] = settings.VolumeSE.Value, ["VolumeBGM"] = settings.VolumeBGM.Value,
            ["VolumeVoice"] = settings.VolumeVoice.Value, ["AdvAutoWaitTime"] = settings.AdvAutoWaitTime.Value,
        };
        Assert.Equal(expected, read[name]);
        // The waiting time is left out because no good value was stored for it.
        Assert.All(read.Where(p => p.Key != name && p.Key.StartsWith("Volume")), p => Assert.Equal(0.5f, p.Value));
        // Exactly one warning may name the option, so a repeated report fails as well.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains(name));
    }
}
