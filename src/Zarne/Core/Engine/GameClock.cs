namespace Zarne;

/// <summary>
/// "Now" of the game clock (Japan time) for the views that test periods. The game clock sets it when
/// it starts; until then asking for the time fails, and the callers log the failure.
/// </summary>
public static class GameClock
{
    private static readonly Zarne.Engine.Core.Ambient<Func<DateTime>> NowDateTimeSlot = new(() => () =>
        throw new InvalidOperationException("The game clock is not running yet"));
    public static Func<DateTime> NowDateTime { get => NowDateTimeSlot.Value; set => NowDateTimeSlot.Value = value; }
}
