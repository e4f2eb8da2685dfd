/*
 * Checks how the notification plug-in turns each C# operation into a static call on a native
 * class. A recording class takes the place of the real one and writes each call as the method name
 * with its arguments joined by bars, so a test compares plain text. The class is found through the
 * static KelmoorPlugins configuration, which the last test replaces to use a path from the
 * settings.
 */
using Kelmoor;
using Zarne.Engine.Core;

namespace Zarne.Tests.Core.Bridges;

public sealed class LocalPushNotificationPluginTests
{
    /// <summary>
    /// The badge text "5" is passed in but appears in no expected call. The fixed intervals drop
    /// the sound too, which leaves an empty text after the last bar. Their seconds are whole days
    /// times 86400: a month is 30 x 86400 = 2592000 and a year 360 x 86400 = 31104000.
    /// </summary>
    public static readonly TheoryData<string, Action<LocalPushNotificationPlugin>, string> Operations = new()
    {
        { "foreground", p => p.SetIsForeground(true), "setIsForeground(1)" },
        { "background", p => p.SetIsForeground(false), "setIsForeground(0)" },
        { "once drops the badge", p => p.SetLocalPushNotificationOnce("7", "msg", "title", "30", "5", "ring.wav"),
            "setPushNotificationOnce(7|msg|title|30|ring.wav)" },
        { "repeat", p => p.SetLocalPushNotificationRepeat("7", "msg", "title", "30", "90", "5", "ring.wav"),
            "setPushNotificationRepeat(7|msg|title|30|90|ring.wav)" },
        { "every minute, no sound", p => p.SetLocalPushNotificationRepeatOneMinute("7", "m", "t", "30", "5", "ring.wav"),
            "setPushNotificationRepeat(7|m|t|30|60|)" },
        { "every hour", p => p.SetLocalPushNotificationRepeatOneHour("7", "m", "t", "30", "5", "ring.wav"),
            "setPushNotificationRepeat(7|m|t|30|3600|)" },
        { "every day", p => p.SetLocalPushNotificationRepeatOneDay("7", "m", "t", "30", "5", "ring.wav"),
            "setPushNotificationRepeat(7|m|t|30|86400|)" },
        { "every month of 30 days", p => p.SetLocalPushNotificationRepeatOneMonth("7", "m", "t", "30", "5", "ring.wav"),
            "setPushNotificationRepeat(7|m|t|30|2592000|)" },
        { "every year of 360 days", p => p.SetLocalPushNotificationRepeatOneYear("7", "m", "t", "30", "5", "ring.wav"),
            "setPushNotificationRepeat(7|m|t|30|31104000|)" },
        { "cancel one", p => p.CancelPushNotification("1002"), "cancelPushNotification(1002)" },
        { "cancel all", p => p.CancelAllPushNotification(), "cancelAllPushNotification" },
    };

    /// <summary>
    /// The first text only names the case in the test output.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_is_one_static_call_with_its_texts_in_order(string _, Action<LocalPushNotificationPlugin> operation, string expected)
    {
        using var bed = new BridgeTestBed();
        var native = new RecordingNativeClass(KelmoorPlugins.DefaultLocalPushClass).Install();
        var plugin = new GameObject("Plugin", bed.Host.Context).AddComponent<LocalPushNotificationPlugin>();

        operation(plugin);

        Assert.Equal([expected], native.Calls);
    }

    [Fact]
    public void The_badge_is_left_alone_and_the_registered_list_comes_back_unchanged()
    {
        using var bed = new BridgeTestBed();
        var native = new RecordingNativeClass(KelmoorPlugins.DefaultLocalPushClass).Install();
        native.Results["getAllRegisteredLocalPushNotification"] = "[{\"id\":\"1\"}]";
        var plugin = new GameObject("Plugin", bed.Host.Context).AddComponent<LocalPushNotificationPlugin>();

        // Removing the badge must not reach the native side, so the list below holds nothing but
        // the query.
        plugin.RemoveBadge();
        var list = plugin.GetAllRegisteredLocalPushNotification();

        Assert.Equal("[{\"id\":\"1\"}]", list);
        Assert.Equal(["getAllRegisteredLocalPushNotification"], native.Calls);
    }

    [Fact]
    public void The_class_path_is_a_build_setting()
    {
        using var bed = new BridgeTestBed();
        var native = new RecordingNativeClass("com.example.Notifications");
        // The class is registered under its own path only, so the call arrives there only if the
        // settings key is read.
        KelmoorPlugins.Configure(new Zarne.Bridges.Desktop.DesktopNativeRuntime().Register(native),
            new Zarne.Core.InMemorySettings().Set(KelmoorPlugins.LocalPushClassKey, "com.example.Notifications"));
        var plugin = new GameObject("Plugin", bed.Host.Context).AddComponent<LocalPushNotificationPlugin>();

        plugin.CancelAllPushNotification();
        // The new runtime has no class registered and no settings are given. The same plug-in
        // object then throws, which shows that it does not go on using the class it called before.
        KelmoorPlugins.Configure(new Zarne.Bridges.Desktop.DesktopNativeRuntime());

        Assert.Equal(["cancelAllPushNotification"], native.Calls);
        Assert.Throws<NativeClassNotFoundException>(() => plugin.CancelAllPushNotification());
    }
}
