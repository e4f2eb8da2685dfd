namespace Zarne.Master;

/// <summary>
/// The game clock's period test on master dates: the start is included, the end excluded, and a
/// missing bound is open. The clock itself comes later; callers pass its current time.
/// </summary>
public static class MasterPeriod
{
    public static bool IsWithInPeriod(DateTime? start, DateTime? end, DateTime now) =>
        (start is not { } s || s <= now) && (end is not { } e || now < e);
}
