using System.Security.Cryptography;
using System.Text;
using Zarne.Core;
using Zarne.Net;

namespace Zarne.Tests.Net;

public sealed class BodyCipherTests : NetFixture
{
    [Theory]
    [InlineData(1, 24)]
    [InlineData(15, 24)]
    [InlineData(16, 24)]
    [InlineData(17, 44)]
    [InlineData(32, 44)]
    [InlineData(33, 64)]
    public void Enciphered_length_follows_whole_blocks_of_zero_padding(int plainLength, int base64Length)
    {
        var plain = Enumerable.Range(1, plainLength).Select(i => (byte)i).ToArray();
        var wire = API.Encrypt(plain);
        Assert.Equal(base64Length, wire.Length);

        // Zero padding only: the server's raw decipher gives the body followed by 0x00 bytes.
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        var raw = aes.DecryptCbc(Convert.FromBase64String(Encoding.ASCII.GetString(wire)), Encoding.UTF8.GetBytes(Vector), PaddingMode.None);
        Assert.Equal(plain, raw[..plainLength]);
        Assert.All(raw[plainLength..], b => Assert.Equal(0, b));
    }

    [Fact]
    public void Sixteen_bytes_give_one_block_ending_in_two_pad_characters()
    {
        var text = Encoding.ASCII.GetString(API.Encrypt(new byte[16]));
        Assert.EndsWith("==", text);
        Assert.Equal(16, Convert.FromBase64String(text).Length);
    }

    [Fact]
    public void Empty_bodies_stay_empty_both_ways()
    {
        Assert.Empty(API.Encrypt([]));
        Assert.Empty(API.Decrypt([]));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(16)]
    [InlineData(40)]
    public void A_response_with_pkcs7_padding_deciphers_to_the_plain_body(int length)
    {
        var plain = Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();
        Assert.Equal(plain, API.Decrypt(FakeServer.EncodeBody(plain)));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")] // 3 bytes: not a whole block
    public void Undecodable_responses_fail(string body) =>
        Assert.ThrowsAny<Exception>(() => API.Decrypt(Encoding.ASCII.GetBytes(body)));

    [Fact]
    public void Wrong_padding_fails()
    {
        // A zero-padded block read as PKCS#7 has an invalid last byte.
        var zeroPadded = API.Encrypt([1, 2, 3]);
        Assert.Throws<CryptographicException>(() => API.Decrypt(zeroPadded));
    }

    [Theory]
    [InlineData(Keystore.EncryptionKeySetting)]
    [InlineData(Keystore.EncryptionIVSetting)]
    [InlineData(Keystore.RSAPublicKeySetting)]
    public void A_missing_keystore_value_names_its_setting(string missing)
    {
        var settings = new InMemorySettings();
        foreach (var (key, value) in new[] { (Keystore.EncryptionKeySetting, Key), (Keystore.EncryptionIVSetting, Vector), (Keystore.RSAPublicKeySetting,
            PublicKeyXml) })
        {
            if (key != missing) settings.Set(key, value);
        }

        Keystore.Configure(settings);

        var error = Assert.Throws<KeystoreSettingMissingException>(() =>
        {
            API.Encrypt([1]);
            Keystore.GetRSAPublicKey();
        });
        Assert.Contains(missing, error.Message);
    }

    [Fact]
    public void A_key_of_the_wrong_length_is_refused_not_cut()
    {
        Keystore.Configure(new InMemorySettings().Set(Keystore.EncryptionKeySetting, Key + "X").Set(Keystore.EncryptionIVSetting, Vector));
        Assert.ThrowsAny<CryptographicException>(() => API.Encrypt([1]));
    }
}
