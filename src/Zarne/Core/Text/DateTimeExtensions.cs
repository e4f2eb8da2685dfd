using Zarne.Player;

namespace Zarne;

/// <summary>
/// Term tests on calendar dates. The zero date-time means "not set": an unset begin counts as
/// started, an unset end as never ending. Begin is exclusive, end inclusive.
/// </summary>
public static class DateTimeExtensions
{
    public static bool IsSet(this DateTime date) => date.Ticks > DateTime.MinValue.Ticks;

    public static bool IsStart(DateTime now, DateTime begin) =>
        begin.Ticks <= DateTime.MinValue.Ticks || now.Ticks > begin.Ticks;

    public static bool IsEnd(DateTime now, DateTime end) =>
        end.Ticks > DateTime.MinValue.Ticks && now.Ticks > end.Ticks;

    public static bool IsInTerm(DateTime now, DateTime begin, DateTime end) =>
        IsStart(now, begin) && !IsEnd(now, end);

    /// <summary>The term test at the game clock's present time.</summary>
    public static bool IsInTerm(DateTime begin, DateTime end) => IsInTerm(TimeEx.NowDateTime, begin, end);

    /// <summary>Strictly between the bounds; the zero date-time has no special meaning here.</summary>
    public static bool IsWhetherDeadline(DateTime now, DateTime begin, DateTime end) =>
        now.Ticks < end.Ticks && now.Ticks > begin.Ticks;
}
