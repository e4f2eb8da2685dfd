using Zarne.Net;
using Zarne.Player;

namespace Zarne.EndToEnd.Tests;

/// <summary>The process-wide parts an embedded client leaves behind, reset once its host is gone.</summary>
internal static class EmbeddedClientParts
{
    /// <summary>Drops queued requests, the registration state, the player's cache and the scene lock.</summary>
    public static void Reset()
    {
        API.ClearRequestQueue();
        RegistManager.Reset();
        LocalUser.Reset();
        LevelManager.Semaphore.Reset();
    }

    /// <summary>The game's settings and keys back on empty stores, so the next client reads none of this one's.</summary>
    public static void ForgetSettings()
    {
        Zarne.Environment.Configure(new Zarne.Core.InMemorySettings());
        Keystore.Configure(new Zarne.Core.InMemorySettings());
    }
}
