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
    public static void Show(ResStatusCode status, Action? onClosed = null)
    {
        Log.Warning($"The server refused the call with status {(int)status}");
        ErrorHandler.WaitInput(WordManager.GetWord("title_error"),
            WordManager.GetWordFormat("error_show_error_code", ((int)status).ToString(CultureInfo.InvariantCulture)),
            WordManager.GetWord("btn_confirm"), onClosed);
    }

    /// <summary>The text the popup shows for <paramref name="status"/>.</summary>
    public static string MessageOf(ResStatusCode status) =>
        WordManager.GetWordFormat("error_show_error_code", ((int)status).ToString(CultureInfo.InvariantCulture));
}
