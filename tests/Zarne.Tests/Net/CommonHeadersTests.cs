using System.Security.Cryptography;
using System.Text;
using Zarne.Net;

namespace Zarne.Tests.Net;

public sealed class CommonHeadersTests : NetFixture
{
    [Fact]
    public void The_header_set_goes_out_in_order_with_its_values()
    {
        var headers = HTTPRequestUtil.CreateCommonHeaders("tok", 12);
        Assert.Equal(new[] { "X_APP_VERSION", "X_APP_HUID", "X_APP_STORE_TYPE", "X_APP_HUID_TOKEN", "X_SQLITE_VER", "X_PUSH_TOKEN", "X_DEVICE",
            "X_REQUEST_TOKEN" },
            headers.Keys);
        Assert.Equal("1.2.3", headers["X_APP_VERSION"]);
        Assert.Matches("^[0-9a-f]{32}$", headers["X_APP_HUID"]);
        Assert.Equal("2", headers["X_APP_STORE_TYPE"]);
        Assert.Equal("12", headers["X_SQLITE_VER"]);
        Assert.Equal("", headers["X_PUSH_TOKEN"]);
        Assert.Equal("TestDevice", headers["X_DEVICE"]);
        Assert.Equal("tok", headers["X_REQUEST_TOKEN"]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void No_request_token_header_without_a_token(string? token) =>
        Assert.False(HTTPRequestUtil.CreateCommonHeaders(token, 0).ContainsKey("X_REQUEST_TOKEN"));

    [Fact]
    public void The_identifier_token_is_the_rsa_of_the_identifier_and_differs_each_time()
    {
        var first = HTTPRequestUtil.CreateCommonHeaders("", 0)["X_APP_HUID_TOKEN"];
        var second = HTTPRequestUtil.CreateCommonHeaders("", 0)["X_APP_HUID_TOKEN"];
        Assert.Equal(172, first.Length);
        Assert.NotEqual(first, second);
        using var rsa = RSA.Create(PrivateKey);
        var id = Encoding.UTF8.GetString(rsa.Decrypt(Convert.FromBase64String(first), RSAEncryptionPadding.Pkcs1));
        Assert.Equal(UID.GetUID(), id);
        Assert.Equal(Misc.StringToMd5(id), HTTPRequestUtil.CreateCommonHeaders("", 0)["X_APP_HUID"]);
    }

    [Fact]
    public void The_identifier_is_saved_when_it_is_made_and_survives_a_restart()
    {
        var id = UID.GetUID();
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        Assert.Equal(id, Preferences.Saved[UID.UID_KEY]); // on disk at once, before any other save
        Assert.Equal(id, UID.GetUID());

        Install(Preferences.AfterRestart());
        Assert.Equal(id, UID.GetUID());
    }

    [Fact]
    public void A_later_push_token_is_in_the_next_header_set()
    {
        var token = "";
        Install();
        var services = new NetServices
        {
            Transfers = Server, Reachability = Reachability, Preferences = Preferences, MainThread = Scheduler,
            PushToken = () => token, GameClock = GameClock,
        };
        API.Configure(services);
        Assert.Equal("", HTTPRequestUtil.CreateCommonHeaders("", 0)["X_PUSH_TOKEN"]);
        token = "push-1";
        Assert.Equal("push-1", HTTPRequestUtil.CreateCommonHeaders("", 0)["X_PUSH_TOKEN"]);
    }
}
