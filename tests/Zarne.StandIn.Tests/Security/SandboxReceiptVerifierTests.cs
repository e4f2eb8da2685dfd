/*
 * Plays the sandbox store with an RSA key of its own, signs purchase records with it, and checks
 * what SandboxReceiptVerifier makes of them. A good receipt comes back as a Purchase, and a bad
 * one as null without an exception. Record builds the JSON, Sign signs its exact UTF-8 bytes, and
 * the verifier is given the matching public key as Base64. The forgeries cover both stages, since
 * some break the signature and others carry a valid signature over a record that must still be
 * refused.
 */
using System.Security.Cryptography;
using System.Text;
using Zarne.StandIn.Security;

namespace Zarne.StandIn.Tests.Security;

/// <summary>The sandbox store's receipts as the stand-in server checks them: the signature first, then the record.</summary>
public sealed class SandboxReceiptVerifierTests : IDisposable
{
    private const string Package = "jp.zarne.android";
    // One store key for the class: making RSA keys is slow.
    private static readonly RSA Store = RSA.Create(2048);
    private readonly RSA _store = Store;
    private readonly SandboxReceiptVerifier _verifier = new(PublicKey(Store), Package);

    /// <summary>
    /// Disposes the verifier but not the RSA key, which is static and still needed by the other
    /// tests.
    /// </summary>
    public void Dispose() => _verifier.Dispose();

    /// <summary>
    /// The verifier's key setting is the Base64 of the DER SubjectPublicKeyInfo, not PEM text or
    /// XML.
    /// </summary>
    private static string PublicKey(RSA rsa) => Convert.ToBase64String(rsa.ExportSubjectPublicKeyInfo());

    /// <summary>
    /// Hash, padding and text encoding must match the verifier's, or even a good receipt would
    /// fail.
    /// </summary>
    private static string Sign(RSA rsa, string data) =>
        Convert.ToBase64String(rsa.SignData(Encoding.UTF8.GetBytes(data), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));

    /// <summary>
    /// The defaults make a valid record, so a test spoils one field by naming it. Values go into
    /// the JSON unescaped and must not hold quotes or backslashes.
    /// </summary>
    private static string Record(string orderId = "SANDBOX.1", string package = Package, string productId = "jp.zarne.crystal_120",
        int state = 0, string payload = "history-1", string token = "dG9rZW4=") =>
        $"{{\"orderId\":\"{orderId}\",\"packageName\":\"{package}\",\"productId\":\"{productId}\",\"purchaseTime\":1750000000000," +
        $"\"purchaseState\":{state},\"developerPayload\":\"{payload}\",\"purchaseToken\":\"{token}\"}}";

    [Fact]
    public void A_receipt_signed_by_the_store_gives_its_purchase()
    {
        // The same string is signed and verified: the signature covers the text itself, so
        // building the JSON in another layout would break it.
        var data = Record();

        var purchase = _verifier.Verify(data, Sign(_store, data));

        Assert.Equal(new SandboxReceiptVerifier.Purchase("SANDBOX.1", Package, "jp.zarne.crystal_120", 1750000000000, "history-1", "dG9rZW4="), purchase);
    }

    /// <summary>Bytes that look random but come back the same in every run, so a failing row fails again.</summary>
    private static byte[] SeededBytes(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Each row gets the store's key and returns the data with its signature. Where a field is
    /// spoiled and the changed record is signed again, the signature holds and the record check has
    /// to refuse. Where data and signature differ, the signature check has to. The random signature
    /// has 256 bytes, the right length for a 2048-bit key, and the short one is cut to 128. The
    /// oversized record is valid apart from its payload of 20,000 characters.
    /// </summary>
    public static TheoryData<string, Func<RSA, (string? Data, string? Signature)>> Forgeries => new()
    {
        { "data changed after signing", s => (Record(productId: "jp.zarne.crystal_9800"), Sign(s, Record())) },
        { "one byte more", s => (Record() + " ", Sign(s, Record())) },
        { "signed by another key", _ => { using var other = RSA.Create(2048); return (Record(), Sign(other, Record())); } },
        { "signature of random bytes", _ => (Record(), Convert.ToBase64String(SeededBytes(256, seed: 1))) },
        { "signature too short", s => (Record(), Convert.ToBase64String(Convert.FromBase64String(Sign(s, Record()))[..128])) },
        { "signature not Base64", _ => (Record(), "not a signature!") },
        { "no signature", _ => (Record(), null) },
        { "empty signature", _ => (Record(), "") },
        { "no data", s => (null, Sign(s, "")) },
        { "signed text that is no JSON", s => ("paid!", Sign(s, "paid!")) },
        { "signed JSON array", s => ("[1]", Sign(s, "[1]")) },
        { "refunded purchase", s => (Record(state: 1), Sign(s, Record(state: 1))) },
        { "purchase of another app", s => (Record(package: "com.other.game"), Sign(s, Record(package: "com.other.game"))) },
        { "no order id", s => (Record(orderId: ""), Sign(s, Record(orderId: ""))) },
        { "no product", s => (Record(productId: ""), Sign(s, Record(productId: ""))) },
        { "no purchase token", s => (Record(token: ""), Sign(s, Record(token: ""))) },
        { "oversized record", s => { var big = Record(payload: new string('x', 20_000)); return (big, Sign(s, big)); } },
    };

    /// <summary>
    /// "Alike" means the same null for all the rows, including null data or a null signature, so a
    /// caller has one refusal to handle.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_receipt_that_does_not_hold_is_refused_alike(string why, Func<RSA, (string? Data, string? Signature)> make)
    {
        var (data, signature) = make(_store);
        Assert.True(_verifier.Verify(data, signature) is null, why);
    }

    [Fact]
    public void Without_a_package_name_any_app_s_signed_purchase_passes_the_record_check()
    {
        // Built without a package, the verifier skips that comparison. The same record is refused
        // in the forgeries, where a package is set.
        using var open = new SandboxReceiptVerifier(PublicKey(_store));
        var data = Record(package: "com.other.game");
        Assert.NotNull(open.Verify(data, Sign(_store, data)));
    }

    /// <summary>
    /// The rows fail at different depths: the first does not decode, the second decodes but is no
    /// key structure, and the third is a well-formed key that is too small.
    /// </summary>
    public static TheoryData<string, string> BadKeys => new()
    {
        { "not Base64", "not a key" },
        { "random bytes", Convert.ToBase64String(SeededBytes(64, seed: 2)) },
        { "a 1024-bit key", PublicKey(RSA.Create(1024)) },
    };

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void A_public_key_setting_that_cannot_prove_a_purchase_is_refused_by_name(string why, string key)
    {
        // The constructor itself throws, so a bad setting shows before a receipt is checked. The
        // message must name the setting, so that the reader knows what to correct.
        var e = Assert.Throws<StandInConfigurationException>(() => new SandboxReceiptVerifier(key));
        Assert.True(e.Message.Contains(SandboxReceiptVerifier.PublicKeySetting), why);
    }
}
