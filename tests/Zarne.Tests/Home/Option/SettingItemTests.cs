/*
 * Checks the items of the settings screen against the stored settings: which choice each one
 * shows, what choosing one stores, and what a reset restores. Items are built over a UserSettings
 * that writes to in-memory preferences and drives a fake screen. An item's choice is applied by
 * calling Update on an entry of ChoiceDatas, and FirstChoice then tells which entry matches the
 * stored value. Several tests open a second UserSettings over the same preferences to prove that a
 * value was saved and not just held in memory.
 */
using Zarne.Home.Option;
using Zarne.Home.Option.Items;
using Zarne.Player.Settings;
using MemoryPreferences = Zarne.Tests.Net.MemoryPreferences;

namespace Zarne.Tests.Home.Option;

// The word table loads once per process; its first load is not safe to race.
public sealed class SettingItemTests : IDisposable
{
    /// <summary>
    /// Shared with the second UserSettings that some tests create, which is how a restart is
    /// imitated.
    /// </summary>
    private readonly MemoryPreferences _prefs = new();
    private readonly DesktopScreen _screen = new();
    private readonly UserSettings _settings;

    public SettingItemTests() => _settings = new UserSettings(_prefs, _screen);

    public void Dispose() => _settings.Dispose();

    /// <summary>
    /// Stored values are looked up by their full key, so renaming a key breaks these tests just as
    /// it would lose a player's saved settings.
    /// </summary>
    private static string Key(string name) => "Zarne_UserSetting_" + name;

    [Fact]
    public void AFreshInstallShowsLevelSevenAutoOrientationNeverSleepAndEverySwitchOn()
    {
        // The number is the index of the current choice. For the switches of auto play and push, 0
        // means on and 1 means off; for volumes it is the level from 0 to 10.
        var model = new SettingsModel(_settings);
        Assert.Equal(
            ["ScreenOrientation:0", "SleepTimer:0", "BGMVolume:7", "SEVolume:7", "VoiceVolume:7", "SkillPerformance:0",
             "AutoActiveSkill:0", "AutoZarneBurst:0", "PushServer:0", "PushStaminaRecover:0", "PushZoq:0"],
            model.SettingItems.Select(i => $"{i.SettingItemType}:{i.FirstChoice?.Number}"));
        Assert.Equal(
            [SettingCategory.System, SettingCategory.System, SettingCategory.Sound, SettingCategory.Sound, SettingCategory.Sound,
             SettingCategory.ZoqMission, SettingCategory.ZoqMission, SettingCategory.ZoqMission,
             SettingCategory.Notification, SettingCategory.Notification, SettingCategory.Notification],
            model.SettingItems.Select(i => i.Category));
    }

    [Fact]
    public void TheLandscapeLabelsAreCrossedAndChoosingLeftTurnsTheScreenLeftAndStoresOne()
    {
        var item = new ScreenOrientation(_settings);
        // Entry 1 is LandscapeLeft but carries the label for facing right, and entry 2 is the
        // reverse. Lining the labels up with the enumeration names would change what the player
        // gets.
        Assert.Equal(["自動", "右向き", "左向き"], item.ChoiceDatas.Select(c => c.Name));

        item.ChoiceDatas[(int)ScreenOrientationChoice.LandscapeLeft].Update();

        Assert.Equal(DeviceOrientation.LandscapeLeft, _screen.Orientation);
        Assert.Equal(1, _prefs.GetInt(Key("ScreenOrientation"), -1));
    }

    /// <summary>
    /// Each row names a choice and the value the setting must then hold. A volume level is divided
    /// by ten, so 3 becomes 0.3f. The values are compared as boxed objects, so an expected one
    /// needs the exact type of the setting: 1f matches, the integer 1 wouldn't.
    /// </summary>
    public static TheoryData<string, Func<UserSettings, SettingItemBase>, int, Func<UserSettings, object>, object> Applied => new()
    {
        { "music at level 3", s => new BGMVolume(s), 3, s => s.VolumeBGM.Value, 0.3f },
        { "voice at level 10", s => new VoiceVolume(s), 10, s => s.VolumeVoice.Value, 1f },
        { "effects at level 0", s => new SEVolume(s), 0, s => s.VolumeSE.Value, 0f },
        { "sleep follows the system", s => new SleepTimer(s), 1, s => s.SleepTimer.Value, SleepTimerChoice.SystemSetting },
        { "bursts once a day", s => new SkillPerformance(s), 1, s => s.SkillPerformance.Value, SkillPerformanceChoice.OnceDaily },
        { "auto active skill off", s => new AutoActiveSkill(s), 1, s => s.AutoActiveSkill.Value, false },
        { "auto burst off", s => new AutoZarneBurst(s), 1, s => s.AutoZarneBurst.Value, false },
        { "server push off", s => new PushServer(s), 1, s => s.EnableServerPush.Value, false },
        { "stamina push off", s => new PushStaminaRecover(s), 1, s => s.EnableStaminaPush.Value, false },
        { "expedition push off", s => new PushZoq(s), 1, s => s.EnableZoqPush.Value, false },
    };

