namespace Zarne.StandIn.Security;

/// <summary>
/// The sandbox store key this server trusts. Without one every receipt is refused. The embedded
/// stand-in learns the client's per-run key after it has started, so the key can be set later.
/// </summary>
public sealed class SandboxStoreTrust : IDisposable
{
    private readonly Lock _lock = new();
    private SandboxReceiptVerifier? _verifier;
    private Task<string>? _pending;

    public SandboxStoreTrust(string? publicKeyBase64 = null)
    {
        if (publicKeyBase64 is not null) Trust(publicKeyBase64);
    }

    public bool HasKey
    {
        get { lock (_lock) return _verifier is not null || _pending is not null; }
    }

    /// <summary>Trusts a store key still being made; a receipt that comes before it waits for it.</summary>
    public void Trust(Task<string> publicKeyBase64)
    {
        ArgumentNullException.ThrowIfNull(publicKeyBase64);
        lock (_lock) _pending = publicKeyBase64;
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
            _pending = null;
        }
        previous?.Dispose();
    }

    /// <summary>The verified purchase, or null when no key is trusted or the receipt does not hold.</summary>
    public SandboxReceiptVerifier.Purchase? Verify(string? signedData, string? signature)
    {
        Task<string>? pending;
        lock (_lock) pending = _pending;
        if (pending is not null)
        {
            try
            {
                var key = pending.GetAwaiter().GetResult();
                lock (_lock)
                {
                    // a later Trust replaced it meanwhile: that one holds
                    if (ReferenceEquals(_pending, pending)) Trust(key);
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                lock (_lock)
                    if (ReferenceEquals(_pending, pending)) _pending = null; // a key that could not be made trusts nothing
            }
        }
        lock (_lock) return _verifier?.Verify(signedData, signature);
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _verifier?.Dispose();
            _verifier = null;
            _pending = null;
        }
    }
}
