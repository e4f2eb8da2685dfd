using System.Globalization;

namespace Zarne;

public static partial class ErrorHandler
{
    internal static string GetErrorCodeTitle(ErrorCode errorCode) => errorCode switch
    {
        ErrorCode.ForceUpdate or ErrorCode.MasterUpdate or ErrorCode.AnotherLogin or ErrorCode.AccountBan
            => WordManager.GetWord("btn_confirm"),
        ErrorCode.Maintenance => "メンテナンス",
        _ => "エラー",
    };

    internal static string GetErrorCodeMessage(ErrorCode errorCode) => errorCode switch
    {
        ErrorCode.DiskSpaceShortage => WordManager.GetWord("error_diskspace_shortage"),
        ErrorCode.ConnectionTimeout => WordManager.GetWord("error_connection_timeout"),
        ErrorCode.ConnectionNotReachable => WordManager.GetWord("error_connection_not_reachable"),
        ErrorCode.ForceUpdate => WordManager.GetWord("error_force_update"),
        ErrorCode.Maintenance => WordManager.GetWord("error_maintenance"),
        ErrorCode.MasterUpdate => WordManager.GetWord("error_master_update"),
        ErrorCode.AnotherLogin => WordManager.GetWord("error_another_login"),
        ErrorCode.AccountBan => WordManager.GetWord("error_account_ban"),
        // The number, never the name, also for a value outside the table.
        _ => WordManager.GetWordFormat("error_show_error_code", ((int)errorCode).ToString(CultureInfo.InvariantCulture)),
    };

    /// <summary>
    /// The user id and refund password of an end-of-service message "id:password"; a colon at the
    /// start, or none, gives two empty values.
    /// </summary>
    internal static (string UserId, string Password) SplitCloseMessage(string? errorMsg)
    {
        if (string.IsNullOrEmpty(errorMsg)) return ("", "");
        int colon = errorMsg.IndexOf(':');
        if (colon < 1) return ("", "");
        return (errorMsg[..colon], errorMsg[(colon + 1)..]);
    }
}
