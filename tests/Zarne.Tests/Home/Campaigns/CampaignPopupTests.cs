/*
 * Opens the campaign list from the side menu and checks its rows, their jump and the reuse of
 * rows. The bed installs three campaigns around the fixture's current time and a stand-by unit
 * list page as the jump's target. CampaignManager caches its models, so it is reset before the bed
 * installs the tables and again after the bed is gone.
 */
using Zarne.Home;
using Zarne.Home.Campaign;
using Zarne.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.Home.Campaigns;

public sealed class CampaignPopupTests : IDisposable
{
    private readonly FakePage _units = new(PageType.UnitList);
    private readonly ServerPageTestBed _bed;

    public CampaignPopupTests()
    {
        CampaignManager.Reset();
        _bed = new ServerPageTestBed(t =>
        {
            // Campaign 3 has the lowest order but ended a day ago, so it would head the list if
            // ended campaigns were not left out.
            PlayerFixture.Install(t, Zarne.Master.Campaign.Table,
                new Zarne.Master.Campaign { campaign_id = 1, campaign_detail_id = 1, order = 2, end_at = PlayerFixture.Now.AddDays(3) },
                new Zarne.Master.Campaign { campaign_id = 2, campaign_detail_id = 2, order = 1 },
                new Zarne.Master.Campaign { campaign_id = 3, campaign_detail_id = 1, order = 0, end_at = PlayerFixture.Now.AddDays(-1) });
            PlayerFixture.Install(t, CampaignDetail.Table,
                new CampaignDetail
                {
                    campaign_detail_id = 1, campaign_type = 5, effect_value = 150, title = "経験値{0}倍", description = "強化で{0}倍",
                    transition_id = 2
                },
                new CampaignDetail { campaign_detail_id = 2, campaign_type = 8, effect_value = 15, title = "アイテム作成{0}%オフ", transition_id = 0 });
        }, _units);
    }

    public void Dispose()
    {
        _bed.Dispose();
        CampaignManager.Reset();
    }

    [Fact]
    public void The_side_menus_list_shows_the_running_campaigns_by_order_and_a_rows_jump_closes_it_and_opens_the_feature()
    {
        var menu = AccordionMenuPresenter.Instance!;
        // The menu's campaign entry is switched on by hand, so that its button can be clicked.
        menu.SetCampaign(true);
        _bed.Click(menu.View.btnCampaign);

        var popup = Assert.IsType<CampaignPopup>(_bed.Popups.Top());
        // The popup keeps unused rows inactive, so the active ones are the list the player sees.
        var rows = popup.Contents.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(["アイテム作成15%オフ", "経験値1.5倍"], rows.Select(r => r.Title));
        Assert.Equal("強化で1.5倍", rows[1].Description);
        // Campaign 2 has no end, so its limit date is hidden; its transition_id of 0 hides the
        // jump button as well.
        Assert.False(rows[0].LimitDateParent.ActiveSelf);
        Assert.Equal(PlayerFixture.Now.AddDays(3).ToString("yyyy MM/dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), rows[1].LimitDate);
        Assert.False(rows[0].BtnTransition.GameObject.ActiveSelf);

        _bed.Click(rows[1].BtnTransition);
        _bed.Home.RunUntilIdle("the campaign's jump");
        Assert.Equal(PageType.UnitList, _bed.Home.Current);
        Assert.Empty(_bed.Popups.Stack);
    }

    [Fact]
    public void A_second_opening_with_fewer_campaigns_hides_the_rows_left_over()
    {
        var popup = _bed.Popups.Shared.Campaigns;
        var all = CampaignManager.Instance.campaignModelList;
        // SetView takes the list as given, so the ended campaign gets a row too. The second call
        // needs one row and keeps the other two inactive instead of removing them.
        popup.SetView(all, TestScene.Installed());
        popup.SetView(all.Take(1).ToList(), TestScene.Installed());
        Assert.Equal(3, popup.Contents.Count);
        Assert.Single(popup.Contents, c => c.GameObject.ActiveSelf);
    }
}
