using Zarne.Core;

namespace Zarne.Client.Server;

/// <summary>
/// The client's settings: the command line over the environment variables over "zarne.settings.json"
/// beside the executable. "Client.Server" (--server, ZARNE_CLIENT_SERVER) names the game-server root of
/// a real deployment; without it the client plays against its embedded stand-in.
/// </summary>
public static class ClientSettings
{
    public const string ServerKey = "Client.Server";

    public static ISettings Load(ClientOptions options, string? filePath = null, Func<string, string?>? environment = null)
    {
        var commandLine = new InMemorySettings();
        if (options.Server is { } server) commandLine.Set(ServerKey, server);
        if (options.TutorialEnded) commandLine.Set(Zarne.StandIn.StandInSettingKeys.NewPlayerTutorialEnded, "true");
        if (options.FeatureGatesCleared) commandLine.Set(Zarne.StandIn.StandInSettingKeys.NewPlayerFeatureGatesCleared, "true");
        return new OverlaySettings(commandLine, new LayeredSettings(filePath, environment));
    }

    /// <summary>The deployment's game-server root ending in "/", or null for the embedded stand-in.</summary>
    public static string? ServerRoot(ISettings settings)
    {
        var text = settings.Get(ServerKey);
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var root) || (root.Scheme != Uri.UriSchemeHttps && root.Scheme != Uri.UriSchemeHttp))
            throw new UsageException($"The setting \"{ServerKey}\" (--server) must be an absolute http or https address, not \"{text}\"");
        var url = root.ToString();
        return url.EndsWith('/') ? url : url + "/";
    }
}
