using Zarne.EndToEnd.Tests.Walk;
using Zarne.Home;
using Zarne.Home.Deck;
using Zarne.Home.Friend;
using Zarne.Player;
using Zarne.Quest;
using Zarne.StandIn.Faults;
using Zarne.StandIn.State;
using Zoq.Common;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// A fresh player of the sample game, against the embedded stand-in, from the information page of a battle quest
/// through the sortie (deck, support, item) into the quest scene; and the deck organisation saved to the stand-in.
/// </summary>
public sealed class SortieTests
{
    private const int BattleQuest = 10101;
    private static Task<WalkGame> AtTopAsync() => QuestsWalkSteps.AtTopAsync();

    private static void Settle(WalkGame game, Func<bool> condition, string what) => QuestsWalkSteps.Settle(game, condition, what);

    /// <summary>
    /// Returns the sortie page only once it is current. The steps depend on each other: the next
    /// button belongs to the information page, and the final cast would fail on any other page.
    /// </summary>
    private static DeckSelectForQuestPage OpenSortie(WalkGame game)
    {
        HomePresenter.Instance!.ChangePage(new Zarne.Home.QuestSelect.QuestInfoRequest(BattleQuest));
        Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.QuestInfo, "the quest information page");
        var info = (Zarne.Home.QuestSelect.QuestInfoPage)HomePresenter.Instance!.CurrentPage!;
        game.Host.Click(info.View!.BtnNext);
        Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.QuestTeamSelect, "the sortie");
        return (DeckSelectForQuestPage)HomePresenter.Instance!.CurrentPage!;
    }

    [Fact]
    public async Task A_deck_a_support_player_and_an_item_chosen_on_the_sortie_enter_the_quest_scene_as_that_party()
    {
        await using var game = await AtTopAsync();
        int helper = game.StandIn.Players.Accounts.Register("helper-install", 1, game.StandIn.Options.Clock.GetUtcNow());
        int lent = game.StandIn.Players.Decks.FindFriendUnitId(helper)!.Value;
        var sortie = OpenSortie(game);
        var view = sortie.QuestView!;

        game.Host.Click(view.FriendMemberContentUI.Button);
        Settle(game, () => HomePresenter.Instance!.CurrentPage is FriendSelectPage { View.Cards.Count: > 0 }, "the support list");
        // Picked by user id, not by position, since the list may hold other players too.
        var card = ((FriendSelectPage)HomePresenter.Instance!.CurrentPage!).View!.Cards.First(c => c.UserData!.UserId == helper);
        game.Host.Click(card.UserButton);
        Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.QuestTeamSelect, "the sortie with the support");
        // The page object taken before leaving for the support list is read again here, so the
        // test relies on the sortie being kept, not rebuilt, when the player returns.
        Assert.Equal(helper, sortie.QuestModel!.FriendModel!.UserId);
        Assert.Equal(sortie.QuestModel.FriendModel.UserName, view.FriendMemberContentUI.TxtFriendName.Value);

        game.Host.Click(view.QuestItemsUI.BtnItems);
        // Waiting for the page alone would not do: its icons may come later, and First throws on
        // an empty list.
        Settle(game, () => HomePresenter.Instance!.CurrentPage is QuestItemSettingPage { View.PossessionIcons.Count: > 0 }, "the item page");
        var items = (QuestItemSettingPage)HomePresenter.Instance!.CurrentPage!;
        // Before a pick the information panel says what it is for; a pick shows the item's own text.
        Assert.Equal(WordManager.GetWord(Zarne.Home.Deck.UI.QuestItemSettingView.PickHintWord), items.View!.TxtItemDescription.Value);
        var kit = items.View!.PossessionIcons.First(i => i.ItemID == SampleGameIds.ItemFirstAidKit);
        game.Host.Click(kit.Button);
        game.Host.RunFrames(30);
        Assert.Equal(Zarne.Master.Item.Get(SampleGameIds.ItemFirstAidKit)!.item_description, items.View.TxtItemDescription.Value);
        game.Host.Click(kit.Button);
        game.Host.RunFrames(30);
        // A second click on the same icon adds another piece instead of taking the first one back,
        // so the id is listed twice.
        Assert.Equal([SampleGameIds.ItemFirstAidKit, SampleGameIds.ItemFirstAidKit], items.Model!.SimulateUseItem.SelectIDList);
        game.Host.Click(items.View.BtnDecide);
        Settle(game, () => HomePresenter.Instance!.CurrentPage?.PageType == PageType.QuestTeamSelect, "the sortie with the items");
        // Index 1 is the second place, which is filled only if both kits were carried back to the
        // sortie.
        Assert.Equal(SampleGameIds.ItemFirstAidKit, view.QuestItemsUI.Items[1].itemID.Value);

        int deckNo = sortie.QuestModel.CurrentDeckNo;
        game.Host.Click(view.BtnStart);
        Settle(game, () => QuestManager.Instance?.Scene?.Model is not null, "the quest scene");

        var model = QuestManager.Instance!.Scene!.Model;
        Assert.Equal(BattleQuest, model.QuestId);
        var stored = LocalUser.Instance.UserDeckList[deckNo];
        // The sequences are compared in order, so the right units in the wrong places would fail
        // as well.
        Assert.Equal(stored.members.Select(m => m.MainUnitID), model.Deck!.members.Select(m => m.MainUnitID));
        Assert.Equal((helper, lent), (model.FriendModel!.FriendModel.UserId, model.FriendModel.FriendModel.FriendUnitId));
        // Two pieces of the same item make two entries here; the count is of pieces chosen, not of
        // different items.
        Assert.Equal(2, model.ItemModelList.Count);
        var userId = LocalUser.Instance.UserID;
        Assert.Equal(deckNo, game.StandIn.Players.Quests.FindQuestRun(userId)!.DeckNo);
    }

    [Fact]
    public async Task The_item_pages_kind_filter_hides_the_other_kind_and_cancel_keeps_the_last_choice()
    {
        await using var game = await AtTopAsync();
        var sortie = OpenSortie(game);
        game.Host.Click(sortie.QuestView!.QuestItemsUI.BtnItems);
        Settle(game, () => HomePresenter.Instance!.CurrentPage is QuestItemSettingPage { View.PossessionIcons.Count: > 0 }, "the item page");
        var items = (QuestItemSettingPage)HomePresenter.Instance!.CurrentPage!;
        var view = items.View!;
        Assert.True(view.FilterSortContent.FilterButton.GameObject.ActiveInHierarchy);
        int kitKind = Zarne.Master.ItemQuest.Get(SampleGameIds.ItemFirstAidKit)!.type;
        // Picks whichever of the two kinds the kit is not, so that applying the filter has to hide
        // the kit whatever its kind in the master data.
        int otherKind = kitKind == (int)QuestItemType.Cure ? (int)QuestItemType.Battle : (int)QuestItemType.Cure;
        // Both local functions read the live state at each call, so they can be used again after
        // the filter changes. Hidden icons stay in the list and are told apart by ActiveSelf.
        int[] Shown() => view.PossessionIcons.Where(i => i.GameObject.ActiveSelf).Select(i => i.ItemID).ToArray();
        int[] OwnedOf(int kind) => items.Model!.SimulateUseItem.Models.Where(m => (int)m.Type == kind).Select(m => m.ID).ToArray();

        game.Host.Click(view.FilterSortContent.FilterButton);
        // The popup must be the top of the stack as well as created, so that the clicks below do
        // not come too early.
        Settle(game, () => items.FilterPopupView is { } p && game.Popups.Stack.LastOrDefault() == p, "the filter popup");
        var popup = items.FilterPopupView!;
        var filter = items.Model!.ListWithFilterSort.TypeFilter;
        game.Host.Click(popup.OptionButton(filter, otherKind));
        game.Host.Click(popup.PositiveButton);
        Settle(game, () => game.Popups.Stack.Count == 0, "the filtered list");

        Assert.DoesNotContain(SampleGameIds.ItemFirstAidKit, Shown());
        // Compares ids and their order with the model. If the player owns nothing of the other
        // kind, both sides are empty and the next assert expects the no-data sign.
        Assert.Equal(OwnedOf(otherKind), Shown());
        Assert.Equal(OwnedOf(otherKind).Length == 0, view.NoData.ActiveSelf);

        // a cancelled change leaves the applied filter as it was
        game.Host.Click(view.FilterSortContent.FilterButton);
        Settle(game, () => game.Popups.Stack.LastOrDefault() == popup, "the filter popup again");
        game.Host.Click(popup.OptionButton(filter, kitKind));
        game.Host.Click(popup.NegativeButton);
        Settle(game, () => game.Popups.Stack.Count == 0, "the popup closed");
        // The click on the kit's kind was made in the popup but then cancelled, so the list still
        // holds just the kind applied before.
        Assert.Equal([otherKind], filter.SelectedIDList);
        Assert.DoesNotContain(SampleGameIds.ItemFirstAidKit, Shown());
    }

    [Theory]
    [InlineData(Zarne.Net.ResStatusCode.QuestOutsidePeriod, "開催期間")]
    [InlineData(Zarne.Net.ResStatusCode.PartialMaintenance, "この機能はメンテナンス中")]
    public async Task A_start_the_server_refuses_stays_on_the_sortie_with_its_message(Zarne.Net.ResStatusCode status, string message)
    {
        await using var game = await AtTopAsync();
        var sortie = OpenSortie(game);
        // Queued before the start is pressed, so that the quest/start request meets the refusal.
        game.StandIn.Faults.Enqueue("quest/start", Fault.Status(status));
        QuestItemManager.SetBoostItem(SampleGameIds.ItemQuestBoost);

        // Without a support player the start asks its question first; the negative answer below is
        // what lets the request go out.
        sortie.QuestModel!.FriendModel = null;
        game.Host.Click(sortie.QuestView!.BtnStart);
        Settle(game, () => game.Popups.Stack.Count > 0, "the support question");
        game.Host.Click(((CommonPopup)game.Popups.Top()).BtnNegative);
        // Waits for the message itself, since the support question may still be on the stack and a
        // popup count alone would be met by it.
        Settle(game, () => game.Popups.Stack.Count > 0 && PopupText(game).Contains(message, StringComparison.Ordinal),
            "the refusal's message");

        Assert.Equal(LevelManager.SceneType.Home, LevelManager.Instance.CurrentScene);
        Assert.Equal(PageType.QuestTeamSelect, HomePresenter.Instance!.CurrentPage?.PageType);
        Assert.Equal(SampleGameIds.ItemQuestBoost, QuestItemManager.GetRawBoostItemId); // a refused start uses nothing
        Assert.Null(game.StandIn.Players.Quests.FindQuestRun(LocalUser.Instance.UserID));
    }

    [Fact]
    public async Task A_unit_away_on_a_dispatch_cannot_go_on_the_sortie()
    {
        await using var game = await AtTopAsync();
        var sortie = OpenSortie(game);
        int away = sortie.QuestModel!.MemberUnitIds[0];
        LocalUser.Instance.UserExpedition.Update([new TUserZoq { UserZoqId = 1, ZoqId = 1, UnitId = away, State = 1 }], [], dropMissing: true);

        game.Host.Click(sortie.QuestView!.BtnStart);
        Settle(game, () => game.Popups.Stack.Count > 0, "the refusal");

        Assert.Contains("派遣中", PopupText(game), StringComparison.Ordinal);
        var userId = LocalUser.Instance.UserID;
        Assert.Null(game.StandIn.Players.Quests.FindQuestRun(userId));
    }

    [Fact]
    public async Task A_deck_changed_by_drag_and_drop_and_renamed_is_kept_by_the_stand_in()
    {
        await using var game = await AtTopAsync();
        HomePresenter.Instance!.ChangePage(PageRequest.Of(PageType.TeamOrganaizationTop), false, true);
        Settle(game, () => HomePresenter.Instance!.CurrentPage is DeckOrganaizePage { View: not null }, "the deck organisation");
        var page = (DeckOrganaizePage)HomePresenter.Instance!.CurrentPage!;
        var tables = page.View!.FrontDeckView.Foundation.UnitTables;
        // Both ids are read before the drag, because the same table objects show the exchanged
        // units afterwards.
        int first = tables[0].UnitId, second = tables[1].UnitId;
        // each unit stands as its menu figure; an empty place shows none
        Settle(game, () => tables[0].Figure?.Skeleton.GameObject.ActiveSelf == true, "the first place's standing figure");
        Assert.NotNull(tables[0].Figure!.Skeleton.SkeletonDataAsset);
        // Places with unit id 0 are the empty ones. In a full deck there are none, and Assert.All
        // then passes without checking anything.
        Assert.All(tables.Where(t => t.UnitId == 0), t => Assert.False(t.Figure!.GameObject.ActiveSelf));

        var from = Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(tables[0].Figure!.GameObject);
        var to = Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(tables[1].Background);
        // The second argument is the way to travel, not the end point, hence the subtraction.
        game.Host.DragAt(from, to - from, 12);
        game.Host.RunFrames(5);
        // Dropping onto an occupied place exchanges the two units; neither is lost or doubled.
        Assert.Equal((second, first), (tables[0].UnitId, tables[1].UnitId));

        game.Host.Click(page.View.TeamNameUI.BtnEdit);
        game.Host.RunFrames(30);
        var popup = (InputFieldPopup)game.Popups.Top();
        game.Host.Click(popup.InputField);
        game.Host.Type("夜間班");
        game.Host.Click(popup.BtnPositive);
        // Waits for the name in the client's deck list, not in the popup, so the rename has been
        // taken over before the page moves on.
        Settle(game, () => LocalUser.Instance.UserDeckList[page.Model!.CurrentDeckNo].name == "夜間班", "the new name");

        game.Host.Click(page.View.BtnForward);
        Settle(game, () => page.Model!.CurrentDeckNo == 2, "the next deck");

        var userId = LocalUser.Instance.UserID;
        var saved = game.StandIn.Players.Load(userId)!.Decks.Single(d => d.DeckNo == 1);
        Assert.Equal((second, first, "夜間班"), (saved.UnitId1, saved.UnitId2, saved.Name));
    }

    /// <summary>
    /// Reads the topmost popup only and needs one to be there, so the waits test the stack's count
    /// before calling it.
    /// </summary>
    private static string PopupText(WalkGame game) =>
        string.Join(" ", game.Popups.Top().GetComponentsInChildren<Zarne.Engine.UI.Text>().Select(t => t.Value));
}
