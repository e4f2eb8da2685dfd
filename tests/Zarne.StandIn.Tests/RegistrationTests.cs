using Zarne.StandIn.Tests.Support;
using Zoq.Load;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

public sealed class RegistrationTests
{
    [Fact]
    public async Task NewInstallIsUnregisteredUntilItRegisters()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();

        var first = await fx.Client.CallAsync<ResponseCheck>(install, "regist/check", new RequestCheck());
        Assert.False(first.IsRegister);
        Assert.False(first.IsReview);
        Assert.Equal(fx.Server.Options.MasterVersion, first.SqliteVer);

        var registered = await fx.Client.PostAsync(install, "regist/smartphone", new RequestSmartphone());
        Assert.Equal(0, registered.ResStatus);
        Assert.Empty(fx.Client.Plain(registered.Body));

        var second = await fx.Client.CallAsync<ResponseCheck>(install, "regist/check", new RequestCheck());
        Assert.True(second.IsRegister);
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(install.Hash));

        var other = await fx.Client.CallAsync<ResponseCheck>(Install.New(), "regist/check", new RequestCheck());
        Assert.False(other.IsRegister);
    }

    [Fact]
    public async Task RegisteringTwiceKeepsThePlayer()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        var before = await fx.Client.CallAsync<ResponseSplit>(install, "load/split", new RequestSplit { Section = 1 });

        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        var after = await fx.Client.CallAsync<ResponseSplit>(install, "load/split", new RequestSplit { Section = 1 });

        Assert.Equal(before.TUser.UserId, after.TUser.UserId);
        Assert.Equal(before.TUser.ViewUserId, after.TUser.ViewUserId);
        Assert.Equal(before.TUserDeckList.Count, after.TUserDeckList.Count);
    }

    [Fact]
    public async Task TwoInstallsGetTwoPlayersWithTheirOwnPublicIds()
    {
        await using var fx = await StandInFixture.StartAsync();
        var users = new List<Zoq.Common.TUser>();
        foreach (var install in new[] { Install.New(), Install.New() })
        {
            await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
            users.Add((await fx.Client.CallAsync<ResponseSplit>(install, "load/split", new RequestSplit { Section = 1 })).TUser);
        }
        Assert.NotEqual(users[0].UserId, users[1].UserId);
        Assert.NotEqual(users[0].ViewUserId, users[1].ViewUserId);
        Assert.NotEqual(users[0].AcountRelationId, users[1].AcountRelationId);
        Assert.All(users, u => Assert.InRange(u.ViewUserId, 100_000_000, 999_999_999));
    }

    [Fact]
    public async Task ReviewSettingIsReported()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Review = true);
        var check = await fx.Client.CallAsync<ResponseCheck>(Install.New(), "regist/check", new RequestCheck());
        Assert.True(check.IsReview);
    }
}
