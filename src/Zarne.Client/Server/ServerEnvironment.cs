using Zarne.Core;
using Zarne.Net;
using Zarne.StandIn;

namespace Zarne.Client.Server;

/// <summary>Points the client's server roots and key store at the server it plays against.</summary>
public static class ServerEnvironment
{
    /// <summary>A real deployment: its root stands in for the live game server; keys and the other roots come from the settings.</summary>
    public static ISettings UseDeployment(ISettings settings, string gameServerRoot)
    {
        var combined = DeploymentSettings(settings, gameServerRoot);
        Apply(combined, plain: false);
        return combined;
    }

    /// <summary>
    /// The stand-in's keys and roots. The client enciphers on every root but the development ones, so an
    /// enciphering stand-in takes the live roots and a plain one the development roots.
    /// </summary>
    public static ISettings UseStandIn(StandInServer server, ISettings settings)
    {
        var combined = StandInSettings(server, settings);
        Apply(combined, plain: !server.Options.Encrypt);
        return combined;
    }

    public static ISettings DeploymentSettings(ISettings settings, string gameServerRoot) =>
        new OverlaySettings(new InMemorySettings().Set(nameof(Zarne.Environment.REL_GAME_SERVER), gameServerRoot), settings);

    public static ISettings StandInSettings(StandInServer server, ISettings settings)
    {
        var (game, image) = server.Options.Encrypt
            ? (nameof(Zarne.Environment.REL_GAME_SERVER), nameof(Zarne.Environment.REL_IMG_SERVER))
            : (nameof(Zarne.Environment.DEV_GAME_SERVER), nameof(Zarne.Environment.DEV_IMG_SERVER));
        var values = new InMemorySettings()
            .Set(Keystore.EncryptionKeySetting, server.Keys.EncryptionKey)
            .Set(Keystore.EncryptionIVSetting, server.Keys.EncryptionIV)
            .Set(Keystore.RSAPublicKeySetting, server.Keys.RsaPublicKeyXml)
            .Set(game, server.GameServerRoot.ToString())
            .Set(image, server.ContentRoot.ToString());
        return new OverlaySettings(values, settings);
    }

    /// <summary>Sets the process-wide roots and keys; <paramref name="plain"/> takes the development roots.</summary>
    public static void Apply(ISettings settings, bool plain)
    {
        Zarne.Environment.Configure(settings);
        Keystore.Configure(settings);
        Zarne.Scenario.AdvCommandIO.Configure(settings);
        if (!plain) return;
        Zarne.Environment.GameServerURLRoot = Zarne.Environment.DEV_GAME_SERVER;
        Zarne.Environment.MasterServerURLRoot = Zarne.Environment.DEV_IMG_SERVER;
        Zarne.Environment.ImageServerURLRoot = Zarne.Environment.DEV_IMG_SERVER;
    }
}
