using System.Text.RegularExpressions;

namespace Zarne.Title.Account;

/// <summary>
/// The device-side rule of a transfer or link password: length first, then the characters, so a
/// short text with a symbol in it reads as too short.
/// </summary>
public static partial class AccountPasswordValidator
{
    public const int MIN_PASSWORD_LENGTH = 5;
    public const int MAX_PASSWORD_LENGTH = 12;

    /// <summary>The error text for <paramref name="pass"/>, or null when it is a valid password.</summary>
    public static string? Validate(string pass)
    {
        if (pass.Length < MIN_PASSWORD_LENGTH) return string.Format(WordManager.GetWord("account_password_err1"), MIN_PASSWORD_LENGTH);
        if (pass.Length > MAX_PASSWORD_LENGTH) return string.Format(WordManager.GetWord("account_password_err2"), MAX_PASSWORD_LENGTH);
        if (NotLetterOrDigit().IsMatch(pass)) return WordManager.GetWord("account_password_err3");
        return null;
    }

    [GeneratedRegex("[^a-zA-Z0-9]")]
    private static partial Regex NotLetterOrDigit();
}