    [Theory]
    [MemberData(nameof(Applied))]
    public void AChoiceIsStoredSavedAndBecomesTheCurrentOneWhenRebuilt(
        string what, Func<UserSettings, SettingItemBase> make, int choice, Func<UserSettings, object> read, object expected)
    {
        var item = make(_settings);
        item.ChoiceDatas[choice].Update();
        Assert.True(Equals(expected, read(_settings)), what);

        // The second instance knows only what the preferences hold, so showing the same choice
        // here proves the value was saved when it was chosen, without any separate save call.
        using var reloaded = new UserSettings(_prefs, new DesktopScreen());
        var again = make(reloaded);
        Assert.True(again.FirstChoice?.Number == choice, what);
    }

    [Fact]
    public void EveryVolumeLevelMatchesItsOwnChoiceExactly()
    {
        // The current choice is found by matching the stored float to a level, so a rounding
        // difference at a single level would leave that level with no choice. For this reason all
        // eleven are tried.
        var item = new BGMVolume(_settings);
        for (int level = 0; level <= 10; level++)
        {
            item.ChoiceDatas[level].Update();
            item.Update();
            Assert.Equal(level, item.FirstChoice?.Number);
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), item.FirstChoice?.Name);
        }
    }

    [Fact]
    public void AStoredVolumeBetweenLevelsHasNoCurrentChoice()
    {
        // 0.75 lies between levels 7 and 8. It isn't rounded to either; the item simply has no
        // current choice, so callers must be ready for null.
        _settings.VolumeSE.Value = 0.75f;
        Assert.Null(new SEVolume(_settings).FirstChoice);
    }

    [Fact]
    public void ValuesOutsideTheirEnumerationAreUnexpected()
    {
        // Each cast gives a number its enumeration doesn't define; SliderChoice 11, for instance,
        // is one past the highest level. The helpers throw with one shared message and return no
        // default.
        var errors = new Action[]
        {
            () => SettingsEx.GetName((SettingItemType)99),
            () => SettingsEx.GetDescription((SettingItemType)99),
            () => SettingsEx.GetBool((SwitchChoice)2),
            () => SettingsEx.GetNormalizedValue((SliderChoice)11),
            () => SettingsEx.GetName((SkillPerformanceChoice)3),
            () => SettingsEx.ConvertToSystemSleepTimeout((SleepTimerChoice)5),
        };
        Assert.All(errors, e => Assert.Equal(SettingsEx.Unexpected, Assert.Throws<System.Diagnostics.UnreachableException>(e).Message));
    }

    [Fact]
    public void TheSleepItemIsNamedByFixedTextsAndConvertsToTheEngineTimeouts()
    {
        Assert.Equal("スリープ設定", SettingsEx.GetName(SettingItemType.SleepTimer));
        Assert.Equal("非操作時にスリープに入らない機能を設定できます。", SettingsEx.GetDescription(SettingItemType.SleepTimer));
        // The timeouts are not the choice numbers: SystemSetting is choice 1 but converts to -2.
        Assert.Equal(-2, SettingsEx.ConvertToSystemSleepTimeout(SleepTimerChoice.SystemSetting));
        Assert.Equal(-1, SettingsEx.ConvertToSystemSleepTimeout(SleepTimerChoice.NeverSleep));
        Assert.Equal("", SettingsEx.GetDescription(SettingItemType.BGMVolume));
    }

    public static TheoryData<SettingCategory, string> Resets => new()
    {
        { SettingCategory.System, "orientation and sleep back" },
        { SettingCategory.Sound, "three volumes back" },
        { SettingCategory.ZoqMission, "battle settings back" },
        { SettingCategory.Notification, "three pushes back" },
    };

    /// <summary>
    /// Choice 1 is nobody's default, since sliders start at 7 and switches at 0. After the reset,
    /// an item still at 1 was left alone and any other number shows it was restored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Resets))]
    public void ResetRestoresOnlyTheTabOnViewAndSavesIt(SettingCategory category, string what)
    {
        var model = new SettingsModel(_settings);
        // Every item away from its default.
        foreach (var item in model.SettingItems) item.ChoiceDatas[1].Update();
        model.CurrentDispCategory = category;

        model.ResetSettings();

        foreach (var item in model.SettingItems)
        {
            int expected = item.Category == category ? Default(item) : 1;
            Assert.True(item.FirstChoice?.Number == expected, $"{what}: {item.SettingItemType} shows {item.FirstChoice?.Number}");
        }
        // The reset must reach the preferences too, so a fresh instance has to show the same
        // choices for all the tabs.
        using var reloaded = new UserSettings(_prefs, new DesktopScreen());
        var fresh = new SettingsModel(reloaded);
        Assert.Equal(model.SettingItems.Select(i => i.FirstChoice?.Number), fresh.SettingItems.Select(i => i.FirstChoice?.Number));
    }

    [Fact]
    public void ResetOnTheSystemTabTurnsALockedScreenBackToAutoRotation()
    {
        // No category is set here: a new model starts on the System tab, whose first item is the
        // orientation. The reset must turn the screen itself and not only change the stored
        // number.
        var model = new SettingsModel(_settings);
        model.SettingItems[0].ChoiceDatas[2].Update();
        Assert.Equal(DeviceOrientation.LandscapeRight, _screen.Orientation);
        model.ResetSettings();
        Assert.Equal(DeviceOrientation.AutoRotation, _screen.Orientation);
    }

    /// <summary>
    /// Sliders default to level 7, switches to their first entry.
    /// </summary>
    private static int Default(SettingItemBase item) => item.SelectType == SelectType.Slider ? 7 : 0;
}
