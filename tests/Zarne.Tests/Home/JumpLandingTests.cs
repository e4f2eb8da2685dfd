/*
 * Takes jumps from banners, campaigns and missions through the real navigator and checks which
 * page opens and what request it receives. The constructor starts a home test bed over fake pages,
 * and each theory row then fires one jump by the route of its source. After the bed has run idle,
 * the fake page of the expected type is asked for the last request it was opened with. The fakes
 * record these requests, so the pages' own content plays no part.
 */
using Zarne.Home;
using Zarne.Home.Campaign;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Home.Top;
using Zarne.Navigation;
using Zarne.Player.Models;
using MAppBanner = Zoq.Mypage.ResponseIndex.Types.MAppBanner;

namespace Zarne.Tests.Home;

/// <summary>Every jump kind of banners, campaigns and missions, taken through the navigator, lands on its page with its data.</summary>
public sealed class JumpLandingTests : IDisposable
{
    private static readonly PageType[] Destinations =
    [
        PageType.UnitList, PageType.Gacha, PageType.AtelierTop, PageType.ExpeditionTop, PageType.EventQuestEventSelect, PageType.Shop,
        PageType.Info, PageType.QuestSelectTop,
    ];

    /// <summary>
    /// The top page stands first and apart from the destinations. Each page type may occur once
    /// only, because the test looks its fake up with Single.
    /// </summary>
    private readonly List<FakePage> _pages = [new FakePage(PageType.Top), .. Destinations.Select(p => new FakePage(p))];
    private readonly HomeTestBed _bed;
    private readonly Zarne.Tests.Player.PlayerFixture _player = new();

    public JumpLandingTests()
    {
        // Field initialisers run before this body, so the fake pages exist by the time the bed
        // takes them.
        _bed = new HomeTestBed(_pages);
        _bed.Start();
    }

    public void Dispose()
    {
        _bed.Dispose();
        _player.Dispose();
        // The campaign manager is reset through a static call, so its state would otherwise reach
        // the next test.
        CampaignManager.Reset();
    }

    public enum Source { Banner, Campaign, Mission }

    /// <summary>
    /// A null key means that the request must be plain; otherwise the key names the one request
    /// value to compare. A mission's quest jump with value 424242 lands just as plainly as with 0,
    /// while a banner's gacha jump with 7 must carry CenterGachaId 7.
    /// </summary>
    public static TheoryData<Source, TransitionType, int, PageType, string?, object?> Jumps => new()
    {
        { Source.Banner, TransitionType.CharacterList, 0, PageType.UnitList, null, null },
        { Source.Banner, TransitionType.Gacha, 7, PageType.Gacha, "CenterGachaId", 7 },
        { Source.Banner, TransitionType.WeaponCreate, 0, PageType.AtelierTop, "ResourceType", ResourceType.Weapon },
        { Source.Banner, TransitionType.ItemCreate, 0, PageType.AtelierTop, "ResourceType", ResourceType.Item },
        { Source.Banner, TransitionType.Expedition, 0, PageType.ExpeditionTop, null, null },
        { Source.Banner, TransitionType.DayOfWeekTop, 0, PageType.EventQuestEventSelect, "Tab", EventQuestEventSelectPage.TabType.DayOfWeek },
        { Source.Banner, TransitionType.Shop, 0, PageType.Shop, null, null },
        { Source.Banner, TransitionType.Info, 1001, PageType.Info, "FocusInfoId", 1001 },
        { Source.Banner, TransitionType.EventTop, 0, PageType.EventQuestEventSelect, "Tab", EventQuestEventSelectPage.TabType.Limited },
        { Source.Campaign, TransitionType.ZoqMission, 0, PageType.QuestSelectTop, null, null },
        { Source.Campaign, TransitionType.Gacha, 0, PageType.Gacha, null, null },
        { Source.Campaign, TransitionType.Info, 0, PageType.Info, null, null },
        { Source.Campaign, TransitionType.DayOfWeekTop, 0, PageType.EventQuestEventSelect, "Tab", EventQuestEventSelectPage.TabType.DayOfWeek },
        { Source.Mission, TransitionType.ZoqMission, 0, PageType.QuestSelectTop, null, null },
        { Source.Mission, TransitionType.ZoqMission, 424242, PageType.QuestSelectTop, null, null },
        { Source.Mission, TransitionType.ItemCreate, 0, PageType.AtelierTop, "ResourceType", ResourceType.Item },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void Each_jump_kind_lands_on_its_page(Source source, TransitionType kind, int value, PageType page, string? key, object? expected)
    {
        // Only the banner goes through its click handler; the other two build their transition
        // data and open the page directly. A null from either builder fails the case, since every
        // row expects a page.
        switch (source)
        {
            case Source.Banner:
                HeaderBanners.OnClickBanner(new BannerData(new MAppBanner { BannerImg = "b", TransitionId = (int)kind, TransitionValue = value }),
                    Navigator.Current);
                break;
            case Source.Campaign:
                Navigator.Current.OpenPage(TransitionManager.CampaignTransition(kind)!);
                break;
            case Source.Mission:
                Navigator.Current.OpenPage(TransitionManager.GetTransitionData(kind, value, missions: _player.Progress)!);
                break;
        }
        // The landing is read only once the bed is idle, as the page change need not be complete
        // when the call returns.
        _bed.RunUntilIdle("the jump to " + page);

        Assert.Equal(page, _bed.Current);
        var fake = _pages.Single(p => p.PageType == page);
        // The last request counts, because it belongs to the jump and not to an earlier opening of
        // the same page.
        if (key is null) Assert.True(RequestValues.IsPlain(fake.OpenedRequests.Last()));
        else Assert.Equal(expected, RequestValues.Of(fake.OpenedRequests.Last(), key));
    }
}
