/*
 * Maps an error code to a localized dialog message: seven codes have a sentence of their own, and
 * any other falls to one shared format.
 */
using System.Globalization;

namespace Zarne.EndToEnd.Tests;

/// <summary>The message the player reads in the error dialog of each code.</summary>
public static class ErrorDialogText
{
    /// <summary>
    /// The last arm puts the code's number, written culture-free, into the format word, so a code
    /// without an arm still gets a message.
    /// </summary>
    public static string For(ErrorCode code) => code switch
    {
        ErrorCode.DiskSpaceShortage => WordManager.GetWord("error_diskspace_shortage"),
        ErrorCode.ConnectionTimeout => WordManager.GetWord("error_connection_timeout"),
        ErrorCode.ConnectionNotReachable => WordManager.GetWord("error_connection_not_reachable"),
        ErrorCode.Maintenance => WordManager.GetWord("error_maintenance"),
        ErrorCode.MasterUpdate => WordManager.GetWord("error_master_update"),
        ErrorCode.AnotherLogin => WordManager.GetWord("error_another_login"),
        ErrorCode.AccountBan => WordManager.GetWord("error_account_ban"),
        _ => WordManager.GetWordFormat("error_show_error_code", ((int)code).ToString(CultureInfo.InvariantCulture)),
    };
}
