namespace Zarne.StandIn.Rules;

/// <summary>What the store sale needs of a player: a registered birth month the age limits can go by.</summary>
public static class BillingRules
{
    public const int MinBirthYear = 1900;

    /// <summary>A yyyyMM month from January 1900 up to the current month, Japan time.</summary>
    public static bool IsValidBirthday(int birthday, DateTimeOffset now)
    {
        var (year, month) = (birthday / 100, birthday % 100);
        if (year < MinBirthYear || month is < 1 or > 12) return false;
        var japan = now.ToOffset(TimeSpan.FromHours(9));
        return year < japan.Year || (year == japan.Year && month <= japan.Month);
    }
}
