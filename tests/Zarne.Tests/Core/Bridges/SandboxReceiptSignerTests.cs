/*
 * Checks that an ephemeral signer creates its RSA key only when the public key or a signature is
 * needed, and that its signatures verify with the public key it hands out.
 */
using System.Security.Cryptography;
using System.Text;
using Zarne.Bridges.Desktop;

namespace Zarne.Tests.Core.Bridges;

/// <summary>The run's own store key is made when first needed, not while the window opens.</summary>
public sealed class SandboxReceiptSignerTests
{
    [Fact]
    public async Task An_ephemeral_key_is_made_on_first_need_and_signs_what_its_public_key_verifies()
    {
        using var signer = SandboxReceiptSigner.CreateEphemeral();
        // Creating the signer alone must not request the key.
        Assert.False(signer.KeyRequested);

        var publicKey = await signer.PublicKeyAsync;
        Assert.True(signer.KeyRequested);
        // The synchronous property must return the key already made, not a second one.
        Assert.Equal(publicKey, signer.PublicKey);

        var signature = signer.Sign("{\"orderId\":\"1\"}");
        using var rsa = RSA.Create();
        rsa.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
        Assert.True(rsa.VerifyData(Encoding.UTF8.GetBytes("{\"orderId\":\"1\"}"), Convert.FromBase64String(signature),
            HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
    }

    [Fact]
    public void A_signer_disposed_before_any_need_never_makes_its_key()
    {
        var signer = SandboxReceiptSigner.CreateEphemeral();
        signer.Dispose();
        // Disposing must not trigger the key creation just to release it.
        Assert.False(signer.KeyRequested);
    }
}
