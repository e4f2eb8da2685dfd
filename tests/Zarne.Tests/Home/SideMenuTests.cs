using Zarne.Home;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home;

public sealed class SideMenuTests : IDisposable
{
    /// <summary>
    /// One campaign that ends a minute after the fixture's present, so a test can outlive it by
    /// moving the clock.
    /// </summary>
    private readonly PlayerFixture _player = new(t =>
    {
        PlayerFixture.Install(t, Campaign.Table,
            new Campaign
            {
                campaign_id = 1, campaign_detail_id = 1, order = 1, start_at = PlayerFixture.Now.AddDays(-1),
                end_at = PlayerFixture.Now.AddMinutes(1)
            });
        PlayerFixture.Install(t, CampaignDetail.Table, new CampaignDetail
        {
            campaign_detail_id = 1, campaign_type = 5, effect_value = 150, title = "経験値{0}倍",
            transition_id = 2
        });
    });
    /// <summary>
    /// Kept in a field so that a test can replace what the page answers when it is asked for entry.
    /// </summary>
    private readonly FakePage _events = new(PageType.EventQuestEventSelect);
    private readonly HomeTestBed _bed;

    public SideMenuTests()
    {
        // Built here and not in a field initializer, because it needs the _events instance.
        _bed = new([new FakePage(PageType.Top), new FakePage(PageType.UnitList), new FakePage(PageType.Gacha), new FakePage(PageType.Shop), _events]);
        _bed.Start();
    }

    public void Dispose()
    {
        _bed.Dispose();
        _player.Dispose();
    }

    /// <summary>
    /// Looked up at each use, since the presenter exists only once the bed has started the scene.
    /// </summary>
    private static AccordionMenuPresenter Menu => AccordionMenuPresenter.Instance!;
    private static AccordionMenuView View => Menu.View;

    [Fact]
    public void The_menu_stands_open_with_the_options_on_the_top_page_and_folds_with_the_way_home_elsewhere()
    {
        Assert.True(Menu.IsOpen.Value);
        Assert.Equal(1f, View.Unfolded);
        Assert.True(View.IsHomeLook);
        Assert.True(View.btnOption.root.ActiveSelf);
        Assert.False(View.btnHome.root.ActiveSelf);

        _bed.Go(PageType.Gacha);
        Assert.False(Menu.IsOpen.Value);
        Assert.Equal(0f, View.Unfolded);
        Assert.False(View.IsHomeLook);
        Assert.True(View.btnHome.root.ActiveSelf);
        Assert.False(View.btnOption.root.ActiveSelf);
    }

    [Fact]
    public void Two_page_buttons_tapped_within_a_fifth_of_a_second_open_only_the_first_page_as_a_side_menu_jump()
    {
        // An entry in the back history, so that the count of 0 below shows the jump has cleared
        // it.
        BackManager.Register(PageRequest.Of(PageType.Gacha));
        _bed.Host.Click(View.btnUnit.btn);
        // Few enough frames for the second tap to fall into the throttle that the first one
        // started.
        _bed.Host.RunFrames(6);
        _bed.Host.Click(View.btnShop.btn);
        _bed.RunUntilIdle("the unit list");

        Assert.Equal(PageType.UnitList, _bed.Current);
        // The current page alone would not do: the log also rules out that the shop was entered
        // and left again.
        Assert.DoesNotContain("entry:Shop", _bed.Calls);
        Assert.Equal(0, BackManager.Count);
        Assert.True(View.CallTransition);

        // The jump folded the menu, whose buttons are hidden then: it is opened again for the next one.
        _bed.Host.Click(View.btnOpen.btn);
        _bed.Host.RunUntil(() => View.Unfolded >= 1f, 120, "the menu unfolded");
        _bed.Host.Click(View.btnShop.btn);
        _bed.RunUntilIdle("the shop");
        Assert.Equal(PageType.Shop, _bed.Current);
    }

