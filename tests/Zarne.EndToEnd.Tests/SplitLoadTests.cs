using Zarne.Net;
using Zarne.StandIn.Api.Endpoints;
using Zarne.StandIn.State;
using Zoq.Load;

namespace Zarne.EndToEnd.Tests;

public sealed class SplitLoadTests
{
    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task The_sections_merge_into_one_answer_holding_the_initial_player(bool encrypt)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);
        var registered = new Recorder<bool>();
        // Registration has to end before the load starts: the server finds the player by the
        // install's id, and an unknown install is refused, as the second test shows.
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, "registration");

        var loaded = new Recorder<ResponseSplit>();
        LoadSplit.Load().Subscribe(loaded);
        await e2e.RunUntil(() => loaded.Ended, "the split load");

        Assert.Null(loaded.Error);
        var merged = Assert.Single(loaded.Items);
        // One request per section, so a section asked for twice or left out fails here even if the
        // merged answer looks right.
        Assert.Equal(SplitSections.Count, e2e.Attempts("load/split"));
        // The id header of the first recorded request leads to the account the server made for
        // this install, so the expected state comes from the server and not from the answer under
        // test.
        var userId = e2e.Server.Players.Accounts.FindUserId(e2e.Transfers.RequestHeader(0, HTTPRequestUtil.ReqHeaderHUIDKey))!.Value;
        var state = e2e.Server.Players.Load(userId)!;

        Assert.Equal(SplitSections.Count, merged.CurrentSection);
        Assert.Equal(SplitSections.Count, merged.MaxSection);
        Assert.Equal(state.User, merged.TUser);
        Assert.Equal(InitialPlayer.Gold, merged.TUser.Gold);
        Assert.Equal(state.Crystal, merged.TUserCrystal);
        Assert.Equal(InitialPlayer.FreeCrystals, merged.TUserCrystal.AmountFree);
        // Lists cut over section boundaries come back whole and in order.
        Assert.Equal(state.Units, merged.TUserUnitList);
        Assert.Equal(SampleGameIds.StarterUnits, merged.TUserUnitList.Select(u => u.UnitId));
        Assert.Equal(state.Items, merged.TUserItemList);
        // Items are expected in ascending id order, hence the sort; the starter units above are
        // compared in the order they are declared.
        Assert.Equal(InitialPlayer.Items.Select(i => i.ItemId).Order(), merged.TUserItemList.Select(i => i.ItemId));
        Assert.Equal(state.Weapons, merged.TUserWeaponList);
        Assert.Equal(state.UnitWeapons, merged.TUserUnitWeaponList);
        Assert.Equal(state.Decks, merged.TUserDeckList);
        Assert.Equal(InitialPlayer.Decks.Length, merged.TUserDeckList.Count);
        Assert.Equal([state.Worker], merged.TUserWorkerList);
        Assert.Equal(state.Backgrounds, merged.TUserBackgroundList);
        Assert.Equal(state.Emblems, merged.TUserEmblemList);
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task A_split_load_for_an_install_that_is_not_registered_ends_in_error_9001(bool encrypt)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);
        var loaded = new Recorder<ResponseSplit>();
        LoadSplit.Load().Subscribe(loaded);
        // The wait is on the dialog because the refused load gives its subscriber nothing: waiting
        // for loaded.Ended would run out of time.
        await e2e.RunUntil(() => e2e.Dialogs.Stack.Count > 0, "the refusal's dialog");

        Assert.Equal(ErrorDialogText.For(ErrorCode.UnknownServerError), e2e.Dialogs.Top.Message);
        Assert.True(loaded.Silent);
        Assert.Contains(e2e.ClientLog, line => line.Contains("not registered", StringComparison.Ordinal));
    }
}
