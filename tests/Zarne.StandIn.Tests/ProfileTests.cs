/*
 * Checks changes to a player's profile: name, comment, emblem, background and chosen units. One
 * test makes a series of accepted changes, restarts the server and compares the loaded user with
 * them. The other runs each row of Refusals against a newly registered player and expects status 1
 * and an unchanged user. Both read the user back through the same split load that the client
 * makes, so they see what a player would see.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Regist;
using Zoq.User;

namespace Zarne.StandIn.Tests;

public sealed class ProfileTests
{
    /// <summary>
    /// The caller takes over the running server and has to dispose it, which the tests do with an
    /// await using on the returned fixture.
    /// </summary>
    private static async Task<(StandInFixture Fx, Install Install)> RegisteredAsync()
    {
        var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        return (fx, install);
    }

    [Fact]
    public async Task Name_comment_emblem_background_and_units_are_kept_over_a_restart()
    {
        var (fx, install) = await RegisteredAsync();
        await using var _ = fx;
        var userId = fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value;
        // A new player does not own background 2, and Refusals expects a change to it to be
        // refused. The condition count and the achievement received next are what make the change
        // further down possible, so they must come first.
        fx.Server.Players.Missions.AddConditionCount(userId, fx.Server.Master, 5, 1, 5, fx.Server.Options.Clock.GetUtcNow());
        await fx.Client.CallAsync<Zoq.Achievement.ResponseReceive>(install, "achievement/receive", new Zoq.Achievement.RequestReceive { AchievementId = 6 });

        await fx.Client.CallAsync<ResponseChangeName>(install, "user/change_name", new RequestChangeName { Name = "夜鷹" });
        // The line break is part of the text and must survive storage and loading. Two lines are
        // accepted, while Refusals has a comment of five lines turned down.
        await fx.Client.CallAsync<ResponseChangeComment>(install, "user/change_comment", new RequestChangeComment { Comment = "よろしく\n二行目" });
        await fx.Client.CallAsync<ResponseChangeEmblem>(install, "user/change_emblem", new RequestChangeEmblem { EmblemId = 0 });
        await fx.Client.CallAsync<ResponseChangeHomeBg>(install, "user/change_home_bg", new RequestChangeHomeBg { BackgroundId = 2 });
        // Unit 0 leaves the second home place empty. The first place does not accept 0, as
        // Refusals shows.
        await fx.Client.CallAsync<ResponseChangeHomeUnitSub>(install, "user/change_home_unit_sub", new RequestChangeHomeUnitSub { UnitId = 0 });
        await fx.Client.CallAsync<ResponseChangeHomeUnitMain>(install, "user/change_home_unit_main",
            new RequestChangeHomeUnitMain { UnitId = SampleGameIds.UnitMio });
        // This answer is kept to check that the change is already in the reply, and not just in
        // the load after the restart.
        var last = await fx.Client.CallAsync<ResponseChangeFriendUnit>(install, "user/change_friend_unit",
            new RequestChangeFriendUnit { UnitId = SampleGameIds.UnitSora });
        // Everything compared with the loaded user below has gone through the stored data and a
        // new server start.
        await fx.RestartAsync();
        var user = (await SplitLoadTests.LoadLikeTheClient(fx.Client, install)).Merged.TUser;

        Assert.Equal(SampleGameIds.UnitSora, last.TUser.FriendUnitId);
        Assert.Equal(("夜鷹", "よろしく\n二行目", 0, 2), (user.Name, user.Comment, user.EmblemId, user.HomeBackgroundId));
        Assert.Equal((SampleGameIds.UnitMio, 0, SampleGameIds.UnitSora), (user.HomeUnitId1, user.HomeUnitId2, user.FriendUnitId));
    }

    /// <summary>
    /// Each row holds a label, a path and a request that the server must turn down for a new
    /// player. The label is shown when the row fails. The blank name mixes a full-width and an
    /// ordinary space, so trimming ordinary spaces alone would let it pass. The length rows are
    /// refused at 13 characters for a name, and at 101 characters or 5 lines for a comment. The
    /// ownership rows rely on what a new player starts with, so a change to the starting set can
    /// break them.
    /// </summary>
    public static TheoryData<string, string, Google.Protobuf.IMessage> Refusals => new()
    {
        { "an empty name", "user/change_name", new RequestChangeName { Name = "" } },
        { "a name of spaces", "user/change_name", new RequestChangeName { Name = "　 " } },
        { "a name of thirteen", "user/change_name", new RequestChangeName { Name = new string('あ', 13) } },
        { "a name with a forbidden word", "user/change_name", new RequestChangeName { Name = "ばかもの" } },
        { "a name with an emoji", "user/change_name", new RequestChangeName { Name = "夜鷹\U0001F600" } },
        { "a comment with a forbidden word", "user/change_comment", new RequestChangeComment { Comment = "死ね" } },
        { "a comment of five lines", "user/change_comment", new RequestChangeComment { Comment = "1\n2\n3\n4\n5" } },
        { "a comment of 101", "user/change_comment", new RequestChangeComment { Comment = new string('x', 101) } },
        { "an emblem not owned", "user/change_emblem", new RequestChangeEmblem { EmblemId = 2 } },
        { "a background not owned", "user/change_home_bg", new RequestChangeHomeBg { BackgroundId = 2 } },
        { "a unit not owned", "user/change_friend_unit", new RequestChangeFriendUnit { UnitId = 311005001 } },
        { "no first home unit", "user/change_home_unit_main", new RequestChangeHomeUnitMain { UnitId = 0 } },
        { "a second home unit of the first one's character", "user/change_home_unit_sub", new RequestChangeHomeUnitSub { UnitId = 311001001 } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_change_leaves_the_card_as_it_was(string name, string path, Google.Protobuf.IMessage request)
    {
        var (fx, install) = await RegisteredAsync();
        await using var _ = fx;
        var before = (await SplitLoadTests.LoadLikeTheClient(fx.Client, install)).Merged.TUser;

        var answer = await fx.Client.PostAsync(install, path, request);

        // The exact status is checked, so a request that fails in some other way does not count as
        // a refusal.
        Assert.True(answer.ResStatus == 1, name);
        // The whole user message is compared by value, so a change to another field fails too.
        // This also requires that two loads in a row give the same user.
        Assert.Equal(before, (await SplitLoadTests.LoadLikeTheClient(fx.Client, install)).Merged.TUser);
    }
}