    [Fact]
    public void Open_then_close_within_the_throttle_only_opens()
    {
        _bed.Go(PageType.Gacha);
        _bed.Host.Click(View.btnOpen.btn);
        // Ten frames keep the close tap inside the throttle, so it is dropped and not carried out
        // late: the menu is still open 30 frames on.
        _bed.Host.RunFrames(10);
        _bed.Host.Click(View.btnClose.btn);
        _bed.Host.RunFrames(30);
        Assert.True(Menu.IsOpen.Value);

        // By now the throttle is over, and a tap on the cover closes the menu as the close button
        // would.
        _bed.Host.RunFrames(30);
        _bed.Host.Click(View.btnCover);
        _bed.Host.RunFrames(30);
        Assert.False(Menu.IsOpen.Value);
        Assert.False(View.CallTransition);
        Assert.Equal(0f, View.Unfolded);
    }

    [Fact]
    public void The_expedition_button_shows_at_the_opening_while_a_finished_dispatch_waits()
    {
        _bed.Go(PageType.Gacha);
        var expedition = LocalUser.Instance.UserExpedition;
        // Gives the user one dispatch slot, which the next call brings to the state of waiting to
        // be received.
        expedition.Update(null, [new TUserZoqPlaying { Idx = 1 }], dropMissing: false);
        var slot = expedition.UserZoqPlayingList[1];
        UserExpedition.SetZoqModel(slot, 5, 60, 0, 0, isForceClear: false);
        Assert.Equal(PlayingState.WaitReceive, slot.State!.Value);

        Menu.Open();
        Assert.True(View.btnExpedition.GameObject.ActiveSelf);
        Menu.Close();
        // The slot is emptied while the menu is closed, and the button stays as it was. Its
        // visibility is worked out when the menu opens, so only the next Open hides it.
        UserExpedition.SetZoqModel(slot, isUnlock: true);
        Assert.True(View.btnExpedition.GameObject.ActiveSelf);
        Menu.Open();
        Assert.False(View.btnExpedition.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_campaign_button_shows_while_a_campaign_runs_and_after_the_last_one_ended_says_so_and_goes()
    {
        // The flag passed in decides: the button goes although the campaign in the master rows is
        // running.
        Menu.SetCampaign(false);
        Assert.False(View.btnCampaign.GameObject.ActiveSelf);
        Menu.SetCampaign(true);
        Assert.True(View.btnCampaign.GameObject.ActiveSelf);

        // Two minutes on is past the campaign's end of one minute. The passing of time does not
        // hide the button; the tap finds no running campaign, shows the message and then removes
        // it.
        _player.Clock.SetNow(PlayerFixture.Now.AddMinutes(2));
        _bed.Host.Click(View.btnCampaign);
        var popup = Assert.IsAssignableFrom<CommonPopup>(_bed.Popups.Top());
        Assert.Equal(WordManager.GetWord("campaign_msg_end"), popup.txtMessage!.Value);
        Assert.False(View.btnCampaign.GameObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_and_showing_the_menu_on_the_top_page_keeps_its_top_page_look()
    {
        Menu.SetActive(false);
        Assert.False(Menu.IsActive);
        Menu.SetActive(true);
        Assert.True(View.IsHomeLook);
        Assert.True(View.btnOption.root.ActiveSelf);
    }

    [Theory]
    [InlineData(PageType.Top, true)]
    [InlineData(PageType.Gacha, false)]
    public void The_home_flag_comes_back_after_a_hide_that_reset_the_menus_other_flags(PageType page, bool home)
    {
        // The bed starts on the top page, so only the other page needs a move.
        if (page != PageType.Top) _bed.Go(page);
        // Sets CallTransition, which serves as the mark: if it is gone at the end, the animator
        // really was reset and Home was put back on purpose.
        View.SetAnimationMode(AccordionMenuPresenter.CloseAnimationMode.Fast);
        Assert.True(View.CallTransition);

        Menu.SetActive(false);
        _bed.Host.RunFrames(2);
        Menu.SetActive(true);
        // The menu gets a frame after being shown again before its flags are read.
        _bed.Host.RunFrame();

        Assert.Equal(home, View.Animator.GetBool(AccordionMenuGraph.Home));
        Assert.Equal(home, View.IsHomeLook);
        // The animator started afresh while hidden: only "Home" was kept aside.
        Assert.False(View.CallTransition);
    }

    [Fact]
    public void Badges_follow_their_flags_and_the_event_button_looks_locked_until_its_quest_is_cleared()
    {
        Menu.ItemShopExclamation.Value = true;
        Assert.True(View.btnShop.exclamation!.ActiveSelf);
        Menu.ItemShopExclamation.Value = false;
        Assert.False(View.btnShop.exclamation.ActiveSelf);
        Menu.AchievementExclamation.Value = true;
        Assert.True(View.btnAchievement.exclamation!.ActiveSelf);

        // No quest is cleared at the start, so the locked look is shown. After the update the rule
        // itself is asked, not the look of the button.
        Assert.True(View.objEventLock.ActiveSelf);
        Assert.False(View.objEventUnLock.ActiveSelf);
        LocalUser.Instance.Update(new TUserQuest { QuestId = LockUnlock.EventUnlockQuestId, ClearCount = 1 });
        Assert.True(LockUnlock.IsUnlockEvent(LocalUser.Instance));
    }

    [Fact]
    public void The_event_entry_shown_as_not_yet_open_asks_the_event_list_which_refuses_until_its_quest_is_cleared()
    {
        var events = _events;
        int asked = 0;
        // Stands for the event list's own check: an entry that yields false refuses the page.
        // Counting the calls shows that the locked button still asks instead of swallowing the
        // tap.
        events.Entry = () =>
        {
            asked++;
            return System.Reactive.Linq.Observable.Return(LockUnlock.IsUnlockEvent(LocalUser.Instance));
        };
        Assert.True(View.objEventLock.ActiveSelf);
        _bed.Host.Click(View.btnEventTop);
        _bed.RunUntilIdle("a tap on the locked entry");
        Assert.Equal((PageType.Top, 1), (_bed.Current, asked));

        LocalUser.Instance.Update(new TUserQuest { QuestId = LockUnlock.EventUnlockQuestId, ClearCount = 1 });
        // Leaves time between the two taps, so that the second is not taken as a repeat of the
        // first.
        _bed.Host.RunFrames(30);
        _bed.Host.Click(View.btnEventTop);
        _bed.RunUntilIdle("a tap on the open entry");
        Assert.Equal(PageType.EventQuestEventSelect, _bed.Current);
    }

    [Fact]
    public void A_menu_that_may_not_open_stays_shut()
    {
        _bed.Go(PageType.Gacha);
        Menu.SetOpenable(false);
        // Open on a barred menu does nothing and is not kept for later: after the bar is lifted,
        // the first Switch still finds the menu closed and opens it.
        Menu.Open();
        Assert.False(Menu.IsOpen.Value);
        Menu.SetOpenable(true);
        Menu.Switch();
        Assert.True(Menu.IsOpen.Value);
        Menu.Switch();
        Assert.False(Menu.IsOpen.Value);
    }

    [Fact]
    public void The_guidance_arrow_follows_the_menu_until_the_first_steps_are_done_and_then_goes()
    {
        // Held in a local, because the view drops its own reference at the end and the destroyed
        // arrow has to be checked through this one.
        var arrow = View.AnnounceArrow!;
        Assert.Same(View.btnQuest.Transform, arrow.Transform.Parent);
        Assert.Equal(AccordionMenuView.ANNOUNCE_ARROW_POSITION, arrow.Transform.LocalPosition);
        Assert.True(arrow.IsActive);

        _bed.Go(PageType.Gacha);
        // The arrow points into the menu, so it hides while the menu is folded and returns when it
        // opens.
        Assert.False(arrow.IsActive);
        Menu.Open();
        Assert.True(arrow.IsActive);

        // Clearing the quest ends the guidance for good: after the next close and a frame, the
        // arrow is destroyed, not merely hidden as before.
        LocalUser.Instance.Update(new TUserQuest { QuestId = LockUnlock.AnnounceEndQuestId, ClearCount = 1 });
        Menu.Close();
        _bed.Host.RunFrame();
        Assert.Null(View.AnnounceArrow);
        Assert.True(arrow.IsDestroyed);
    }
}
