namespace Zarne.StandIn.Rules;

/// <summary>The rule a transfer or link password must meet: 5 to 12 ASCII letters or digits.</summary>
public static class AccountPasswordRules
{
    public const int MinLength = 5;
    public const int MaxLength = 12;

    public static bool IsValid(string? password) =>
        password is { Length: >= MinLength and <= MaxLength } && password.All(char.IsAsciiLetterOrDigit);
}
