/*
 * Computes MD5 digests of strings and files as lowercase hexadecimal, and encrypts short strings
 * with RSA. RSAEncrypt obtains its key through ParseXmlPublicKey, which turns the XML form into
 * parameters, and so passes on that method's exceptions for a malformed key.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml;

namespace Zarne;

/// <summary>Digests and the RSA encryption of the install-identifier token.</summary>
public static partial class Misc
{
    /// <summary>
    /// The digest is taken over the UTF-8 bytes and comes out as 32 characters.
    /// </summary>
    public static string StringToMd5(string data) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(data)));

    public static string FileToMD5(string filePath)
    {
        using var stream = File.OpenRead(filePath);
        using var md5 = MD5.Create();
        var buffer = new byte[65536];
        int read;
        // Read may return fewer bytes than the buffer holds, so only that many are hashed; 0 marks
        // the end. Feeding blocks keeps memory use constant for large files.
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
            md5.TransformBlock(buffer, 0, read, null, 0);
        // Closes the digest; Hash cannot be read before this. An empty file reaches this point
        // directly and gets the digest of no bytes.
        md5.TransformFinalBlock(Array.Empty<byte>(), 0, 0);
        return Convert.ToHexStringLower(md5.Hash!);
    }

    /// <summary>PKCS#1 v1.5 encryption under a public key in XML key-value form, as Base64.</summary>
    public static string RSAEncrypt(string str, string publicKey)
    {
        using var rsa = RSA.Create();
        rsa.ImportParameters(ParseXmlPublicKey(publicKey));
        // The padding takes at least 11 bytes, so a 2048-bit key (256 bytes) accepts at most 245
        // bytes of UTF-8 and longer text throws. The padding is random, so equal inputs give
        // different outputs.
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(str), RSAEncryptionPadding.Pkcs1));
    }

    /// <summary>Reads an RSAKeyValue element; DTDs are refused.</summary>
    internal static RSAParameters ParseXmlPublicKey(string xml)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        var doc = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(xml), settings)) doc.Load(reader);
        var root = doc.DocumentElement;
        if (root == null || root.Name != "RSAKeyValue")
            throw new CryptographicException("The public key is not an RSAKeyValue element");
        string Get(string name) => root[name]?.InnerText
            ?? throw new CryptographicException($"The public key has no {name} element");
        // Only the public parts are filled in, so the resulting key can encrypt but not decrypt.
        // Text that is not Base64 throws FormatException.
        return new RSAParameters
        {
            Modulus = Convert.FromBase64String(Get("Modulus")),
            Exponent = Convert.FromBase64String(Get("Exponent")),
        };
    }
}
