/*
 * Fills a service collection with desktop implementations of the platform interfaces, one
 * singleton each. Each entry is a try-add, so a registration already present wins and a host must
 * add its own before this call. The factories run on first resolve and fetch what they need from
 * the provider: preferences and disk space both build on whichever data folders ended up
 * registered.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Zarne.Engine.Core;

namespace Zarne.Engine.Platform;

/// <summary>Registers the desktop platform services. A host that registered its own implementation first keeps it.</summary>
public static class PlatformServiceCollectionExtensions
{
    public const string PreferencesFileName = "prefs.json";

    public static IServiceCollection AddPlatformServices(this IServiceCollection services, PlatformOptions options)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(options);

        services.TryAddSingleton(options);
        services.TryAddSingleton<IDataFolders>(_ => new DataFolders(options));
        // The data folders are resolved only when no explicit path is set; otherwise the given
        // path is used as it stands.
        services.TryAddSingleton<IPreferences>(provider => new FilePreferences(
            options.PreferencesPath ?? Path.Combine(provider.GetRequiredService<IDataFolders>().PersistentDataPath, PreferencesFileName)));
        // the engine's own count when an engine was added first
        services.TryAddSingleton<WorkInFlight>();
        services.TryAddSingleton<IWebRequestFactory>(provider => new WebRequestFactory(provider.GetRequiredService<WorkInFlight>()));
        // Only null selects the system reading: NotReachable is the enum's zero, yet as a set
        // value it still gives the fixed answer.
        services.TryAddSingleton<IReachability>(_ => options.Reachability is { } fixedValue
            ? new FixedReachability(fixedValue)
            : new SystemReachability());
        services.TryAddSingleton<IDiskSpace>(provider => new DriveDiskSpace(provider.GetRequiredService<IDataFolders>()));
        // The expression has the type IClipboard, so the instance is registered under the
        // interface.
        services.TryAddSingleton(options.Clipboard ?? new InMemoryClipboard());
        services.TryAddSingleton<IUrlOpener, DesktopUrlOpener>();
        services.TryAddSingleton<IDeviceInfo, DesktopDeviceInfo>();
        services.TryAddSingleton(_ => new ApplicationLifetime(options.ApplicationVersion));
        // Forwards to the concrete registration, so both service types yield one object and share
        // its state.
        services.TryAddSingleton<IApplicationLifetime>(provider => provider.GetRequiredService<ApplicationLifetime>());
        return services;
    }
}
