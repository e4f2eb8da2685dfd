/*
 * Checks the service registrations made by AddPlatformServices by building a real container and
 * resolving from it. One test resolves the services and tries out several of them against the
 * options given; the other shows that a host can put its own implementation in place by
 * registering it first.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public sealed class PlatformServicesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_service_resolves_and_the_preferences_live_in_the_data_folder()
    {
        // A fixed reachability makes the answer independent of the network of the machine running
        // the tests.
        var options = new PlatformOptions
        {
            DataDirectory = _folder["data"],
            CacheDirectory = _folder["cache"],
            ApplicationVersion = "2.0.0",
            Reachability = NetworkReachability.NotReachable,
        };
        using var provider = new ServiceCollection().AddPlatformServices(options).BuildServiceProvider();

        var prefs = provider.GetRequiredService<IPreferences>();
        prefs.SetInt("k", 4);
        prefs.Save();
        Assert.True(File.Exists(_folder["data/prefs.json"]));
        Assert.Equal(NetworkReachability.NotReachable, provider.GetRequiredService<IReachability>().GetCurrentReachability());
        Assert.Equal("2.0.0", provider.GetRequiredService<IApplicationLifetime>().Version);
        // The concrete type and the interface must lead to one instance, or state changed through
        // one would not show through the other.
        Assert.Same(provider.GetRequiredService<ApplicationLifetime>(), provider.GetRequiredService<IApplicationLifetime>());
        Assert.True(provider.GetRequiredService<IDiskSpace>().FreeSize > 0);
        Assert.NotNull(provider.GetRequiredService<IWebRequestFactory>());
        Assert.NotNull(provider.GetRequiredService<IUrlOpener>());
        Assert.NotEmpty(provider.GetRequiredService<IDeviceInfo>().DeviceModel);
        Assert.IsType<InMemoryClipboard>(provider.GetRequiredService<IClipboard>());
    }

    [Fact]
    public void A_host_registration_made_first_is_kept()
    {
        var mine = new InMemoryClipboard { Text = "host" };
        var services = new ServiceCollection();
        // The container resolves the last registration of a service. Getting this instance back
        // therefore shows that AddPlatformServices added no clipboard after it.
        services.AddSingleton<IClipboard>(mine);
        using var provider = services.AddPlatformServices(new PlatformOptions { DataDirectory = _folder["data"] }).BuildServiceProvider();

        Assert.Same(mine, provider.GetRequiredService<IClipboard>());
    }
}
