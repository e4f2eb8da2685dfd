using System.Net;
using Zarne.StandIn.Tests.Support;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

public sealed class RefusalTests
{
    [Theory]
    [InlineData("regist/yox")]
    [InlineData("shop/buy")]
    [InlineData("regist/check/extra")]
    [InlineData("REGIST/CHECK")]
    [InlineData("")]
    public async Task UnknownPathAnswersAnErrorStatus(string path)
    {
        await using var fx = await StandInFixture.StartAsync();
        var answer = await fx.Client.PostAsync(Install.New(), path, new RequestCheck());
        Assert.Equal(HttpStatusCode.OK, answer.HttpStatus);
        Assert.Equal(1, answer.ResStatus);
        Assert.NotNull(answer.Header("X_TIMESTAMP"));
        Assert.Empty(answer.Body);
    }

    [Fact]
    public async Task OtherMethodsThanPostAreRefused()
    {
        await using var fx = await StandInFixture.StartAsync();
        var answer = await fx.Client.SendAsync(new HttpRequestMessage(HttpMethod.Get, "regist/check"));
        Assert.Equal(1, answer.ResStatus);
    }

    [Theory]
    [InlineData("")]
    [InlineData("9")]
    [InlineData("two")]
    public async Task StoreTypeMustBeAStore(string storeType)
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        var answer = await fx.Client.PostAsync(install, "regist/smartphone", new RequestSmartphone(), h =>
        {
            h.Remove("X_APP_STORE_TYPE");
            h.TryAddWithoutValidation("X_APP_STORE_TYPE", storeType);
        });
        Assert.Equal(1, answer.ResStatus);
        Assert.Null(fx.Server.Players.Accounts.FindUserId(install.Hash));
    }

    [Fact]
    public async Task OversizedBodyIsRefusedNotFailed()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Encrypt = false);
        // Read to its end and thrown away: the refusal is the answer, and the same client calls on.
        var answer = await fx.Client.PostRawAsync(Install.New(), "regist/check", new byte[(1 << 20) + 1]);
        Assert.Equal(HttpStatusCode.OK, answer.HttpStatus);
        Assert.Equal(1, answer.ResStatus);
        Assert.Empty(answer.Body);

        var after = await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck());
        Assert.Equal(0, after.ResStatus);
    }

    [Fact]
    public async Task BodyTooLargeToDrainClosesItsConnectionAndTheClientCallsOn()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Encrypt = false);
        try
        {
            var answer = await fx.Client.PostRawAsync(Install.New(), "regist/check", new byte[(8 << 20) + 1]);
            Assert.Equal(1, answer.ResStatus);
            Assert.Equal("close", answer.Header("Connection"));
        }
        catch (HttpRequestException)
        {
            // Closed while the body was still going out: the answer may not have been read.
        }
        var after = await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck());
        Assert.Equal(0, after.ResStatus);
    }

    [Fact]
    public async Task ContentPrefixIsReservedForTheContentServer()
    {
        await using var fx = await StandInFixture.StartAsync();
        using var http = new HttpClient();
        var response = await http.GetAsync(new Uri(fx.Server.ContentRoot, "index.json"));
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task RootsAreOnLoopbackAndEndWithTheirPrefixes()
    {
        await using var fx = await StandInFixture.StartAsync();
        Assert.Equal("127.0.0.1", fx.Server.GameServerRoot.Host);
        Assert.NotEqual(0, fx.Server.Port);
        Assert.Equal($"http://127.0.0.1:{fx.Server.Port}/api/", fx.Server.GameServerRoot.ToString());
        Assert.Equal($"http://127.0.0.1:{fx.Server.Port}/cdn/", fx.Server.ContentRoot.ToString());
    }
}
