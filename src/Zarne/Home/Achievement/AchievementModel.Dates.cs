namespace Zarne.Home.Achievement;

public sealed partial class AchievementModel
{
    public static DateTime GetDailyStartDate(DateTime time) => time.Date;

    public static DateTime GetDailyEndDate(DateTime time) => time.Date.AddDays(1);

    /// <summary>The Monday 00:00 that begins the week of the time; a Sunday ends the week begun six days before.</summary>
    public static DateTime GetWeeklyStartDate(DateTime time)
    {
        if (time.DayOfWeek == DayOfWeek.Monday) return time.Date;
        return time.Date.AddDays(DaysToSunday(time) - 6);
    }

    /// <summary>The first Monday 00:00 after the time's date.</summary>
    public static DateTime GetWeeklyEndDate(DateTime time) => time.Date.AddDays(DaysToSunday(time) + 1);

    private static int DaysToSunday(DateTime time) => (7 - (int)time.DayOfWeek) % 7;
}
