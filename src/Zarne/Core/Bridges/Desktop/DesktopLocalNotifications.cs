using System.Text.Json;
using Kelmoor;
using Zarne.Engine;

namespace Zarne.Bridges.Desktop;

/// <summary>
/// The local-notification plug-in on the desktop: it keeps what would be shown, in scheduling order, one
/// per id, for the client and tests to read. Its log names ids and delays only, never the texts.
/// </summary>
public sealed class DesktopLocalNotifications : NativeClassStandIn
{
    private readonly List<ScheduledNotification> _scheduled = [];

    public DesktopLocalNotifications(string className = KelmoorPlugins.DefaultLocalPushClass)
        : base(className)
    {
    }

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;
    public bool IsForeground { get; private set; } = true;

    protected internal override object? Invoke(string method, string[] args)
    {
        switch (method)
        {
            case "setIsForeground":
                Expect(method, args, 1);
                IsForeground = args[0] == "1";
                return null;
            case "setPushNotificationOnce":
                Expect(method, args, 5);
                Add(new ScheduledNotification(args[0], args[2], args[1], ParseInt(method, "second", args[3]), null, args[4]));
                return null;
            case "setPushNotificationRepeat":
                Expect(method, args, 6);
                Add(new ScheduledNotification(args[0], args[2], args[1], ParseInt(method, "second", args[3]),
                    ParseInt(method, "duration", args[4]), args[5]));
                return null;
            case "cancelPushNotification":
                Expect(method, args, 1);
                if (_scheduled.RemoveAll(n => n.Id == args[0]) > 0) Log.Info($"LocalNotification cancelled {args[0]}");
                return null;
            case "cancelAllPushNotification":
                Expect(method, args, 0);
                if (_scheduled.Count > 0) Log.Info($"LocalNotification cancelled all ({_scheduled.Count})");
                _scheduled.Clear();
                return null;
            case "getAllRegisteredLocalPushNotification":
                Expect(method, args, 0);
                return JsonSerializer.Serialize(_scheduled.Select(n => new { id = n.Id, second = n.DelaySeconds }));
            default:
                throw UnknownMethod(method);
        }
    }

    private void Add(ScheduledNotification notification)
    {
        if (notification.DelaySeconds < 0)
            throw new NativeCallException(ClassName, "setPushNotification", $"a delay of {notification.DelaySeconds} s is in the past");
        _scheduled.RemoveAll(n => n.Id == notification.Id);
        _scheduled.Add(notification);
        Log.Info($"LocalNotification scheduled {notification.Id} in {notification.DelaySeconds} s");
    }
}
