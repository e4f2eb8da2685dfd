/*
 * Checks which campaigns run at a given moment, how they are labelled and where their jumps lead.
 * CampaignManager is a cached singleton built from the master tables, so the fixture's rows must
 * be installed first and the manager reset before and after each test. The fixture clock is then
 * moved to decide which campaigns run. The display kinds and the page jumps are checked as plain
 * mappings that need no clock.
 */
using Zarne.Home;
using Zarne.Home.Campaign;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;

namespace Zarne.Tests.Home.Campaigns;

public sealed class CampaignManagerTests : IDisposable
{
    private readonly PlayerFixture _player = new(t =>
    {
        // Campaigns 1 and 2 share a type and overlap in time, with opposite ranks by row and by
        // order. Campaign 2 has no end and campaign 3 no start. Campaign 4 names detail 99, which
        // is not installed, so the manager leaves it out.
        PlayerFixture.Install(t, Zarne.Master.Campaign.Table,
            new Zarne.Master.Campaign
            {
                campaign_id = 1, campaign_detail_id = 1, order = 9, start_at = new DateTime(2024, 6, 1), end_at = new DateTime(2024, 6,
                    8)
            },
            new Zarne.Master.Campaign { campaign_id = 2, campaign_detail_id = 2, order = 1, start_at = new DateTime(2024, 6, 5), end_at = null },
            new Zarne.Master.Campaign { campaign_id = 3, campaign_detail_id = 3, order = 2, start_at = null, end_at = new DateTime(2024, 6, 10) },
            new Zarne.Master.Campaign { campaign_id = 4, campaign_detail_id = 99, order = 0 });
        PlayerFixture.Install(t, CampaignDetail.Table,
            new CampaignDetail { campaign_detail_id = 1, campaign_type = 8, effect_value = 15, title = "アイテム作成{0}%オフ" },
            new CampaignDetail { campaign_detail_id = 2, campaign_type = 8, effect_value = 30, title = "もっとオフ" },
            new CampaignDetail { campaign_detail_id = 3, campaign_type = 5, effect_value = 150, title = "経験値{0}倍", transition_id = 2 });
    });

    /// <summary>
    /// Field initializers run before this body, so the tables are already installed and the next
    /// Instance is built from them.
    /// </summary>
    public CampaignManagerTests() => CampaignManager.Reset();

    public void Dispose()
    {
        CampaignManager.Reset();
        _player.Dispose();
    }

