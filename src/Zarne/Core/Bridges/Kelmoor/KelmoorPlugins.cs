/*
 * Holds the native runtime and the settings that name the plug-in classes, and makes the static
 * calls the bridges ask for. Configure has to run before the first call, since Runtime throws
 * until then. Each call looks up its class name, opens a handle, invokes one method by name with
 * text arguments and disposes the handle, so no handle outlives its call.
 */
using Zarne.Core;

namespace Kelmoor;

/// <summary>
/// Where the bridges find the native side and the paths of the plug-ins' native classes (build
/// settings). Configured once at start-up; the desktop installs its stand-ins here.
/// </summary>
public static class KelmoorPlugins
{
    public const string LocalPushClassKey = "Kelmoor.LocalPushClass";
    public const string BillingClassKey = "Kelmoor.BillingClass";
    public const string GameServiceClassKey = "Kelmoor.GameServiceClass";

    public const string DefaultLocalPushClass = "kelmoor.plugin.localpush.LocalPushNotification";
    public const string DefaultBillingClass = "kelmoor.plugin.billing.Billing";
    public const string DefaultGameServiceClass = "kelmoor.plugin.gameservice.GameService";

    private static readonly Zarne.Engine.Core.Ambient<INativeRuntime?> RuntimeSlot = new();
    private static INativeRuntime? runtime { get => RuntimeSlot.Value; set => RuntimeSlot.Value = value; }
    /// <summary>
    /// The slot starts with a settings object, so the class names can be read even before
    /// Configure.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<ISettings> SettingsSlot = new(() => new InMemorySettings());
    private static ISettings settings { get => SettingsSlot.Value; set => SettingsSlot.Value = value; }

    public static void Configure(INativeRuntime nativeRuntime, ISettings? buildSettings = null)
    {
        // Checked before either field is assigned, so a refused call leaves the earlier
        // configuration in place.
        ArgumentNullException.ThrowIfNull(nativeRuntime);
        runtime = nativeRuntime;
        // Leaving out the settings replaces the earlier ones instead of keeping them, so class
        // names from a previous Configure do not carry over.
        settings = buildSettings ?? new InMemorySettings();
    }

    /// <summary>Forgets the native side (tests, shutdown).</summary>
    public static void Reset()
    {
        runtime = null;
        settings = new InMemorySettings();
    }

    public static bool IsConfigured => runtime is not null;

    public static INativeRuntime Runtime =>
        runtime ?? throw new InvalidOperationException("No native plug-in runtime is configured; call KelmoorPlugins.Configure at start-up");

    /// <summary>
    /// Looked up at each access, so a new Configure takes effect from the next call. With no value
    /// under Kelmoor.LocalPushClass, the result is kelmoor.plugin.localpush.LocalPushNotification.
    /// </summary>
    public static string LocalPushClass => settings.GetOrDefault(LocalPushClassKey, DefaultLocalPushClass);
    public static string BillingClass => settings.GetOrDefault(BillingClassKey, DefaultBillingClass);
    public static string GameServiceClass => settings.GetOrDefault(GameServiceClassKey, DefaultGameServiceClass);

    /// <summary>Opens the class, calls one static method and releases the handle.</summary>
    internal static void Call(string className, string method, params string[] args)
    {
        using var native = Runtime.OpenClass(className);
        native.CallStatic(method, args);
    }

    internal static T Call<T>(string className, string method, params string[] args)
    {
        // The result is read before the handle is disposed, and the handle is also released when
        // the call throws, for example on a result that is not a T.
        using var native = Runtime.OpenClass(className);
        return native.CallStatic<T>(method, args);
    }
}
