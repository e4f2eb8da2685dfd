/*
 * Runs the facility page inside the home scene and checks its expedition button, its notice badge
 * and its decoration. The facility and expedition pages, the bed and the tests share one popup
 * stack, so a popup raised by a refused page switch can be inspected and closed here. Tests move
 * between pages with Home.Go, and since the view outlives a visit, state that depends on player
 * records is checked again after leaving and returning.
 */
using Zarne.Home;
using Zarne.Home.Expedition;
using Zarne.Home.Facility;
using Zarne.Player;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Facility;

public sealed class FacilityTopPageTests : IDisposable
{
    private const int Offer = 70;
    /// <summary>
    /// Declared before the pages and handed to both of them and the bed; separate instances would
    /// hide a popup from the assertions.
    /// </summary>
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly FacilityTopPage _facility;
    private readonly ExpeditionTopPage _expedition;
    private readonly ServerPageTestBed _bed;

    public FacilityTopPageTests()
    {
        _facility = new(HomeSceneServices.Over(_popups));
        _expedition = new(HomeSceneServices.Over(_popups));
        // Both pages are registered, the expedition page being the target of the button under
        // test.
        _bed = new ServerPageTestBed(_popups,
            t => PlayerFixture.Install(t, Zarne.Master.Zoq.Table, new Zarne.Master.Zoq { zoq_id = 1, title = "偵察", time = 3600 }), _facility, _expedition);
    }

    /// <summary>
    /// The bed is taken down before the pages it drives.
    /// </summary>
    public void Dispose()
    {
        _bed.Dispose();
        _facility.Dispose();
        _expedition.Dispose();
    }

    [Fact]
    public void Before_the_unlock_quest_only_the_locked_button_shows_and_its_tap_tells_the_condition_and_stays()
    {
        _bed.Home.Go(PageType.FacilityTop);
        var view = _facility.View!;
        // The two buttons exclude each other, so the pair is compared as one value.
        Assert.Equal((false, true), (view.BtnExpedition.GameObject.ActiveSelf, view.BtnLockExpedition.GameObject.ActiveSelf));
        _bed.Click(view.BtnLockExpedition);
        // The tap starts a switch that is turned down, so the home must come to rest before the
        // current page is read.
        _bed.Home.RunUntilIdle("the refused switch");
        Assert.Equal(PageType.FacilityTop, _bed.Home.Current);
        Assert.IsType<ConfirmLockPopup>(Assert.Single(_popups.Stack));
        // The popup is closed first so that the later page changes start from an empty stack.
        _popups.CloseLatest();
        _bed.Settle();

        // One clear of the unlock quest opens the expedition. The page is left and entered again
        // before the buttons are read.
        LocalUser.Instance.Update(new TUserQuest { QuestId = LockUnlock.ExpeditionUnlockQuestId, ClearCount = 1 });
        _bed.Home.Go(PageType.Top);
        _bed.Home.Go(PageType.FacilityTop);
        Assert.Equal((true, false), (view.BtnExpedition.GameObject.ActiveSelf, view.BtnLockExpedition.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_dispatch_that_ends_while_the_page_is_open_shows_the_badge_at_once()
    {
        // The dispatch began 3590 seconds ago and lasts 3600, so 10 seconds remain and the badge
        // is still off on arrival.
        LocalUser.Instance.Update([new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 1, StartTime = TimeEx.NowUnixTime - 3590 }],
            [new TUserZoqPlaying { Idx = 1, UserZoqId = Offer }, new TUserZoqPlaying { Idx = 2, IsLock = 1 }, new TUserZoqPlaying { Idx = 3, IsLock = 1 }]);
        _bed.Home.Go(PageType.FacilityTop);
        Assert.False(_facility.View!.NoticeExpedition.ActiveSelf);
        // Twelve seconds carry the clock past the remaining ten, with no page change in between.
        _bed.Player.Clock.Source.Advance(12);
        _bed.Settle();
        Assert.True(_facility.View.NoticeExpedition.ActiveSelf);
    }

    [Fact]
    public void Every_visit_places_a_new_decoration_and_leaves_exactly_one()
    {
        _bed.Home.Go(PageType.FacilityTop);
        var first = _facility.View!.Effect;
        Assert.NotNull(first);
        Assert.True(_facility.View.GameObject.ActiveSelf);
        _bed.Home.Go(PageType.Top);
        _bed.Home.Go(PageType.FacilityTop);
        Assert.NotSame(first, _facility.View.Effect);
        // Replaced decorations may still be listed under the parent, so destroyed children are
        // skipped before exactly one is expected.
        Assert.Single(Enumerable.Range(0, _facility.View.PrefabParent.ChildCount).Select(_facility.View.PrefabParent.GetChild), c => !c.GameObject.IsDestroyed);
        Assert.Equal(WordManager.GetWord("page_title_facility_top"), CommonHeaderPresenter.Instance!.Title.Title);
    }
}
