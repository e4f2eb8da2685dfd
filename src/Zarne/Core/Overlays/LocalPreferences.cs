using Zarne.Engine.Platform;

namespace Zarne;

/// <summary>The device's preferences store as the core's views reach it; set at start-up.</summary>
public static class LocalPreferences
{
    private static readonly Zarne.Engine.Core.Ambient<IPreferences?> StoreSlot = new();
    private static IPreferences? store { get => StoreSlot.Value; set => StoreSlot.Value = value; }

    public static IPreferences Store
    {
        get => store ?? throw new InvalidOperationException("No preferences store is set; set LocalPreferences.Store at start-up");
        set => store = value;
    }

    /// <summary>The store set, or null; for the start-up that puts back what it found.</summary>
    internal static IPreferences? Installed
    {
        get => store;
        set => store = value;
    }
}
