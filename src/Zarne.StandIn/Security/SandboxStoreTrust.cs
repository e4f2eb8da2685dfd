namespace Zarne.StandIn.Security;

/// <summary>
/// The sandbox store key this server trusts. Without one every receipt is refused. The embedded
/// stand-in learns the client's per-run key after it has started, so the key can be set later.
/// </summary>
public sealed class SandboxStoreTrust : IDisposable
{
    private readonly Lock _lock = new();
    private SandboxReceiptVerifier? _verifier;

    public SandboxStoreTrust(string? publicKeyBase64 = null)
    {
        if (publicKeyBase64 is not null) Trust(publicKeyBase64);
    }

    public bool HasKey
    {
        get { lock (_lock) return _verifier is not null; }
    }

    /// <summary>Trusts the store key (SubjectPublicKeyInfo, Base64) in place of any earlier one.</summary>
    public void Trust(string publicKeyBase64)
    {
        var verifier = new SandboxReceiptVerifier(publicKeyBase64);
        SandboxReceiptVerifier? previous;
        lock (_lock)
        {
            previous = _verifier;
            _verifier = verifier;
        }
        previous?.Dispose();
    }

    /// <summary>The verified purchase, or null when no key is trusted or the receipt does not hold.</summary>
    public SandboxReceiptVerifier.Purchase? Verify(string? signedData, string? signature)
    {
        lock (_lock) return _verifier?.Verify(signedData, signature);
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _verifier?.Dispose();
            _verifier = null;
        }
    }
}
