/*
 * Schedules and cancels local notifications by sending text arguments to the native plug-in
 * through KelmoorPlugins, which has to be configured first. The repeat methods with a fixed
 * interval all go through SetLocalPushNotificationRepeat and differ only in the duration they
 * pass. The component holds no record of what it scheduled; the registered list is asked of the
 * plug-in each time.
 */
using Zarne.Engine.Core;

namespace Kelmoor;

/// <summary>
/// The bridge to the native local-notification plug-in. Every operation is one static call on the
/// plug-in's class with text arguments; nothing comes back except the list of registered ones.
/// </summary>
public class LocalPushNotificationPlugin : MonoBehaviour
{
    /// <summary>
    /// The durations are seconds written as text, because native calls take only strings.
    /// </summary>
    public const string DurationOneMinute = "60";
    public const string DurationOneHour = "3600";
    public const string DurationOneDay = "86400";
    /// <summary>
    /// 30 days of 86400 seconds, not a calendar month, so repeats move against the date in months
    /// of another length.
    /// </summary>
    public const string DurationOneMonth = "2592000";
    /// <summary>
    /// 360 days, or twelve of the 30-day months above: 12 × 2592000 = 31104000. A yearly repeat
    /// therefore comes five days earlier in a 365-day year.
    /// </summary>
    public const string DurationOneYear = "31104000";

    /// <summary>
    /// The flag crosses to the plug-in as the text 1 or 0, since there are no boolean arguments.
    /// </summary>
    public void SetIsForeground(bool isForeground) =>
        Call("setIsForeground", isForeground ? "1" : "0");

    /// <summary>The badge number is not passed on this platform.</summary>
    public void SetLocalPushNotificationOnce(string id, string message, string title, string second, string badgeNum, string soundFileName) =>
        Call("setPushNotificationOnce", id, message, title, second, soundFileName ?? "");

    /// <summary>
    /// The plug-in takes its arguments by position, so their order must stay as it is, with the
    /// message before the title. The badge number is left out here too, and a null sound name
    /// becomes the empty text. For example, the one-minute variant with second "10" sends "10" and
    /// then "60".
    /// </summary>
    public void SetLocalPushNotificationRepeat(string id, string message, string title, string second, string duration, string badgeNum,
        string soundFileName) =>
        Call("setPushNotificationRepeat", id, message, title, second, duration, soundFileName ?? "");

    public void SetLocalPushNotificationRepeatOneMinute(string id, string message, string title, string second, string badgeNum, string soundFileName) =>
        SetLocalPushNotificationRepeat(id, message, title, second, DurationOneMinute, badgeNum, "");

    public void SetLocalPushNotificationRepeatOneHour(string id, string message, string title, string second, string badgeNum, string soundFileName) =>
        SetLocalPushNotificationRepeat(id, message, title, second, DurationOneHour, badgeNum, "");

    public void SetLocalPushNotificationRepeatOneDay(string id, string message, string title, string second, string badgeNum, string soundFileName) =>
        SetLocalPushNotificationRepeat(id, message, title, second, DurationOneDay, badgeNum, "");

    public void SetLocalPushNotificationRepeatOneMonth(string id, string message, string title, string second, string badgeNum, string soundFileName) =>
        SetLocalPushNotificationRepeat(id, message, title, second, DurationOneMonth, badgeNum, "");

    public void SetLocalPushNotificationRepeatOneYear(string id, string message, string title, string second, string badgeNum, string soundFileName) =>
        SetLocalPushNotificationRepeat(id, message, title, second, DurationOneYear, badgeNum, "");

    /// <summary>
    /// Takes the same id that was given when the notification was scheduled.
    /// </summary>
    public void CancelPushNotification(string id) => Call("cancelPushNotification", id);

    public void CancelAllPushNotification() => Call("cancelAllPushNotification");

    /// <summary>The plug-in's own text, unchanged.</summary>
    public string GetAllRegisteredLocalPushNotification() =>
        KelmoorPlugins.Call<string>(KelmoorPlugins.LocalPushClass, "getAllRegisteredLocalPushNotification");

    /// <summary>Badges are not shown on this platform.</summary>
    public void RemoveBadge()
    {
    }

    /// <summary>
    /// The class name is read at each call, so this bridge follows a later KelmoorPlugins.Configure
    /// without being rebuilt.
    /// </summary>
    private static void Call(string method, params string[] args) => KelmoorPlugins.Call(KelmoorPlugins.LocalPushClass, method, args);
}
