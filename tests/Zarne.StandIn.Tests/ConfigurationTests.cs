/*
 * Checks that settings are read, validated and handed on properly, from single parsers up to a
 * started server. Values of the wrong form must end in StandInConfigurationException, either while
 * they are parsed or when StandInServer.StartAsync looks at the finished options. Settings reach
 * StandInOptions through a lookup function, so the tests pass a dictionary or a lambda and leave
 * the process environment alone. The last tests start servers to see the keys they make and the
 * settings file written for the client.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Zarne.StandIn.Hosting;
using Zarne.StandIn.Security;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests;

public sealed class ConfigurationTests
{
    /// <summary>
    /// The key must have 32 characters and the IV 16. The cases are too short, one too long, and
    /// one short. The key ending in é has 31 characters but 32 bytes in UTF-8, so a check that
    /// counted bytes of that encoding would let it pass.
    /// </summary>
    [Theory]
    [InlineData("short", "0123456789abcdef", "Keystore.EncryptionKey")]
    [InlineData("0123456789abcdef0123456789abcdefX", "0123456789abcdef", "Keystore.EncryptionKey")]
    [InlineData("0123456789abcdef0123456789abcdé", "0123456789abcdef", "Keystore.EncryptionKey")]
    [InlineData("0123456789abcdef0123456789abcdef", "0123456789abcde", "Keystore.EncryptionIV")]
    public void CipherValuesOfTheWrongFormAreRefusedByName(string key, string iv, string setting)
    {
        var e = Assert.Throws<StandInConfigurationException>(() => new BodyCipher(key, iv));
        Assert.Contains(setting, e.Message);
    }

    [Fact]
    public void PublicKeyAloneIsNotAKeyPair()
    {
        // ToXmlString(false) writes only modulus and exponent, so the import must notice that the
        // private parts are missing.
        using var rsa = RSA.Create(1024);
        var e = Assert.Throws<StandInConfigurationException>(() => RsaKeyXml.ImportPrivate(rsa.ToXmlString(false)));
        Assert.Contains("Keystore.RSAPrivateKey", e.Message);
    }

    [Fact]
    public void KeyDocumentWithADtdIsRefused()
    {
        // The modulus is an entity declared in the DTD. The caller must see the configuration
        // exception here, not a bare XML one.
        const string xml = "<!DOCTYPE RSAKeyValue [<!ENTITY x \"AQAB\">]><RSAKeyValue><Modulus>&x;</Modulus><Exponent>AQAB</Exponent></RSAKeyValue>";
        Assert.Throws<StandInConfigurationException>(() => RsaKeyXml.ImportPrivate(xml));
    }

    [Fact]
    public void KeyPairRoundTripsThroughItsXml()
    {
        using var rsa = RsaKeyXml.ImportPrivate(TestKeys.PrivateKeyXml);
        var again = RsaKeyXml.ExportPrivate(rsa);
        using var back = RsaKeyXml.ImportPrivate(again);
        Assert.Equal(RsaKeyXml.ExportPublic(rsa), RsaKeyXml.ExportPublic(back));
        // 243 characters fit a 1024-bit key written without white space: 172 for the Base64 of the
        // 128-byte modulus, 4 for the exponent AQAB and 67 for the tags.
        Assert.Equal(243, RsaKeyXml.ExportPublic(rsa).Length);
    }

    [Fact]
    public void OptionsComeFromSettingsWithCommandLineFirst()
    {
        var env = new Dictionary<string, string>
        {
            ["ZARNE_STANDIN_PORT"] = "6001",
            ["ZARNE_STANDIN_ENCRYPT"] = "false",
            ["ZARNE_KEYSTORE_ENCRYPTIONKEY"] = "0123456789abcdef0123456789abcdef",
        };
        // The port stands in both sources, and the command line's 6002 must win over 6001. The
        // other values stand in one source each, and the IV in neither, so it stays null.
        var settings = CommandLineSettings.Parse(["--port", "6002", "--master-version", "1700000001"], k => env.GetValueOrDefault(k));
        var options = StandInOptions.FromSettings(settings.Get);
        Assert.Equal(6002, options.Port);
        Assert.False(options.Encrypt);
        Assert.Equal(1700000001, options.MasterVersion);
        Assert.Equal("0123456789abcdef0123456789abcdef", options.EncryptionKey);
        Assert.Null(options.EncryptionIV);
    }

    /// <summary>
    /// Parsing and conversion both run inside the asserted lambda, so either step may be the one
    /// that refuses.
    /// </summary>
    [Theory]
    [InlineData("--port", "many")]
    [InlineData("--encrypt", "maybe")]
    [InlineData("--unknown", "1")]
    public void MalformedOptionsAreRefused(string option, string value) =>
        Assert.Throws<StandInConfigurationException>(() =>
            StandInOptions.FromSettings(CommandLineSettings.Parse([option, value], _ => null).Get));

    [Fact]
    public async Task ANewPlayersCrystalsComeFromTheirSettingAndANegativeCountIsRefusedBeforeStarting()
    {
        // A lookup that knows no key gives the default, the same amount that InitialPlayer holds.
        Assert.Equal(State.InitialPlayer.FreeCrystals, StandInOptions.FromSettings(_ => null).NewPlayerCrystals);
        Assert.Equal(10, StandInOptions.FromSettings(k => k == StandInSettingKeys.NewPlayerCrystals ? "10" : null).NewPlayerCrystals);
        Assert.Throws<StandInConfigurationException>(() => StandInOptions.FromSettings(k => k == StandInSettingKeys.NewPlayerCrystals ? "many" : null));
        // Options built in code bypass FromSettings, so StartAsync has to check the range itself.
        await Assert.ThrowsAsync<StandInConfigurationException>(() => StandInServer.StartAsync(new StandInOptions { NewPlayerCrystals = -1 }));

        await using var fx = await StandInFixture.StartAsync(o => o.NewPlayerCrystals = 10);
        var (_, userId) = await fx.RegisterAsync();
        var crystal = fx.Server.Players.Load(userId)!.Crystal;
        // The starting crystals count as free ones: the total is 10, and none are paid.
        Assert.Equal((10, 10, 0), (crystal.Amount, crystal.AmountFree, crystal.AmountPayment));
    }

    [Fact]
    public async Task PortOutOfRangeIsRefusedBeforeStarting()
    {
        // A TCP port ends at 65535.
        await Assert.ThrowsAsync<StandInConfigurationException>(() => StandInServer.StartAsync(new StandInOptions { Port = 70000 }));
    }

    [Fact]
    public async Task FreshKeysAreMadeWhenNoneAreGiven()
    {
        await using var a = await StandInFixture.StartAsync();
        await using var b = await StandInFixture.StartAsync();
        Assert.True(a.Server.Keys.Generated);
        // The made values have the lengths that BodyCipher demands of given ones.
        Assert.Equal(32, a.Server.Keys.EncryptionKey.Length);
        Assert.Equal(16, a.Server.Keys.EncryptionIV.Length);
        // Two servers must not share keys, so values made at one start do not fit another server.
        Assert.NotEqual(a.Server.Keys.EncryptionKey, b.Server.Keys.EncryptionKey);
        Assert.NotEqual(a.Server.Keys.RsaPublicKeyXml, b.Server.Keys.RsaPublicKeyXml);
    }

    [Fact]
    public async Task ClientSettingsFileHoldsWhatTheClientNeedsButNoPrivateKey()
    {
        await using var fx = await StandInFixture.StartAsync();
        // The file goes into the fixture's own folder, and its names are the ones used in the
        // configuration errors, such as Keystore.EncryptionKey.
        var path = ClientSettingsFile.Write(fx.Server, fx.Folder);
        var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;

        Assert.Equal(fx.Server.Keys.EncryptionKey, values["Keystore.EncryptionKey"]);
        Assert.Equal(fx.Server.Keys.EncryptionIV, values["Keystore.EncryptionIV"]);
        Assert.Equal(fx.Server.Keys.RsaPublicKeyXml, values["Keystore.RSAPublicKey"]);
        Assert.Equal(fx.Server.GameServerRoot.ToString(), values["REL_GAME_SERVER"]);
        Assert.DoesNotContain("<D>", File.ReadAllText(path));
        Assert.DoesNotContain("<P>", File.ReadAllText(path));
    }
}
