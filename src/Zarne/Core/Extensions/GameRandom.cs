namespace Zarne;

/// <summary>The shared random source of the static helpers; the host or a test replaces it.</summary>
public static class GameRandom
{
    private static readonly Zarne.Engine.Core.Ambient<IRandom> SharedSlot = new(() => new SeededRandom(System.Environment.TickCount));
    public static IRandom Shared { get => SharedSlot.Value; set => SharedSlot.Value = value; }
}
