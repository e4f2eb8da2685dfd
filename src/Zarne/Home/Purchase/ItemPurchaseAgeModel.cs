using System.Globalization;
using Zarne.Net;
using Zoq.Billing;

namespace Zarne.Home.Purchase;

/// <summary>
/// The birth month asked for before the first purchase: the input "yyyyMM", its validity against the
/// game clock's month, and the number the server takes (year × 100 + month).
/// </summary>
public sealed class ItemPurchaseAgeModel
{
    public const int MinYear = 1900;
    public const int InputLength = 6;
    public const string ConfirmMessageKey = "purchase_age_confirm_msg";

    /// <summary>The entered month, as its first day.</summary>
    public DateTime InputDateTime { get; set; }

    /// <summary>The first day of the month the text names, or null for a text of another length or no date.</summary>
    public static DateTime? ReadInput(string? text)
    {
        if (text is null || text.Length != InputLength) return null;
        // Year and month joined as a date: "2020/06" is 1 June 2020; "2020/13" or letters are no date.
        return DateTime.TryParseExact(text[..4] + "/" + text[4..], "yyyy/MM", CultureInfo.InvariantCulture, DateTimeStyles.None, out var month)
            ? month
            : null;
    }

    /// <summary>True when the text is not a month from January 1900 up to the current month of <paramref name="now"/>.</summary>
    public static bool IsError(string? text, DateTime now)
    {
        if (ReadInput(text) is not { } month) return true;
        if (month.Year < MinYear || month.Year > now.Year) return true;
        if (month.Year < now.Year) return false;
        return month.Month > now.Month;
    }

    /// <summary>The month as the server takes it: year × 100 + month.</summary>
    public int Birthday => int.Parse(InputDateTime.ToString("yyyyMM", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>The confirmation's question with the year and the month.</summary>
    public string ConfirmMessage => WordManager.GetWordFormat(ConfirmMessageKey, InputDateTime.Year, InputDateTime.Month);

    /// <summary>Sends the entered month; any answer that arrives means the request was taken.</summary>
    public RequestObject<ResponseRegistBirthday> Register() => API.BillingRegisterBirthday(Birthday);
}
