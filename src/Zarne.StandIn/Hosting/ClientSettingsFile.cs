using System.Text.Json;

namespace Zarne.StandIn.Hosting;

/// <summary>
/// The settings a client needs to talk to a running stand-in, written where the stand-in keeps its
/// data: the cipher key and vector, the public key and the roots. The private key is never written.
/// </summary>
public static class ClientSettingsFile
{
    public const string FileName = "client.settings.json";

    public static string Write(StandInServer server, string dataFolder)
    {
        // The client encrypts on every root but the development ones, so an enciphering stand-in
        // stands in for the live roots and a plain one for the development roots.
        var (game, image) = server.Options.Encrypt ? ("REL_GAME_SERVER", "REL_IMG_SERVER") : ("DEV_GAME_SERVER", "DEV_IMG_SERVER");
        var values = new Dictionary<string, string>
        {
            [StandInSettingKeys.EncryptionKey] = server.Keys.EncryptionKey,
            [StandInSettingKeys.EncryptionIV] = server.Keys.EncryptionIV,
            [StandInSettingKeys.RsaPublicKey] = server.Keys.RsaPublicKeyXml,
            [game] = server.GameServerRoot.ToString(),
            [image] = server.ContentRoot.ToString(),
        };
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(values, new JsonSerializerOptions
        {
            WriteIndented = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }));
        File.Move(temporary, path, overwrite: true);
        return path;
    }
}
