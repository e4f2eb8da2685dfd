using System.Globalization;
using Zarne.Net;

namespace Zarne;

/// <summary>
/// The one place that words a refusal the status routing handed to the calling screen: partial maintenance (203) in its
/// own words on every screen, any other status in the screen's own word for it or, where it has none, with its number.
/// The screen shows it through its layer's <see cref="ErrorDialogs.ShowRefusal(ResStatusCode, Action?)"/>, applies nothing
/// and stays.
/// </summary>
public static class RefusalNotice
{
    /// <summary>The words of a feature closed for maintenance (status 203), the same on every screen that meets it.</summary>
    public const string PartialMaintenanceWord = "error_partial_maintenance";

    /// <summary>The text the dialog shows for <paramref name="status"/>, with the screen's own word for a refusal other than maintenance.</summary>
    public static string MessageOf(ResStatusCode status, string? ownWord = null) => IsMaintenance(status)
        ? WordManager.GetWord(PartialMaintenanceWord)
        : ownWord is not null
            ? WordManager.GetWord(ownWord)
            : WordManager.GetWordFormat("error_show_error_code", ((int)status).ToString(CultureInfo.InvariantCulture));

    /// <summary>Whether the refusal is the feature's maintenance, which closes the screen's way in rather than one request.</summary>
    public static bool IsMaintenance(ResStatusCode status) => status == ResStatusCode.PartialMaintenance;
}
