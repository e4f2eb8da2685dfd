/*
 * Turns RSA keys into XML text and back, reporting unusable input as a
 * StandInConfigurationException that names the private key setting. On import, Read parses the XML
 * into a table of decoded parts by element name and guarantees Modulus and Exponent; ImportPrivate
 * then requires the private parts and lets RSA check the numbers. Both exports go through Write,
 * which differs only in whether the private parts are added. No state is kept between calls.
 */
using System.Security.Cryptography;
using System.Xml;

namespace Zarne.StandIn.Security;

/// <summary>RSA keys in the XML key-value form; documents with a DTD are refused.</summary>
public static class RsaKeyXml
{
    /// <summary>
    /// A public-only key passes Read and is stopped by this list, with P reported as the first
    /// missing element.
    /// </summary>
    private static readonly string[] PrivateParts = ["P", "Q", "DP", "DQ", "InverseQ", "D"];

    public static RSA ImportPrivate(string xml)
    {
        var parts = Read(xml);
        foreach (var name in PrivateParts)
        {
            if (!parts.ContainsKey(name))
            {
                throw new StandInConfigurationException(
                    $"The setting \"{StandInSettingKeys.RsaPrivateKey}\" has no {name} element: it must hold the private key");
            }
        }
        var rsa = RSA.Create();
        try
        {
            rsa.ImportParameters(new RSAParameters
            {
                Modulus = parts["Modulus"], Exponent = parts["Exponent"],
                P = parts["P"], Q = parts["Q"], DP = parts["DP"], DQ = parts["DQ"],
                InverseQ = parts["InverseQ"], D = parts["D"],
            });
        }
        catch (CryptographicException e)
        {
            // The caller owns the RSA only when it is returned, so a failed import must release it
            // here.
            rsa.Dispose();
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.RsaPrivateKey}\" is not a valid RSA key pair", e);
        }
        return rsa;
    }

    public static string ExportPublic(RSA rsa) => Write(rsa.ExportParameters(false), includePrivate: false);

    /// <summary>
    /// The result holds the private key in readable form; an RSA with only a public half makes
    /// ExportParameters throw.
    /// </summary>
    public static string ExportPrivate(RSA rsa) => Write(rsa.ExportParameters(true), includePrivate: true);

    private static Dictionary<string, byte[]> Read(string xml)
    {
        // Prohibit makes a DOCTYPE raise XmlException during Load, which the catch below turns
        // into the configuration error.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            doc.Load(reader);
        }
        catch (XmlException e)
        {
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.RsaPrivateKey}\" is not RSAKeyValue XML", e);
        }
        var root = doc.DocumentElement;
        if (root is not { Name: "RSAKeyValue" })
            throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.RsaPrivateKey}\" is not an RSAKeyValue element");
        // Names are case-sensitive and a repeated element overwrites the earlier one. Unknown
        // elements are never used, yet they must still be Base64.
        var parts = new Dictionary<string, byte[]>();
        foreach (var element in root.ChildNodes.OfType<XmlElement>())
        {
            try
            {
                parts[element.Name] = Convert.FromBase64String(element.InnerText.Trim());
            }
            catch (FormatException e)
            {
                throw new StandInConfigurationException(
                    $"The {element.Name} element of the setting \"{StandInSettingKeys.RsaPrivateKey}\" is not Base64", e);
            }
        }
        foreach (var name in new[] { "Modulus", "Exponent" })
        {
            if (!parts.ContainsKey(name))
                throw new StandInConfigurationException($"The setting \"{StandInSettingKeys.RsaPrivateKey}\" has no {name} element");
        }
        return parts;
    }

    private static string Write(RSAParameters p, bool includePrivate)
    {
        // Base64 contains no character that XML reserves, so the values need no escaping.
        var text = $"<RSAKeyValue><Modulus>{B64(p.Modulus)}</Modulus><Exponent>{B64(p.Exponent)}</Exponent>";
        if (includePrivate)
        {
            text += $"<P>{B64(p.P)}</P><Q>{B64(p.Q)}</Q><DP>{B64(p.DP)}</DP><DQ>{B64(p.DQ)}</DQ>"
                + $"<InverseQ>{B64(p.InverseQ)}</InverseQ><D>{B64(p.D)}</D>";
        }
        return text + "</RSAKeyValue>";
    }

    private static string B64(byte[]? bytes) => Convert.ToBase64String(bytes ?? []);
}
