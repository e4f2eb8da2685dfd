using Kelmoor;
using Zarne.Bridges.Desktop;

namespace Zarne.Tests.Core.Bridges;

/// <summary>The desktop's native side refuses what a real native call could not take.</summary>
public sealed class DesktopNativeRuntimeTests
{
    private readonly DesktopLocalNotifications _notifications = new();
    private readonly DesktopNativeRuntime _runtime;

    public DesktopNativeRuntimeTests() => _runtime = new DesktopNativeRuntime().Register(_notifications);

    /// <summary>
    /// The rows cover a negative delay, a delay that is no number, four texts where the method
    /// takes five, a null text, and a call to getBadgeCount without arguments.
    /// </summary>
    public static readonly TheoryData<string, string[]> Refused = new()
    {
        { "setPushNotificationOnce", ["1", "m", "t", "-5", ""] },
        { "setPushNotificationOnce", ["1", "m", "t", "soon", ""] },
        { "setPushNotificationOnce", ["1", "m", "t", "60"] },
        { "setIsForeground", [null!] },
        { "getBadgeCount", [] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_call_with_texts_the_plug_in_cannot_take_fails_and_schedules_nothing(string method, string[] args)
    {
        using var handle = _runtime.OpenClass(KelmoorPlugins.DefaultLocalPushClass);
        Assert.Throws<NativeCallException>(() => handle.CallStatic(method, args));
        Assert.Empty(_notifications.Scheduled);
    }

    [Fact]
    public void A_result_of_another_type_an_unknown_class_and_a_released_handle_are_refused()
    {
        // There is no using here because the test releases the handle itself, to show that a later
        // call on it throws.
        var handle = _runtime.OpenClass(KelmoorPlugins.DefaultLocalPushClass);
        Assert.Throws<NativeCallException>(() => handle.CallStatic<bool>("getAllRegisteredLocalPushNotification"));
        handle.Dispose();
        Assert.Throws<ObjectDisposedException>(() => handle.CallStatic("cancelAllPushNotification"));
        Assert.Throws<NativeClassNotFoundException>(() => _runtime.OpenClass("kelmoor.plugin.Missing"));
    }

    [Fact]
    public void A_second_notification_under_one_id_replaces_the_first()
    {
        using var handle = _runtime.OpenClass(KelmoorPlugins.DefaultLocalPushClass);
        handle.CallStatic("setPushNotificationOnce", "1", "m1", "t", "60", "");
        handle.CallStatic("setPushNotificationOnce", "1", "m2", "t", "90", "");
        // The repeat call takes the first delay and then the interval, so 10 and 3600 are kept
        // apart. A single notification has a null interval.
        handle.CallStatic("setPushNotificationRepeat", "2", "m", "t", "10", "3600", "");

        Assert.Equal([("1", "m2", 90, (int?)null), ("2", "m", 10, 3600)],
            _notifications.Scheduled.Select(n => (n.Id, n.Message, n.DelaySeconds, n.RepeatSeconds)));
        // The list carries only the id and the first delay. The interval of 3600 does not appear
        // in it.
        Assert.Equal("[{\"id\":\"1\",\"second\":90},{\"id\":\"2\",\"second\":10}]", handle.CallStatic<string>("getAllRegisteredLocalPushNotification"));
    }
}
