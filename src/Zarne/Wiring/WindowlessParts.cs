using Microsoft.Extensions.DependencyInjection;
using Zarne.Content;
using Zarne.Engine.Platform;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player.Settings;

namespace Zarne.Wiring;

/// <summary>
/// The game's singletons that touch neither the window nor the audio device: the host makes them on a pool
/// thread while its window opens, so that the main thread finds them made. The sound services open the
/// device and stay with the main thread.
/// </summary>
public static class WindowlessParts
{
    public static void Make(IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.GetRequiredService<NetServices>();
        services.GetRequiredService<StartupServices>();
        services.GetRequiredService<ContentContext>();
        services.GetRequiredService<IPreferences>();
        services.GetRequiredService<IDeviceScreen>();
        services.GetRequiredService<Navigator>();
    }
}
