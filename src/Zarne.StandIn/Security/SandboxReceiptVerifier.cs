using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Zarne.StandIn.Security;

/// <summary>
/// Checks a purchase of the desktop's sandbox store: the signature (RSA PKCS#1 v1.5 over SHA-256 of
/// the signed data's UTF-8 bytes, Base64) under the store's public key, then the purchase record
/// itself. Every refusal gives the same answer, null; nothing of a receipt is logged.
/// </summary>
public sealed class SandboxReceiptVerifier : IDisposable
{
    /// <summary>The store's public key: SubjectPublicKeyInfo DER in Base64.</summary>
    public const string PublicKeySetting = "Billing.SandboxPublicKey";

    private const int MaxSignedDataLength = 16 * 1024;

    /// <summary>Shorter RSA keys can be factored; a receipt under one proves nothing.</summary>
    public const int MinKeySize = 2048;

    private readonly RSA _rsa;
    private readonly string? _packageName;

    /// <param name="packageName">When given, purchases of another app are refused.</param>
    public SandboxReceiptVerifier(string publicKeyBase64, string? packageName = null)
    {
        ArgumentNullException.ThrowIfNull(publicKeyBase64);
        _packageName = packageName;
        _rsa = RSA.Create();
        try
        {
            _rsa.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKeyBase64), out _);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            _rsa.Dispose();
            throw new StandInConfigurationException($"The setting \"{PublicKeySetting}\" is not an RSA public key (SubjectPublicKeyInfo, Base64)", e);
        }
        if (_rsa.KeySize < MinKeySize)
        {
            var size = _rsa.KeySize;
            _rsa.Dispose();
            throw new StandInConfigurationException($"The setting \"{PublicKeySetting}\" holds a {size}-bit RSA key; at least {MinKeySize} bits are needed");
        }
    }

    /// <summary>A paid purchase of the sandbox store as it signed it.</summary>
    public sealed record Purchase(string OrderId, string PackageName, string ProductId, long PurchaseTime, string DeveloperPayload, string PurchaseToken);

    /// <summary>The purchase when the signature holds and the record is a paid purchase; otherwise null.</summary>
    public Purchase? Verify(string? signedData, string? signature)
    {
        if (string.IsNullOrEmpty(signedData) || signedData.Length > MaxSignedDataLength || string.IsNullOrEmpty(signature)) return null;
        var signatureBytes = new byte[signature.Length];
        if (!Convert.TryFromBase64String(signature, signatureBytes, out var length) || length != _rsa.KeySize / 8) return null;
        bool valid;
        try
        {
            valid = _rsa.VerifyData(Encoding.UTF8.GetBytes(signedData), signatureBytes.AsSpan(0, length),
                HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        }
        catch (CryptographicException)
        {
            return null;
        }
        return valid ? Read(signedData) : null;
    }

    private Purchase? Read(string signedData)
    {
        try
        {
            using var document = JsonDocument.Parse(signedData);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var purchase = new Purchase(
                Text(root, "orderId"), Text(root, "packageName"), Text(root, "productId"),
                root.TryGetProperty("purchaseTime", out var time) && time.ValueKind == JsonValueKind.Number && time.TryGetInt64(out var t) ? t : 0,
                Text(root, "developerPayload"), Text(root, "purchaseToken"));
            var paid = root.TryGetProperty("purchaseState", out var state) && state.ValueKind == JsonValueKind.Number
                && state.TryGetInt32(out var s) && s == 0;
            if (!paid || purchase.OrderId.Length == 0 || purchase.ProductId.Length == 0 || purchase.PurchaseToken.Length == 0) return null;
            if (_packageName is not null && purchase.PackageName != _packageName) return null;
            return purchase;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    public void Dispose() => _rsa.Dispose();
}
