using Zarne.Engine;
using Zoq.Mypage;

namespace Zarne.Net;

/// <summary>Shows the ban notice of the home top page: at most once per calendar day, and only while its period lasts.</summary>
public sealed class BanWarningHandler
{
    public const string PreferenceKey = "Zarne_BanMessage";
    private const string Title = "警告";

    private static readonly Zarne.Engine.Core.Ambient<BanWarningHandler?> InstanceSlot = new();
    private static BanWarningHandler? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public static BanWarningHandler Instance => _instance ??= new BanWarningHandler();

    /// <summary>False when it opened the notice, true when it showed nothing.</summary>
    public bool ShowBanMessageIfNeeded(ResponseIndex.Types.TUserBan? tUserBan)
    {
        if (tUserBan is null) return true;
        var net = API.Services;
        var clock = net.Require(net.GameClock, nameof(NetServices.GameClock));
        var now = clock.NowDateTime();
        var start = ReadDate(tUserBan.StartAt, "start_at");
        var end = ReadDate(tUserBan.EndAt, "end_at");
        if (start > now || now >= end) return true;
        var last = GetLastMessageShowDate();
        if (last is { } shown && shown.Date == now.Date) return true;

        var popups = net.Require(net.Popups, nameof(NetServices.Popups));
        // The moment the notice was opened, not the tap, marks the day.
        popups.OpenSimplePopup(Title, tUserBan.NoticeMessage, WordManager.GetWord("btn_confirm"), () => SaveLastMessageShowDate(now));
        return false;
    }

    public DateTime? GetLastMessageShowDate() => ReadDate(API.Services.Preferences.GetString(PreferenceKey), PreferenceKey);

    // A date the notice cannot read must not stop the top page at every visit: it counts as absent.
    private static DateTime? ReadDate(string? text, string what)
    {
        try
        {
            return ServerDateTime.Parse(text);
        }
        catch (FormatException e)
        {
            Log.Warning($"BanWarningHandler: {what} is not read: {e.Message}");
            return null;
        }
    }

    public void SaveLastMessageShowDate(DateTime date)
    {
        var preferences = API.Services.Preferences;
        preferences.SetString(PreferenceKey, ServerDateTime.Format(date));
        preferences.Save();
    }

    public void Dispose() => _instance = null;
}
