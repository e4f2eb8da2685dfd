using Microsoft.Extensions.DependencyInjection;
using Zarne.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;

namespace Zarne.Client;

/// <summary>Connects the application core to the window host: engine root, error dialogs, preferences and servers.</summary>
public static class CoreStartup
{
    /// <summary>The platform services the core reads, with the persistent data in --data-dir when given.</summary>
    public static Action<IServiceCollection> Services(ClientOptions options) =>
        services => services.AddPlatformServices(new PlatformOptions { DataDirectory = options.DataDir });

    /// <summary>Run once, after the host is made and before the first scene loads.</summary>
    public static void Wire(RaylibHost host, ISettings? settings = null)
    {
        EngineRoot.Attach(host.Context);
        ErrorDialogPresenter.Install();
        LocalPreferences.Store = host.Services.GetRequiredService<IPreferences>();
        Zarne.Environment.Configure(settings ?? new LayeredSettings());
    }
}
