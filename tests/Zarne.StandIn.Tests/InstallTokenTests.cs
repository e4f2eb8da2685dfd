/*
 * Checks how the server identifies an install from the X_APP_HUID hash and the X_APP_HUID_TOKEN
 * made with the server's public key. The refusal test builds a normal registration request, lets
 * one BadIdentities entry alter its headers just before sending, and expects an error and no
 * account. The other tests cover the accepting side: repeated calls with fresh tokens, and an
 * identifier that is no GUID.
 */
using System.Net.Http.Headers;
using System.Security.Cryptography;
using Zarne.StandIn.Tests.Support;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

public sealed class InstallTokenTests
{
    /// <summary>
    /// Each entry pairs a label, shown when the assertion fails, with an action that receives the
    /// request headers, the install and the server's public key. The action spoils a single header,
    /// so the other one stays valid.
    /// </summary>
    public static TheoryData<string, Action<HttpRequestHeaders, Install, string>> BadIdentities => new()
    {
        { "token of another install", (h, _, key) => Replace(h, "X_APP_HUID_TOKEN", Install.New().Token(key)) },
        { "token under another key pair", (h, i, _) => Replace(h, "X_APP_HUID_TOKEN", i.Token(OtherPublicKey())) },
        { "token that is not Base64", (h, _, _) => Replace(h, "X_APP_HUID_TOKEN", "not a token!") },
        { "token of the wrong length", (h, _, _) => Replace(h, "X_APP_HUID_TOKEN", Convert.ToBase64String(new byte[16])) },
        { "token of random bytes", (h, _, _) => Replace(h, "X_APP_HUID_TOKEN", Convert.ToBase64String(RandomNumberGenerator.GetBytes(128))) },
        { "no token", (h, _, _) => h.Remove("X_APP_HUID_TOKEN") },
        { "no install hash", (h, _, _) => h.Remove("X_APP_HUID") },
        { "install hash in upper case", (h, i, _) => Replace(h, "X_APP_HUID", i.Hash.ToUpperInvariant()) },
        { "hash of another install", (h, _, _) => Replace(h, "X_APP_HUID", Install.New().Hash) },
    };

    [Theory]
    [MemberData(nameof(BadIdentities))]
    public async Task RequestWhoseTokenDoesNotVerifyIsRefused(string why, Action<HttpRequestHeaders, Install, string> spoil)
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        var key = fx.Server.Keys.RsaPublicKeyXml;

        var answer = await fx.Client.PostAsync(install, "regist/smartphone", new RequestSmartphone(), h => spoil(h, install, key));

        Assert.True(answer.ResStatus == 1, why);
        Assert.NotEmpty(answer.Header("X_ERROR_MSG") ?? "");
        // The refusal must come before registration writes anything, so the hash has no user
        // afterwards.
        Assert.Null(fx.Server.Players.Accounts.FindUserId(install.Hash));
    }

    [Fact]
    public async Task TokenIsFreshPerCallAndEachVerifies()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        // Two tokens for the same install and key differ, so the server cannot check a token by
        // comparing it with a stored string.
        Assert.NotEqual(install.Token(fx.Server.Keys.RsaPublicKeyXml), install.Token(fx.Server.Keys.RsaPublicKeyXml));
        for (var i = 0; i < 3; i++)
            await fx.Client.CallAsync<ResponseCheck>(install, "regist/check", new RequestCheck());
    }

    [Fact]
    public async Task IdentifierOfAnyFormIsAccepted()
    {
        // The client sends whatever its preferences hold, checked by nothing.
        await using var fx = await StandInFixture.StartAsync();
        var install = new Install("not-a-guid ünïcode");
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(install.Hash));
    }

    /// <summary>
    /// Removing first matters because adding to an existing header would append a second value.
    /// Adding without validation lets malformed values reach the server.
    /// </summary>
    private static void Replace(HttpRequestHeaders headers, string name, string value)
    {
        headers.Remove(name);
        headers.TryAddWithoutValidation(name, value);
    }

    /// <summary>
    /// Makes a new key pair on each call and returns its public half only, so a token built with it
    /// does not match the server's key.
    /// </summary>
    private static string OtherPublicKey()
    {
        using var rsa = RSA.Create(1024);
        return rsa.ToXmlString(false);
    }
}
