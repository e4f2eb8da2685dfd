using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;

namespace Zarne.Client;

/// <summary>Connects the application core to the window host: engine root, error dialogs, preferences and servers.</summary>
public static class CoreStartup
{
    /// <summary>
    /// Run once, after the host is made and before the first scene loads. The server roots and keys
    /// are set before, by the server connection.
    /// </summary>
    public static void Wire(RaylibHost host)
    {
        EngineRoot.Attach(host.Context);
        ErrorDialogPresenter.Install();
        LocalPreferences.Store = host.Services.GetRequiredService<IPreferences>();
    }
}
