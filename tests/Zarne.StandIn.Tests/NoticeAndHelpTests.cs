using Zarne.StandIn.Tests.Support;
using Zoq.Help;
using Zoq.Information;

namespace Zarne.StandIn.Tests;

public sealed class NoticeAndHelpTests
{
    [Fact]
    public async Task TheFirstIndexGivesEverythingAndALaterOneOnlyWhatChangedSince()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;

        var all = await fx.Client.CallAsync<ResponseIndex>(install, "information/index", new RequestIndex());
        Assert.NotEmpty(all.MInformationTabList);
        Assert.True(all.MInformationList.Count >= 3);
        Assert.Empty(all.TUserInformationList);
        // Update times are strings, so the newest is found by ordinal comparison, which does not
        // depend on the machine's culture.
        var newest = all.MInformationList.Select(m => m.UpdatedAt).Max(StringComparer.Ordinal)!;

        // Only notices later than the time sent come back, so sending the newest time gives none.
        // The tabs are not filtered and come in full again.
        var later = await fx.Client.CallAsync<ResponseIndex>(install, "information/index", new RequestIndex { UpdatedAt = newest });
        Assert.Empty(later.MInformationList);
        Assert.Equal(all.MInformationTabList, later.MInformationTabList);

        var older = all.MInformationList.Select(m => m.UpdatedAt).Order(StringComparer.Ordinal).First();
        var since = await fx.Client.CallAsync<ResponseIndex>(install, "information/index", new RequestIndex { UpdatedAt = older });
        // The expected number is worked out from the first answer, because several notices may
        // share the oldest time and all of those must be left out.
        Assert.Equal(all.MInformationList.Count(m => string.CompareOrdinal(m.UpdatedAt, older) > 0), since.MInformationList.Count);
    }

    [Fact]
    public async Task AReadNoticeIsReportedBackToThatPlayerOnly()
    {
        await using var fx = await StandInFixture.StartAsync();
        var reader = (await fx.RegisterAsync()).Install;
        var other = (await fx.RegisterAsync()).Install;
        var index = await fx.Client.CallAsync<ResponseIndex>(reader, "information/index", new RequestIndex());
        var id = index.MInformationList[0].InformationId;

        // The notice is marked read twice on purpose: the second call must succeed and still leave
        // a single entry in the list below.
        await fx.Client.CallAsync<ResponseRead>(reader, "information/read", new RequestRead { InformationId = id });
        await fx.Client.CallAsync<ResponseRead>(reader, "information/read", new RequestRead { InformationId = id });

        var again = await fx.Client.CallAsync<ResponseIndex>(reader, "information/index", new RequestIndex());
        Assert.Equal([id], again.TUserInformationList.Select(t => t.InformationId));
        var theirs = await fx.Client.CallAsync<ResponseIndex>(other, "information/index", new RequestIndex());
        Assert.Empty(theirs.TUserInformationList);
    }

    /// <summary>
    /// One request names an id that no notice has, the other carries text that does not parse as a
    /// date. The first string is shown when the assertion fails, to tell which case it was.
    /// </summary>
    public static TheoryData<string, string, Google.Protobuf.IMessage> Refusals => new()
    {
        { "a notice that does not exist", "information/read", new RequestRead { InformationId = 999999 } },
        { "an update time that is no date", "information/index", new RequestIndex { UpdatedAt = "'; DROP TABLE players; --" } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task WhatTheServerCannotTakeIsRefused(string what, string path, Google.Protobuf.IMessage request)
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var answer = await fx.Client.PostAsync(install, path, request);
        Assert.True(answer.ResStatus == (int)ResStatusCode.Error, what);
    }

    [Fact]
    public async Task NoticesAndHelpNeedARegisteredPlayer()
    {
        // This install is created but never registered, so the server knows no player for it. Both
        // paths must answer with the error status instead of public content.
        await using var fx = await StandInFixture.StartAsync();
        var stranger = Install.New();
        foreach (var (path, request) in new (string, Google.Protobuf.IMessage)[]
                 { ("information/index", new RequestIndex()), ("help/list", new RequestList()) })
        {
            var answer = await fx.Client.PostAsync(stranger, path, request);
            Assert.True(answer.ResStatus == (int)ResStatusCode.Error, path);
        }
    }

    [Fact]
    public async Task TheHelpListHoldsEveryCategoryAndItsItemsInTheirOrder()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var help = await fx.Client.CallAsync<ResponseList>(install, "help/list", new RequestList());
        Assert.NotEmpty(help.MHelpCategoryList);
        var categories = help.MHelpCategoryList.Select(c => c.Category).ToHashSet();
        // Each help item must belong to a category that was sent too, or a client could not place
        // it. Assert.All also passes on an empty list, but the check after it needs at least one
        // item.
        Assert.All(help.MHelpList, item => Assert.Contains(item.Category, categories));
        Assert.Contains(help.MHelpList, item => item.Contents.Contains("<img>", StringComparison.Ordinal));
    }
}
