using Google.Protobuf;
using Zarne.StandIn.Faults;
using Zarne.StandIn.Tests.Support;
using Zoq.Load;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

/// <summary>
/// The fault injection answers any call with any status the client hands to its screen, as the
/// screens' refusal tests assume: that status, no body, and nothing applied.
/// </summary>
public sealed class RefusalFaultTests
{
    /// <summary>The statuses the client's routing hands to the calling screen, success aside.</summary>
    public static readonly ResStatusCode[] PassedToCaller = Enum.GetValues<ResStatusCode>()
        .Where(s => (int)s is 203 or >= 1000000 and <= 1000009 or 2000000 or >= 3000000 and <= 3000002 or 4000000 or >= 5000000 and <= 5000002 or 6000000)
        .ToArray();

    [Theory]
    [InlineData("present/receive")]
    [InlineData("present/receive_all")]
    [InlineData("regist/transfer")]
    [InlineData("regist/relation")]
    [InlineData("user/set_transfer_password")]
    [InlineData("user/set_relation_password")]
    [InlineData("user/get_stamina_recover")]
    [InlineData("user/stamina_recover")]
    [InlineData("item/stamina_recover")]
    [InlineData("friend/invite")]
    [InlineData("friend/cancel_invite")]
    [InlineData("friend/ok_invite")]
    [InlineData("friend/ng_invite")]
    [InlineData("friend/delete")]
    [InlineData("friend/search")]
    [InlineData("billing/regist_birthday")]
    public async Task Every_refusal_handed_to_the_caller_can_answer_this_call_and_applies_nothing(string path)
    {
        Assert.Equal(20, PassedToCaller.Length);
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        var before = await fx.Client.CallAsync<ResponseSplit>(install, "load/split", new RequestSplit { Section = 1 });

        foreach (var status in PassedToCaller)
        {
            fx.Server.Faults.Enqueue(path, Fault.Status(status));
            var answer = await fx.Client.PostRawAsync(install, path, fx.Client.Encode([]));
            Assert.Equal((int)status, answer.ResStatus);
            Assert.Empty(fx.Client.Plain(answer.Body));
        }

        var after = await fx.Client.CallAsync<ResponseSplit>(install, "load/split", new RequestSplit { Section = 1 });
        Assert.Equal(before.TUser.ToByteString(), after.TUser.ToByteString());
        Assert.Equal(before.TUserItemList, after.TUserItemList);
        Assert.Equal(before.TUserCrystal, after.TUserCrystal);
        Assert.Equal(0, fx.Server.Faults.Count);
    }
}
