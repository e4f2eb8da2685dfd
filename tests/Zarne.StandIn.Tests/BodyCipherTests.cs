/*
 * Checks how request and response bodies are enciphered, by posting to a running server with
 * Encrypt on or off. PostAsync goes through the client's usual encoding, while PostRawAsync sends
 * the given bytes untouched, which lets a test send a body in the wrong form. Requests are filled
 * up with zero bytes to whole 16-byte blocks, and responses get padding even when they already
 * fill their blocks. Status 0 means that the body was understood, and status 1 that it was
 * refused.
 */
using System.Text;
using Google.Protobuf;
using Zarne.StandIn.Tests.Support;
using Zoq.Load;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

public sealed class BodyCipherTests
{
    [Fact]
    public async Task EncipheredBothWaysWhenEncryptIsOn()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Encrypt = true);
        var install = Install.New();

        var answer = await fx.Client.PostAsync(install, "regist/check", new RequestCheck());

        Assert.Equal(0, answer.ResStatus);
        var text = Encoding.ASCII.GetString(answer.Body);
        // The enciphered body travels as Base64 text, so the block length is checked on the
        // decoded bytes.
        var cipherText = Convert.FromBase64String(text);
        Assert.Equal(0, cipherText.Length % 16);
        // Read as plain protobuf the body is not the answer: it fails to parse, or now and then parses into noise.
        Assert.NotEqual(fx.Server.Options.MasterVersion, PlainSqliteVer(answer.Body));
        Assert.Equal(fx.Server.Options.MasterVersion, ResponseCheck.Parser.ParseFrom(fx.Client.Cipher.DecryptResponse(answer.Body)).SqliteVer);

        // A plain body where an enciphered one is expected does not decode.
        var plain = await fx.Client.PostRawAsync(install, "load/split", new RequestSplit { Section = 1 }.ToByteArray());
        Assert.Equal(1, plain.ResStatus);
    }

    /// <summary>
    /// Returns null where the bytes are no message, so the caller's inequality holds both for a
    /// failed parse and for noise that happens to parse.
    /// </summary>
    private static int? PlainSqliteVer(byte[] body)
    {
        try
        {
            return ResponseCheck.Parser.ParseFrom(body).SqliteVer;
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }

    [Fact]
    public async Task PlainBothWaysWhenEncryptIsOff()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Encrypt = false);
        var install = Install.New();

        // An empty body is a valid protobuf message with every field at its default, so it serves
        // as the plain RequestCheck.
        var check = await fx.Client.PostRawAsync(install, "regist/check", []);
        Assert.Equal(fx.Server.Options.MasterVersion, ResponseCheck.Parser.ParseFrom(check.Body).SqliteVer);

        await fx.Client.PostRawAsync(install, "regist/smartphone", []);
        var split = await fx.Client.PostRawAsync(install, "load/split", new RequestSplit { Section = 1 }.ToByteArray());
        Assert.Equal(0, split.ResStatus);
        Assert.Equal(1, ResponseSplit.Parser.ParseFrom(split.Body).CurrentSection);

        // The opposite mismatch: correct cipher text, made with the server's own keys, is refused
        // when plain bodies are expected.
        var enciphered = await fx.Client.PostRawAsync(install, "load/split",
            new ClientCipher(fx.Server.Keys.EncryptionKey, fx.Server.Keys.EncryptionIV).EncryptRequest(new RequestSplit { Section = 1 }.ToByteArray()));
        Assert.Equal(1, enciphered.ResStatus);
    }

    /// <summary>
    /// Zero padding does not record its own length, so these cases sit at the edges: no padding at
    /// all, and messages whose own last bytes are zeros. Stripping every trailing zero would cut
    /// into the last two messages and break them.
    /// </summary>
    public static TheoryData<string, byte[]> PaddedRequests => new()
    {
        { "2 bytes, 14 of padding", new RequestSplit { Section = 2 }.ToByteArray() },
        { "exactly one block, no padding", WithUnknownBytes(2, 16) },
        { "17 bytes", WithUnknownBytes(2, 17) },
        { "ends in zero bytes of its own", WithUnknownBytes(2, 20, zeroTail: 6) },
        { "a whole block of its own zeros", WithUnknownBytes(2, 32, zeroTail: 16) },
    };

    [Theory]
    [MemberData(nameof(PaddedRequests))]
    public async Task ZeroPaddedRequestsDecodeToTheirMessage(string why, byte[] plain)
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Encrypt = true);
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());

        // The plain bytes are enciphered as given, so the case decides the exact length before
        // padding.
        var answer = await fx.Client.PostRawAsync(install, "load/split", fx.Client.Cipher.EncryptRequest(plain));

        Assert.True(answer.ResStatus == 0, why);
        Assert.Equal(2, fx.Client.Decode<ResponseSplit>(answer).CurrentSection);
    }

    /// <summary>
    /// Each body is a function of the cipher because the keys exist only once the server runs. Two
    /// zero-block examples differ in kind: 20 bytes are one block and 4 bytes over, while 2 message
    /// bytes and 16 zeros are padded to 32, leaving 30 zeros where padding is at most 15. The
    /// garbage announces 127 bytes of content that are not there.
    /// </summary>
    public static TheoryData<string, Func<ClientCipher, byte[]>> BrokenRequests => new()
    {
        { "not Base64", _ => Encoding.ASCII.GetBytes("%%% not base64 %%%") },
        { "not whole blocks", _ => Encoding.ASCII.GetBytes(Convert.ToBase64String(new byte[20])) },
        { "a block too much of zeros", c => c.EncryptRequest([.. new RequestSplit { Section = 1 }.ToByteArray(), .. new byte[16]]) },
        { "garbage that deciphers to no message", c => c.EncryptRequest([0x0a, 0x7f, 0x01]) },
        { "non-text bytes", _ => [0xff, 0xfe, 0x00, 0x01] },
    };

    [Theory]
    [MemberData(nameof(BrokenRequests))]
    public async Task BodyThatDoesNotDecodeIsRefused(string why, Func<ClientCipher, byte[]> body)
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Encrypt = true);
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());

        var answer = await fx.Client.PostRawAsync(install, "load/split", body(fx.Client.Cipher));

        Assert.True(answer.ResStatus == 1, why);
        Assert.Empty(answer.Body);
    }

    [Fact]
    public async Task ResponseOfWholeBlocksGetsAFullPaddingBlock()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Encrypt = true);
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        var answer = await fx.Client.PostAsync(install, "load/split", new RequestSplit { Section = 1 });

        var plainLength = fx.Client.Cipher.DecryptResponse(answer.Body).Length;
        var cipherLength = Convert.FromBase64String(Encoding.ASCII.GetString(answer.Body)).Length;
        // Padding is 1 to 16 bytes: a plain length of 30 gives 32, while 32 gives 48.
        Assert.Equal((plainLength / 16 + 1) * 16, cipherLength);
    }

    /// <summary>RequestSplit {section} followed by an unknown bytes field, <paramref name="total"/> bytes in all.</summary>
    private static byte[] WithUnknownBytes(int section, int total, int zeroTail = 0)
    {
        var head = new RequestSplit { Section = section }.ToByteArray();
        // The one-byte length holds only while the payload is under 128 bytes; the largest case,
        // 32 in all, has 28.
        var payload = total - head.Length - 2; // tag of field 15 and a one-byte length
        var bytes = new byte[payload];
        // seeded by the case, so a failing case fails again the same way
        new Random(total * 100 + zeroTail).NextBytes(bytes);
        // Zeros drawn by chance become 1, so that the message ends in exactly zeroTail zeros and
        // no more.
        for (var i = 0; i < payload; i++) if (bytes[i] == 0) bytes[i] = 1;
        Array.Clear(bytes, payload - zeroTail, zeroTail);
        // The tag is 15 << 3 | 2 = 122: field 15, length-delimited. RequestSplit does not know it,
        // and the parser skips it by its length.
        var message = (byte[])[.. head, 15 << 3 | 2, (byte)payload, .. bytes];
        Assert.Equal(total, message.Length);
        return message;
    }
}
