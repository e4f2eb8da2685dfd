using System.Security.Cryptography;
using System.Text;

namespace Zarne.Bridges.Desktop;

/// <summary>
/// The sandbox store's signing key: RSA, signatures PKCS#1 v1.5 over SHA-256 of the signed data's
/// UTF-8 bytes, in Base64. The server holds only the public key. Without a configured key each run
/// makes its own and hands the public half to the embedded stand-in.
/// </summary>
public sealed class SandboxReceiptSigner : IDisposable
{
    /// <summary>The setting with the store's private key (PKCS#8, Base64); the stand-in server's setting holds the public one.</summary>
    public const string PrivateKeySetting = "Kelmoor.SandboxStorePrivateKey";

    // Made when first asked for: a start's first frame has no use for it, and on a busy machine its making
    // took the cores the window needed.
    private readonly Lazy<Task<RSA>> _key;
    private readonly Lock _lock = new();

    private SandboxReceiptSigner(Func<Task<RSA>> key) => _key = new Lazy<Task<RSA>>(key);

    private SandboxReceiptSigner(RSA rsa) : this(() => Task.FromResult(rsa)) { }

    /// <summary>A key of this run, made off the calling thread when first needed: making it takes a noticeable part of a start.</summary>
    public static SandboxReceiptSigner CreateEphemeral() => new(() => Task.Run(() =>
    {
        var rsa = RSA.Create(2048);
        rsa.ExportParameters(false); // the key pair is made on first use
        return rsa;
    }));

    /// <summary>Whether the key pair has been asked for (and so is being made or made).</summary>
    internal bool KeyRequested => _key.IsValueCreated;

    public static SandboxReceiptSigner FromPrivateKey(string pkcs8Base64)
    {
        ArgumentNullException.ThrowIfNull(pkcs8Base64);
        var rsa = RSA.Create();
        try
        {
            rsa.ImportPkcs8PrivateKey(Convert.FromBase64String(pkcs8Base64), out _);
            return new SandboxReceiptSigner(rsa);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            rsa.Dispose();
            throw new InvalidOperationException($"The setting \"{PrivateKeySetting}\" is not an RSA private key in PKCS#8 Base64", e);
        }
    }

    /// <summary>The public key as the store's console gives it: SubjectPublicKeyInfo DER in Base64.</summary>
    public string PublicKey => PublicKeyOf(Rsa);

    /// <summary>The public key once the key pair is made.</summary>
    public Task<string> PublicKeyAsync => _key.Value.ContinueWith(k => PublicKeyOf(k.GetAwaiter().GetResult()), TaskScheduler.Default);

    public string Sign(string signedData)
    {
        var bytes = Encoding.UTF8.GetBytes(signedData);
        var rsa = Rsa;
        lock (_lock) return Convert.ToBase64String(rsa.SignData(bytes, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
    }

    public void Dispose()
    {
        if (_key.IsValueCreated) _key.Value.ContinueWith(k => k.GetAwaiter().GetResult().Dispose(), TaskScheduler.Default);
    }

    private RSA Rsa => _key.Value.GetAwaiter().GetResult();

    private string PublicKeyOf(RSA rsa)
    {
        lock (_lock) return Convert.ToBase64String(rsa.ExportSubjectPublicKeyInfo());
    }
}
