using System.Security.Cryptography;
using System.Text.Json;

namespace Zarne.StandIn.Security;

/// <summary>
/// The body cipher's key and vector a stand-in made for itself, kept in its own data folder so a
/// client's stored master data still deciphers on the next run. Readable by the owner only; the RSA
/// private key is never kept (nothing outlives a run under it).
/// </summary>
public static class KeptCipherKeys
{
    public const string FileName = "cipher-keys.json";

    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>The kept pair, or a new one written in its place when the file is missing or unusable.</summary>
    public static (string Key, string IV, bool MadeNow) LoadOrMake(string path)
    {
        if (TryRead(path) is { } kept) return (kept.Key, kept.IV, false);
        var made = (Key: Make(32), IV: Make(16));
        Write(path, made.Key, made.IV);
        return (made.Key, made.IV, true);
    }

    public static string Make(int length) => RandomNumberGenerator.GetString(Alphabet, length);

    private static (string Key, string IV)? TryRead(string path)
    {
        try
        {
            var pair = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            if (pair is null || !pair.TryGetValue("key", out var key) || !pair.TryGetValue("iv", out var iv)) return null;
            return Valid(key, 32) && Valid(iv, 16) ? (key, iv) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    private static bool Valid(string text, int length) => text.Length == length && text.All(c => Alphabet.Contains(c));

    private static void Write(string path, string key, string iv)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.Delete(temporary);
        using (var file = new StreamWriter(temporary, System.Text.Encoding.UTF8, options))
            file.Write(JsonSerializer.Serialize(new Dictionary<string, string> { ["key"] = key, ["iv"] = iv }));
        File.Move(temporary, path, overwrite: true);
    }
}
