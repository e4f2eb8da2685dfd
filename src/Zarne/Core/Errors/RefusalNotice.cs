using System.Globalization;
using Zarne.Engine;
using Zarne.Net;

namespace Zarne;

/// <summary>
/// A refusal that the status routing handed to the calling screen and that the screen has no words of
/// its own for: shown in the shared error popup with its number. The screen applies nothing and stays.
/// </summary>
public static class RefusalNotice
{
    /// <summary>The words of a feature closed for maintenance (status 203), the same on every screen that meets it.</summary>
    public const string PartialMaintenanceWord = "error_partial_maintenance";

    public static void Show(ResStatusCode status, Action? onClosed = null)
    {
        Log.Warning($"The server refused the call with status {(int)status}");
        ErrorHandler.WaitInput(WordManager.GetWord("title_error"), MessageOf(status), WordManager.GetWord("btn_confirm"), onClosed);
    }

    /// <summary>The text the popup shows for <paramref name="status"/>.</summary>
    public static string MessageOf(ResStatusCode status) => status == ResStatusCode.PartialMaintenance
        ? WordManager.GetWord(PartialMaintenanceWord)
        : WordManager.GetWordFormat("error_show_error_code", ((int)status).ToString(CultureInfo.InvariantCulture));
}
