/*
 * Reports shown tips through tips/save and mypage/index, then restarts the server and checks that
 * the load still carries them.
 */
using Zarne.StandIn.Tests.Support;
using Zoq.Regist;
using Zoq.Tips;

namespace Zarne.StandIn.Tests;

public sealed class TipsTests
{
    [Fact]
    public async Task Tips_shown_on_a_device_are_kept_for_the_player_and_an_unknown_tip_refuses_the_report()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());

        var saved = await fx.Client.CallAsync<ResponseSave>(install, "tips/save", new RequestSave { TipsIdList = { 2, 1, 2 } });
        // Tip 3 comes before the unknown 999 in the same report; its absence from the later lists
        // shows that a refused report keeps nothing.
        var unknown = await fx.Client.PostAsync(install, "tips/save", new RequestSave { TipsIdList = { 3, 999 } });
        var index = await fx.Client.CallAsync<Zoq.Mypage.ResponseIndex>(install, "mypage/index", new Zoq.Mypage.RequestIndex { TipsIdList = { 4 } });
        await fx.RestartAsync();
        var loaded = (await SplitLoadTests.LoadLikeTheClient(fx.Client, install)).Merged;

        // The reported 2, 1, 2 comes back once each and in ascending order.
        Assert.Equal([1, 2], saved.TUserTipsList.Select(t => t.TipsId));
        Assert.Equal(1, unknown.ResStatus);
        Assert.Equal([1, 2, 4], index.TUserTipsList.Select(t => t.TipsId));
        Assert.Equal([1, 2, 4], loaded.TUserTipsList.Select(t => t.TipsId));
    }
}
