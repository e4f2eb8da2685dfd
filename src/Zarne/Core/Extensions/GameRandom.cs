namespace Zarne;

/// <summary>The shared random source of the static helpers; the host or a test replaces it.</summary>
public static class GameRandom
{
    public static IRandom Shared { get; set; } = new SeededRandom(System.Environment.TickCount);
}
