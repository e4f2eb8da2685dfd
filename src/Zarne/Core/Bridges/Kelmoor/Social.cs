namespace Kelmoor;

/// <summary>
/// The active social platform. The game-services package is installed at start-up and becomes active
/// when the Android adapter initialises; before that nothing is signed in.
/// </summary>
public static class Social
{
    private static readonly Zarne.Engine.Core.Ambient<ISocialPlatform?> GameServicesSlot = new();
    private static ISocialPlatform? gameServices { get => GameServicesSlot.Value; set => GameServicesSlot.Value = value; }

    private static readonly Zarne.Engine.Core.Ambient<ISocialPlatform?> ActiveSlot = new();
    public static ISocialPlatform? Active { get => ActiveSlot.Value; private set => ActiveSlot.Value = value; }

    /// <summary>The game-services package of this platform.</summary>
    public static void Install(ISocialPlatform? platform)
    {
        gameServices = platform;
        Active = null;
    }

    internal static void ActivateGameServices() =>
        Active = gameServices ?? throw new InvalidOperationException("No game-services package is installed; call Social.Install at start-up");
}