    /// <summary>
    /// The start is inclusive and the end exclusive: campaign 1 runs at its first instant and has
    /// given way to campaign 2 at its end instant. While both run, campaign 1 wins as the earlier
    /// row, although its order is 9 against 1. Campaign 3, open at the start, gives 150 until its
    /// own end.
    /// </summary>
    [Theory]
    [InlineData("2024-05-31 23:59:59", null, 150)]
    [InlineData("2024-06-01 00:00:00", 1, 150)]
    [InlineData("2024-06-05 12:00:00", 1, 150)]
    [InlineData("2024-06-08 00:00:00", 2, 150)]
    [InlineData("2024-06-10 00:00:00", 2, null)]
    public void The_running_campaign_of_a_kind_is_decided_at_each_question_the_first_in_master_order_winning(string now, int? goldOff, int? exp)
    {
        // The manager is fetched before the clock is set, so the answers have to follow the time
        // of the question and not the time it was built.
        var manager = CampaignManager.Instance;
        _player.Clock.SetNow(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(goldOff, manager.FindCampaignByType(CampaignType.CreateItemGoldOff)?.campaignMaster.campaign_id);
        Assert.Equal(exp, manager.FindCampaignByType(CampaignType.LvupExp)?.campaignDetailMaster.effect_value);
        Assert.Same(manager, CampaignManager.Instance);
        // The model list is not filtered by time; it holds campaigns 1 to 3 even when some are not
        // running.
        Assert.Equal(3, manager.campaignModelList.Count);
    }

    [Fact]
    public void The_side_menus_list_takes_the_running_ones_by_order_and_the_reset_rebuilds_from_the_master()
    {
        _player.Clock.SetNow(new DateTime(2024, 6, 6));
        // Here the order column decides, 1, 2, 9, unlike FindCampaignByType, which takes the first
        // row.
        Assert.Equal([2, 3, 1], CampaignManager.Instance.RunningCampaigns().Select(c => c.campaignMaster.campaign_id));
        var models = CampaignManager.Instance.campaignModelList.ToDictionary(c => c.campaignMaster.campaign_id);
        // The experience kind is stored in percent and shown as a factor, 150 becoming 1.5; the
        // gold-off kind shows its number unchanged.
        Assert.Equal(("15", "30", "1.5"), (models[1].EffectValueString, models[2].EffectValueString, models[3].EffectValueString));
        var before = CampaignManager.Instance;
        CampaignManager.Reset();
        Assert.NotSame(before, CampaignManager.Instance);
    }

    /// <summary>
    /// The category matters for the mission kinds alone: an expedition stays the same under Main. A
    /// mission kind with category None counts as All, and an unknown type gives None.
    /// </summary>
    [Theory]
    [InlineData(CampaignType.LvupExp, CampaignMissionCategory.None, CampaignDisplayType.LvupExp)]
    [InlineData(CampaignType.ExpeditionGetItem, CampaignMissionCategory.Main, CampaignDisplayType.ExpeditionGetItem)]
    [InlineData(CampaignType.MissionItem, CampaignMissionCategory.All, CampaignDisplayType.MissionItemAll)]
    [InlineData(CampaignType.MissionGold, CampaignMissionCategory.Main, CampaignDisplayType.MissionGoldMain)]
    [InlineData(CampaignType.MissionExp, CampaignMissionCategory.Event, CampaignDisplayType.MissionExpEvent)]
    [InlineData(CampaignType.MissionFriendly, CampaignMissionCategory.DayOfTheWeek, CampaignDisplayType.MissionFriendlyDayOfTheWeek)]
    [InlineData(CampaignType.MissionGold, CampaignMissionCategory.None, CampaignDisplayType.MissionGoldAll)]
    [InlineData((CampaignType)42, CampaignMissionCategory.All, CampaignDisplayType.None)]
    public void The_display_kind_of_a_campaign(CampaignType type, CampaignMissionCategory category, CampaignDisplayType expected) =>
        Assert.Equal(expected, CampaignUtility.GetCampaignDisplayType(type, category));

    /// <summary>
    /// Columns are the jump kind, the page, and the key and value the request must carry. A null
    /// page means no jump, which covers None and the number 7; a null key means a plain request.
    /// Two pairs share a page and differ just in the value, such as the DayOfWeek and Limited tabs.
    /// </summary>
    public static TheoryData<TransitionType, PageType?, string?, object?> CampaignJumps => new()
    {
        { TransitionType.None, null, null, null },
        { TransitionType.ZoqMission, PageType.QuestSelectTop, null, null },
        { TransitionType.CharacterList, PageType.UnitList, null, null },
        { TransitionType.Gacha, PageType.Gacha, null, null },
        { TransitionType.WeaponCreate, PageType.AtelierTop, "ResourceType", ResourceType.Weapon },
        { TransitionType.ItemCreate, PageType.AtelierTop, "ResourceType", ResourceType.Item },
        { TransitionType.Expedition, PageType.ExpeditionTop, null, null },
        { TransitionType.DayOfWeekTop, PageType.EventQuestEventSelect, "Tab", EventQuestEventSelectPage.TabType.DayOfWeek },
        { TransitionType.Shop, PageType.Shop, null, null },
        { TransitionType.Info, PageType.Info, null, null },
        { TransitionType.EventTop, PageType.EventQuestEventSelect, "Tab", EventQuestEventSelectPage.TabType.Limited },
        { (TransitionType)7, null, null, null },
    };

    [Theory]
    [MemberData(nameof(CampaignJumps))]
    public void Each_campaign_jump_kind_lands_on_its_page(TransitionType type, PageType? page, string? key, object? value)
    {
        var jump = TransitionManager.CampaignTransition(type);
        // The null-conditional lets rows without a jump be compared as null with null before the
        // early return.
        Assert.Equal(page, jump?.pageType);
        if (jump is null) return;
        // Registering on the back stack lets the player return to the place the jump started from.
        Assert.True(jump.registerToBackStack);
        Assert.False(jump.byAccordionMenu);
        if (key is null) Assert.True(RequestValues.IsPlain(jump.Request));
        else Assert.Equal(value, RequestValues.Of(jump.Request, key));
    }

    /// <summary>
    /// Unlike an unknown number, which yields no jump, this known kind is refused with an
    /// exception.
    /// </summary>
    [Fact]
    public void A_campaign_cannot_jump_to_the_crystal_purchase() =>
        Assert.Throws<UnknownContentValueException>(() => TransitionManager.CampaignTransition(TransitionType.PurchaseShop));
}
