namespace Kelmoor;

/// <summary>
/// The active social platform. The game-services package is installed at start-up and becomes active
/// when the Android adapter initialises; before that nothing is signed in.
/// </summary>
public static class Social
{
    private static ISocialPlatform? gameServices;

    public static ISocialPlatform? Active { get; private set; }

    /// <summary>The game-services package of this platform.</summary>
    public static void Install(ISocialPlatform? platform)
    {
        gameServices = platform;
        Active = null;
    }

    internal static void ActivateGameServices() =>
        Active = gameServices ?? throw new InvalidOperationException("No game-services package is installed; call Social.Install at start-up");
}
