using System.Security.Cryptography;
using System.Text;
using System.Xml;
using Zarne.Core;
using Zarne.Engine;

namespace Zarne.Scenario;

/// <summary>
/// Reads and writes scenario scripts: plain XML (root "adv") and the enciphered form they ship in
/// (AES-256-CBC, PKCS#7, key and vector from the settings). XML is read with DTDs refused.
/// </summary>
public static partial class AdvCommandIO
{
    public const string FILE_ID = "zarneadvfile";

    private static readonly Zarne.Engine.Core.Ambient<ISettings> SettingsSlot = new(() => new InMemorySettings());
    private static ISettings settings { get => SettingsSlot.Value; set => SettingsSlot.Value = value; }

    /// <summary>Where the cipher's key and vector come from; set at start-up.</summary>
    public static void Configure(ISettings value) => settings = value ?? throw new ArgumentNullException(nameof(value));

    public static byte[] EncryptKey => CipherBytes(AdvScriptSettingKeys.EncryptKey, AdvScriptSettingKeys.EncryptKeyDefault, 32);

    public static byte[] EncryptIV => CipherBytes(AdvScriptSettingKeys.EncryptIV, AdvScriptSettingKeys.EncryptIVDefault, 16);

    public static AdvCommandFile ReadXml(string text) => ReadXml(text, "(text)");

    /// <summary>
    /// A script that cannot be read plays as an empty script, so a broken file never stops the game;
    /// the reason is logged with the script's name.
    /// </summary>
    public static AdvCommandFile ReadXml(string text, string source)
    {
        try
        {
            return Parse(text, source);
        }
        catch (AdvScriptFormatException e)
        {
            Log.Error(e.Message);
            return new AdvCommandFile();
        }
    }

    public static AdvCommandFile ReadXml(byte[] bytes) => ReadXml(bytes, "(bytes)");

    /// <summary>Deciphers and reads; a cipher failure is not caught here and reaches the caller.</summary>
    public static AdvCommandFile ReadXml(byte[] bytes, string source) => ReadXml(ByteToXml(bytes, source), source);

    public static string ByteToXml(byte[] bytes) => ByteToXml(bytes, "(bytes)");

    public static string ByteToXml(byte[] bytes, string source)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            using var aes = Aes.Create();
            aes.Key = EncryptKey;
            var plain = aes.DecryptCbc(bytes, EncryptIV, PaddingMode.PKCS7);
            return Encoding.UTF8.GetString(plain);
        }
        catch (CryptographicException e)
        {
            throw new AdvScriptFormatException(source, "the enciphered file does not decipher with the configured scenario key (" + e.Message + ")", e);
        }
    }

    public static byte[] XmlToByte(string text)
    {
        using var aes = Aes.Create();
        aes.Key = EncryptKey;
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(text), EncryptIV, PaddingMode.PKCS7);
    }

    public static bool IsZarneAdvXml(string text)
    {
        try
        {
            var root = LoadDocument(text, "(text)").DocumentElement;
            return root?.GetAttribute("file") == FILE_ID;
        }
        catch (AdvScriptFormatException)
        {
            return false;
        }
    }

    /// <summary>Reads a local file in either form: plain when its root says so, else enciphered.</summary>
    public static AdvCommandFile TryReadFile(string path)
    {
        var text = File.ReadAllText(path);
        return IsZarneAdvXml(text) ? ReadXml(text, path) : ReadXml(File.ReadAllBytes(path), path);
    }

    /// <summary>Reads a local plain file; a missing file gives an empty script.</summary>
    public static AdvCommandFile LoadCommandFile(string path) =>
        File.Exists(path) ? ReadXml(File.ReadAllText(path), path) : new AdvCommandFile();

    internal static XmlDocument LoadDocument(string text, string source)
    {
        var readerSettings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreWhitespace = true,
        };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), readerSettings);
            var document = new XmlDocument { XmlResolver = null };
            document.Load(reader);
            return document;
        }
        catch (XmlException e)
        {
            throw new AdvScriptFormatException(source, e.Message, e);
        }
    }

    private static byte[] CipherBytes(string key, string defaultValue, int length)
    {
        var bytes = Encoding.UTF8.GetBytes(settings.GetOrDefault(key, defaultValue));
        if (bytes.Length != length)
            throw new InvalidOperationException($"The setting \"{key}\" must be {length} bytes of UTF-8 text, not {bytes.Length}");
        return bytes;
    }
}
