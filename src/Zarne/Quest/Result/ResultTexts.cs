using System.Globalization;

namespace Zarne.Quest.Result;

/// <summary>The texts the result pages write: the clear time and the amounts.</summary>
public static class ResultTexts
{
    /// <summary>Gold shows red from the possession cap on.</summary>
    public const int MaxNormalGold = 999_999_998;

    /// <summary>Minutes of the hour, seconds and hundredths (cut, not rounded), two digits each: 95.5 s is "01:35:50".</summary>
    public static string ClearTime(float seconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0));
        return string.Create(CultureInfo.InvariantCulture, $"{span.Minutes:00}:{span.Seconds:00}:{span.Milliseconds / 10:00}");
    }

    public static string Amount(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    public static string Added(int value) => "+" + Amount(value);
}
