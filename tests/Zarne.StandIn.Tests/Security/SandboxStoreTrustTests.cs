/*
 * Tests SandboxStoreTrust, which can be given the store's public key either as text or as a task
 * that is still running. Verify waits for a pending task. A failed task leaves no key, so receipts
 * are refused until another key is handed over. Both tests sign the same valid receipt with one
 * shared RSA key, so the outcome depends on the state of the trust.
 */
using System.Security.Cryptography;
using System.Text;
using Zarne.StandIn.Security;

namespace Zarne.StandIn.Tests.Security;

/// <summary>A store key handed over while it is still being made: receipts wait for it.</summary>
public sealed class SandboxStoreTrustTests
{
    private static readonly RSA Store = RSA.Create(2048);

    private static (string Data, string Signature) Receipt()
    {
        var data = "{\"orderId\":\"SANDBOX.1\",\"packageName\":\"jp.zarne.android\",\"productId\":\"jp.zarne.crystal_120\"," +
            "\"purchaseTime\":1750000000000,\"purchaseState\":0,\"developerPayload\":\"history-1\",\"purchaseToken\":\"dG9rZW4=\"}";
        return (data, Convert.ToBase64String(Store.SignData(Encoding.UTF8.GetBytes(data), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)));
    }

    [Fact]
    public async Task A_receipt_that_comes_before_the_key_is_made_waits_for_it()
    {
        using var trust = new SandboxStoreTrust();
        // With this option SetResult does not run waiting continuations on the test's own thread.
        var key = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        trust.Trust(key.Task);
        var (data, signature) = Receipt();

        // Verify is synchronous and holds its thread until the key is there. Called directly, it
        // would stop the test before SetResult is reached.
        var verified = Task.Run(() => trust.Verify(data, signature));
        Assert.False(verified.IsCompleted);
        key.SetResult(Convert.ToBase64String(Store.ExportSubjectPublicKeyInfo()));

        Assert.Equal("SANDBOX.1", (await verified)?.OrderId);
        Assert.True(trust.HasKey);
    }

    [Fact]
    public void A_key_that_could_not_be_made_trusts_nothing_and_a_later_key_holds()
    {
        using var trust = new SandboxStoreTrust();
        // The task's exception must not come out of Trust or Verify: it shows as a null purchase
        // and HasKey being false.
        trust.Trust(Task.FromException<string>(new CryptographicException("no key")));
        var (data, signature) = Receipt();

        Assert.Null(trust.Verify(data, signature));
        Assert.False(trust.HasKey);

        // The same receipt that was just refused now passes, so neither the failed task nor the
        // refusal may be remembered.
        trust.Trust(Convert.ToBase64String(Store.ExportSubjectPublicKeyInfo()));
        Assert.NotNull(trust.Verify(data, signature));
    }
}
