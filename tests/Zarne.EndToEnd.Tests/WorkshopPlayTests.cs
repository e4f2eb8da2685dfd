using Microsoft.Data.Sqlite;
using Zarne.Engine.Audio;
using Zarne.Home;
using Zarne.Home.Atelier;
using Zarne.Home.QuestSelect;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.StandIn.State;
using Zoq.Common;

namespace Zarne.EndToEnd.Tests;

/// <summary>The workshops as a player crafts in them against the stand-in, and the route to where a material drops.</summary>
public sealed class WorkshopPlayTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each row of a theory also
    /// plays in its own game.
    /// </summary>
    private readonly PlayedGame _game = new();

    /// <summary>
    /// The game must have started before it can be brought to home, and the tests open their pages
    /// from there.
    /// </summary>
    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// This is the client's view of the player, read anew on each access. Tests copy its numbers
    /// into locals before acting, because the same object changes when a craft is applied.
    /// </summary>
    private static LocalUser User => LocalUser.Instance;
    /// <summary>
    /// Counts craft requests by scanning the whole log at each read. A refused request counts as
    /// well, so this tells how often the client asked, not how often a craft succeeded.
    /// </summary>
    private int Creates => _game.Log.Count(l => l.StartsWith("Stand-in: POST recipe/create", StringComparison.Ordinal));

    /// <summary>
    /// Opens the workshop for the given kind, taps the recipe's card and returns the confirmation
    /// page once it is current and loading has ended. For a weapon the recipe must be on the gun
    /// list, since that is the list chosen here.
    /// </summary>
    private async Task<AtelierConfirmPage> ConfirmAsync(ResourceType kind, int recipeId)
    {
        await _game.OpenPageAsync(new AtelierTopRequest(kind));
        var top = _game.Page<AtelierTopPage>();
        if (kind == ResourceType.Weapon) await _game.Tap(top.View!.WeaponButtons[WeaponType.Gun], "guns");
        // The card has to be there before it is looked up, because Single throws when no card, or
        // more than one, carries the recipe.
        await _game.RunUntil(() => top.View!.Cards.Any(c => c.RecipeID == recipeId), "the recipe's card");
        await _game.Tap(top.View!.Cards.Single(c => c.RecipeID == recipeId).Button, "the recipe");
        // Both conditions are needed: the page can be the current one while the loading screen
        // still covers it.
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage is AtelierConfirmPage && !Loading.IsShown, "the confirmation");
        await _game.Frames(5);
        return _game.Page<AtelierConfirmPage>();
    }

    /// <summary>
    /// Changes only the server's copy of one item; User keeps its old count until a test updates
    /// it. An UPDATE touches existing rows alone, so an item the player has no row for stays absent
    /// and no error is raised.
    /// </summary>
    private void SetServerItem(int itemId, int amount)
    {
        // Without pooling, disposing the connection really closes the database file instead of
        // keeping a handle open for reuse.
        using var connection = new SqliteConnection($"Data Source={_game.Server.Players.DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE player_items SET amount = $a WHERE user_id = $u AND item_id = $i";
        command.Parameters.AddWithValue("$a", amount);
        command.Parameters.AddWithValue("$u", User.UserID);
        command.Parameters.AddWithValue("$i", itemId);
        command.ExecuteNonQuery();
    }

    [Fact]
    public async Task Crafting_an_item_takes_the_materials_and_gold_and_gives_the_product_once()
    {
        // The starting amounts are recorded so that the checks below are differences and don't
        // depend on what the sample player begins with.
        int gold = User.Gold.Value, kits = User.ItemCount(SampleGameIds.ItemFirstAidKit);
        int steel = User.ItemCount(SampleGameIds.ItemSteel), data = User.ItemCount(SampleGameIds.ItemTrainingDataS);
        var page = await ConfirmAsync(ResourceType.Item, SampleGameIds.RecipeFirstAidKit);
        // 500 gold, less the 10% of the item-crafting campaign the sample game runs.
        Assert.Equal(StringExtensions.FormatGold(gold - 450), page.View!.AfterGold);

        await _game.Tap(page.View.BtnExecute, "craft");
        await _game.RunUntil(() => page.ResultOverlay.IsOpen, "the result");

        // One tap must make one request; the count is checked again after the result is closed,
        // since closing must not send another.
        Assert.Equal(1, Creates);
        Assert.Equal("3", page.ResultOverlay.View!.Amount);
        // The client's cache is compared as one tuple, so a failure shows all four amounts
        // together. The server's item rows are then held to the same differences.
        Assert.Equal((kits + 3, steel - 1, data - 2, gold - 450),
            (User.ItemCount(SampleGameIds.ItemFirstAidKit), User.ItemCount(SampleGameIds.ItemSteel), User.ItemCount(SampleGameIds.ItemTrainingDataS),
                User.Gold.Value));
        Assert.Equal((kits + 3, steel - 1, data - 2), (_game.ServerHeld(SampleGameIds.ItemFirstAidKit), _game.ServerHeld(SampleGameIds.ItemSteel),
            _game.ServerHeld(SampleGameIds.ItemTrainingDataS)));

        // Closing the result draws the page anew with what is held now.
        await _game.Tap(page.ResultOverlay.View.BtnConfirm, "OK");
        await _game.RunUntil(() => !page.ResultOverlay.IsOpen, "the result closed");
        Assert.Equal((steel - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), page.View.Materials[0].Possession);
        Assert.Equal(1, Creates);
    }

    /// <summary>
    /// The craft costs 450 gold after the discount, so the shortfall is 450 - 250 = 200 in the
    /// first row and 450 - 449 = 1 in the second. Gold ends at 0 in both, so what a crystal covers
    /// beyond the shortfall is not left over as gold.
    /// </summary>
    [Theory]
    [InlineData(250, 2)]   // 200 short: two crystals
    [InlineData(449, 1)]   // one gold short still takes a whole crystal
    public async Task Gold_short_of_a_craft_is_made_up_with_the_crystals_the_shortfall_asks(int held, int crystals)
    {
        // The gold is set in the database first and the client is then refreshed from the server's
        // own record, so both sides agree on the shortfall before the page is opened.
        using (var connection = new SqliteConnection($"Data Source={_game.Server.Players.DatabasePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE players SET gold = $g WHERE user_id = $u";
            command.Parameters.AddWithValue("$g", held);
            command.Parameters.AddWithValue("$u", User.UserID);
            command.ExecuteNonQuery();
        }
        User.Update(_game.Server.Players.Load(User.UserID)!.User);
        Assert.Equal(held, User.Gold.Value);
        int before = User.CrystalTotal.Value, kits = User.ItemCount(SampleGameIds.ItemFirstAidKit);
        var page = await ConfirmAsync(ResourceType.Item, SampleGameIds.RecipeFirstAidKit);

        await _game.Tap(page.View!.BtnExecute, "craft");
        ConfirmFillDeficitPopup? offered = null;
        // The condition also captures the popup. Top is asked only when the stack isn't empty,
        // another kind of popup turns into null through the cast, and the wait goes on until the
        // offer is open, so offered is set once this returns.
        await _game.RunUntil(() => _game.Popups.StackCount.Value > 0
            && (offered = _game.Popups.Top() as ConfirmFillDeficitPopup) is { IsOpen: true }, "the shortfall's offer");
        var fill = offered!;
        // The offer alone must not send the craft; the request may go out only after the player
        // accepts.
        Assert.Equal(0, Creates);
        // the shortfall in its words, and the crystals after the exchange
        var tail = WordManager.GetWord("msg_fill_deficit_0").Split("{1}")[^1];
        Assert.Contains(_game.Texts(), t => t.Contains(tail, StringComparison.Ordinal)
            && t.Contains((450 - held).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        // Here a whole text has to equal the number, unlike the check above, which looks for the
        // shortfall inside a longer sentence.
        Assert.Contains((before - crystals).ToString(System.Globalization.CultureInfo.InvariantCulture), _game.Texts());
        await _game.Tap(fill.BtnPositive, "make it up with crystals");
        await _game.RunUntil(() => page.ResultOverlay.IsOpen, "the result");

        Assert.Equal(1, Creates);
        Assert.Equal((0, before - crystals, kits + 3), (User.Gold.Value, User.CrystalTotal.Value, User.ItemCount(SampleGameIds.ItemFirstAidKit)));
        // The server must have taken the same gold and crystals as the client shows.
        Assert.Equal((0, before - crystals), (_game.Server.Players.Load(User.UserID)!.User.Gold, _game.ServerCrystals));
    }

    /// <summary>
    /// One kit is used per craft. From 2 kits 1 is left and the choice stands; from 1 kit none is
    /// left, so the choice falls back to 0 and its icon is hidden.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public async Task A_boost_chosen_for_a_weapon_is_taken_once_and_stays_chosen_only_while_one_is_left(int kits, bool kept)
    {
        SetServerItem(SampleGameIds.ItemWeaponKit, kits);
        // Hands the server's item rows to the client in its own item type, so the boost popup
        // offers the number of kits just written.
        User.Update(_game.Server.Players.Load(User.UserID)!.Items.Select(i => new TUserItem { ItemId = i.ItemId, Amount = i.Amount }).ToList());
        var page = await ConfirmAsync(ResourceType.Weapon, SampleGameIds.RecipeRifle);

        await _game.Tap(page.View!.BtnBoost, "boost");
        await _game.RunUntil(() => page.BoostPopup is { IsOpen: true } p && p.Contents.Count > 0, "the boost choice");
        var kit = page.BoostPopup!.Contents.Single(c => c.ItemModel?.id == SampleGameIds.ItemWeaponKit);
        // The entry holds several buttons, and its current button type is the index of the one to
        // tap.
        await _game.Tap(kit.Buttons[(int)kit.CurrentButtonType], "the weapon kit");
        await _game.RunUntil(() => !page.BoostPopup.IsOpen, "the choice closed");
        // The chosen boost is held statically by the model, not by the page, and 0 stands for no
        // choice.
        Assert.Equal(SampleGameIds.ItemWeaponKit, AtelierConfirmModel.BoostItemID);

        await _game.Tap(page.View.BtnExecute, "craft");
        await _game.RunUntil(() => page.ResultOverlay.IsOpen, "the result");
        await _game.Tap(page.ResultOverlay.View!.BtnConfirm, "OK");
        await _game.RunUntil(() => !page.ResultOverlay.IsOpen, "the result closed");

        Assert.Equal((kits - 1, kits - 1), (User.ItemCount(SampleGameIds.ItemWeaponKit), _game.ServerHeld(SampleGameIds.ItemWeaponKit)));
        Assert.Equal(kept ? SampleGameIds.ItemWeaponKit : 0, AtelierConfirmModel.BoostItemID);
        Assert.Equal(kept, page.View.BoostIcon.GameObject.ActiveSelf);
    }

    [Fact]
    public async Task Crafting_a_weapon_gives_one_new_weapon_and_shows_it()
    {
        int weapons = User.UserWeaponList.Count;
        var page = await ConfirmAsync(ResourceType.Weapon, SampleGameIds.RecipeRifle);

        await _game.Tap(page.View!.BtnExecute, "craft");
        // The animation is waited for before the result because it comes first; the pattern also
        // covers the time when it is still null.
        await _game.RunUntil(() => page.MakeAnimation is { IsOpen: true }, "the making");
        Assert.Equal(ResourceType.Weapon, page.MakeAnimation!.Playing);
        // The forge's scene, which the page loaded before it opened.
        Assert.Equal(AtelierConfirmPage.BG_ID_FOR_WEAPON, page.MakeAnimation.WeaponBG.id.Value);
        await _game.RunUntil(() => page.MakeAnimation.WeaponBG.RawImage.Texture is not null, "the forge's picture");
        await _game.RunUntil(() => page.ResultOverlay.IsOpen, "the result");

        Assert.True(page.ResultOverlay.View!.IsWeaponShown);
        // Client and server must each have gained one weapon, so a craft applied twice on either
        // side would fail here.
        Assert.Equal(weapons + 1, User.UserWeaponList.Count);
        Assert.Equal(weapons + 1, _game.Server.Players.Load(User.UserID)!.Weapons.Count);
    }

    [Fact]
    public async Task The_clerk_stands_in_the_workshop_and_greets_with_one_of_its_lines_each_visit()
    {
        // The second round shows that a new visit greets again after the first one's voice was
        // stopped.
        for (var visit = 0; visit < 2; visit++)
        {
            await _game.OpenPageAsync(new AtelierTopRequest(ResourceType.Item));
            var top = _game.Page<AtelierTopPage>();
            await _game.RunUntil(() => top.View!.StandingUnit is { IsLoaded: true }, "the clerk's figure");
            Assert.Equal(AtelierTopView.CLERK_UNIT_ID, top.View!.StandingUnit!.UnitId);
            // The anchored pattern admits four cue names and nothing longer, so the test holds
            // whichever line is picked.
            Assert.Matches("^Atelier_[1-4]$", top.Voice.CueName);
            await _game.OpenPageAsync(PageType.Top);
            // The page that was left is still held in top, which lets the test check that leaving
            // it ended the greeting.
            Assert.NotEqual(PlaybackStatus.Playing, top.Voice.Status);
        }
    }

    [Fact]
    public async Task Without_its_materials_a_recipe_cannot_be_crafted_and_nothing_is_sent()
    {
        // The rifle needs 3 steel, so 2 is one too few. Client and server are both set to it,
        // which makes the page itself judge the recipe as not craftable.
        SetServerItem(SampleGameIds.ItemSteel, 2);
        User.Update(new List<TUserItem> { new() { ItemId = SampleGameIds.ItemSteel, Amount = 2 } });
        var page = await ConfirmAsync(ResourceType.Weapon, SampleGameIds.RecipeRifle);

        Assert.False(page.View!.BtnExecute.Interactable);
        Assert.Equal(ColorExtensions.Red, page.View.Materials[0].possession.Color);
        // The click goes through the host to a button already known not to be interactable, and
        // the 30 frames give a request time to show up in the log before its absence is checked.
        _game.Host.Click(page.View.BtnExecute);
        await _game.Frames(30);
        Assert.Equal(0, Creates);
    }

    [Theory]
    [InlineData(203)]
    public async Task A_craft_the_server_refuses_is_shown_and_nothing_is_applied_until_it_is_tried_again(int status)
    {
        int gold = User.Gold.Value, kits = User.ItemCount(SampleGameIds.ItemFirstAidKit), steel = User.ItemCount(SampleGameIds.ItemSteel);
        var page = await ConfirmAsync(ResourceType.Item, SampleGameIds.RecipeFirstAidKit);
        // The fault is queued for the craft route only after the confirmation page is reached. It
        // answers one request, which is why the second attempt below succeeds.
        _game.Server.Faults.Enqueue("recipe/create", Zarne.StandIn.Faults.Fault.Status(status));

        await _game.Tap(page.View!.BtnExecute, "craft");
        // The same number makes the fault and, cast to the client's status type, finds the words
        // the player should read.
        var words = RefusalNotice.MessageOf((Zarne.Net.ResStatusCode)status);
        await _game.RunUntil(() => _game.Texts().Contains(words), "the refusal's words");

        Assert.Equal(1, Creates);
        Assert.False(page.ResultOverlay.IsOpen);
        Assert.Equal((gold, kits, steel), (User.Gold.Value, User.ItemCount(SampleGameIds.ItemFirstAidKit), User.ItemCount(SampleGameIds.ItemSteel)));
        Assert.Equal((kits, steel), (_game.ServerHeld(SampleGameIds.ItemFirstAidKit), _game.ServerHeld(SampleGameIds.ItemSteel)));

        // The page stays usable: once the refusal is closed, the same craft goes through once.
        await _game.Tap(((CommonPopup)_game.Popups.Top()).BtnPositive, "the refusal's button");
        await _game.RunUntil(() => _game.Popups.StackCount.Value == 0, "the refusal closed");
        await _game.Tap(page.View.BtnExecute, "craft again");
        await _game.RunUntil(() => page.ResultOverlay.IsOpen, "the result");
        // Two requests were sent but one was carried out: the kits rise by 3, not 6.
        Assert.Equal(2, Creates);
        Assert.Equal(kits + 3, _game.ServerHeld(SampleGameIds.ItemFirstAidKit));
        Assert.Equal(kits + 3, User.ItemCount(SampleGameIds.ItemFirstAidKit));
    }

    /// <summary>
    /// Only the server's steel drops to 0 here. The client still counts 6, so its page allows the
    /// craft and the refusal has to come from the server.
    /// </summary>
    [Fact]
    public async Task A_craft_the_server_cannot_pay_for_ends_in_the_error_dialog_and_nothing_is_applied()
    {
        // The steel went elsewhere on the server since the cache read it.
        SetServerItem(SampleGameIds.ItemSteel, 0);
        int gold = User.Gold.Value, weapons = User.UserWeaponList.Count;
        var page = await ConfirmAsync(ResourceType.Weapon, SampleGameIds.RecipeRifle);

        await _game.Tap(page.View!.BtnExecute, "craft");
        await _game.RunUntil(() => _game.Texts().Contains(ErrorDialogText.For(ErrorCode.UnknownServerError)), "the refusal");

        Assert.Equal(1, Creates);
        Assert.False(page.ResultOverlay.IsOpen);
        // The stale 6 must stay in the cache, because a failed craft changes nothing on the
        // client.
        Assert.Equal((gold, weapons, 6), (User.Gold.Value, User.UserWeaponList.Count, User.ItemCount(SampleGameIds.ItemSteel)));
    }

    [Fact]
    public async Task The_route_lists_the_cleared_quests_that_drop_a_material_and_opens_one()
    {
        // Steel drops in main quests 10102, 10103 and 10201; only the cleared ones are listed.
        User.Update(new List<TUserQuest> { new() { QuestId = 10100, ClearCount = 1 }, new() { QuestId = 10101, ClearCount = 1 }, new() { QuestId = 10102,
            ClearCount = 1 } });
        var page = await ConfirmAsync(ResourceType.Weapon, SampleGameIds.RecipeRifle);

        await _game.Tap(page.View!.BtnRoute, "the route");
        var popup = page.Route!.Popup!;
        await _game.RunUntil(() => popup.IsOpen, "the route popup");
        // The icons follow the recipe's materials, and the first one, steel, is selected from the
        // start. Quests 10100 and 10101 are cleared too but don't drop it, so 10102 is the only
        // row.
        Assert.Equal([SampleGameIds.ItemSteel, SampleGameIds.ItemTrainingDataS], popup.ShownIcons.Select(i => i.ItemID));
        Assert.Equal([10102], popup.ShownRows.Select(r => r.QuestId));
        Assert.Equal(WordManager.GetWord("route_need") + " 3", popup.SelectedItemNeed);

        // Training data S drops in 10101 and 10102 (main) and in 20101 (a side story, not cleared).
        await _game.Frames(30);
        await _game.Tap(popup.ShownIcons[1].Button, "training data S");
        await _game.Frames(30);
        Assert.Equal([10101, 10102], popup.ShownRows.Select(r => r.QuestId));
        // The tab filters the quests for the material already selected; with no cleared side story
        // that drops it, the list is empty and the no-data notice appears.
        await _game.Tap(popup.Tabs[QuestCategory.Sub].Btn, "side stories");
        await _game.Frames(30);
        Assert.Empty(popup.ShownRows);
        Assert.True(popup.GoNoData.ActiveSelf);
        // Going back to the main tab brings the rows back, which the lookup of quest 10102 below
        // relies on.
        await _game.Tap(popup.Tabs[QuestCategory.Main].Btn, "main story");
        await _game.Frames(30);

        await _game.Tap(popup.ShownRows.Single(r => r.QuestId == 10102).Button, "quest 10102");
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage is QuestInfoPage && !Loading.IsShown, "the quest's information page");
        Assert.Equal(10102, _game.Page<QuestInfoPage>().Model!.QuestId);
        // Opening the quest must also close the popup, or it would remain over the new page.
        Assert.False(popup.IsOpen);
    }
}
