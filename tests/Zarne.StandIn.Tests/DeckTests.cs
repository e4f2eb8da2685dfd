/*
 * Exercises saving and renaming decks, starting quests with a deck and a borrowed unit, and the
 * support offered by the sample agents. Tests register fresh players on their own server, send
 * calls as the client would, then compare the answer with what the store or a later load returns.
 * Accepted deck saves are read back after a restart, so they must have reached lasting storage.
 * Refused calls are followed by a look at the store, which must be as it was.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Common;
using Zoq.Deck;
using Zoq.Quest;

namespace Zarne.StandIn.Tests;

public sealed class DeckTests
{
    private const int Rei = SampleGameIds.UnitRei, Kai = SampleGameIds.UnitKai, Mio = SampleGameIds.UnitMio, Sora = SampleGameIds.UnitSora;
    // A second form of Rei's character that no new player owns.
    private const int ReiOther = 311001002;
    private const int BattleQuest = 10101;

    /// <summary>
    /// Builds the full expected message as well as the request. A slot left at 0 is empty, and
    /// protobuf equality compares all fields, so an unexpected unit or name in an answer fails the
    /// test.
    /// </summary>
    private static TUserDeck Deck(int no, int m1, int m2 = 0, int m3 = 0, int s1 = 0, int s2 = 0, int s3 = 0, string name = "") =>
        new() { DeckNo = no, UnitId1 = m1, UnitId2 = m2, UnitId3 = m3, SubUnitId1 = s1, SubUnitId2 = s2, SubUnitId3 = s3, Name = name };

    [Fact]
    public async Task ASavedAndRenamedDeckIsReadBackAfterARestart()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();

        // Kai supports the second slot while the third main slot and the other supports stay
        // empty, so a shift of units between slots would show up.
        var saved = await fx.Client.CallAsync<ResponseSave>(install, "deck/save", new RequestSave { TUserDeck = Deck(7, Mio, Rei, s2: Kai) });
        Assert.Equal(Deck(7, Mio, Rei, s2: Kai), saved.TUserDeck);
        var renamed = await fx.Client.CallAsync<ResponseChangeName>(install, "deck/change_name", new RequestChangeName { DeckNo = 7, Name = "夜間チーム" });
        Assert.Equal(Deck(7, Mio, Rei, s2: Kai, name: "夜間チーム"), renamed.TUserDeck);
        await fx.RestartAsync();

        // The name and the slots came from two separate calls, so this also proves that the rename
        // did not write back an older deck.
        Assert.Equal(Deck(7, Mio, Rei, s2: Kai, name: "夜間チーム"), fx.Server.Players.Load(userId)!.Decks.Single(d => d.DeckNo == 7));
    }

    public static TheoryData<string, TUserDeck> SupportOnlyChanges => new()
    {
        // the first deck of a new player is Rei, Kai and Mio with Sora supporting the first slot
        { "the support moved to the third slot", Deck(1, Rei, Kai, Mio, s3: Sora) },
        { "the support taken off", Deck(1, Rei, Kai, Mio) },
    };

    [Theory]
    [MemberData(nameof(SupportOnlyChanges))]
    public async Task ADeckWhoseOnlyChangeIsASupportSlotIsSavedAndReadBackByTheNextLoad(string what, TUserDeck deck)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, _) = await fx.RegisterAsync();
        var (before, _) = await SplitLoadTests.LoadLikeTheClient(fx.Client, install);
        // Pins the starting deck that the rows are built on. If the new player's deck changed, the
        // rows would no longer differ from it in the support slots alone.
        Assert.Equal(Deck(1, Rei, Kai, Mio, s1: Sora), before.TUserDeckList.Single(d => d.DeckNo == 1));

        var saved = await fx.Client.CallAsync<ResponseSave>(install, "deck/save", new RequestSave { TUserDeck = deck });
        Assert.True(deck.Equals(saved.TUserDeck), what);
        await fx.RestartAsync();

        // Reads through the client's load calls and not the store, so the support slots must
        // survive both the restart and the way decks are sent to the client.
        var (after, _) = await SplitLoadTests.LoadLikeTheClient(fx.Client, install);
        Assert.True(deck.Equals(after.TUserDeckList.Single(d => d.DeckNo == 1)), what);
        // The save must touch deck 1 alone; the remaining decks are compared whole and in order.
        Assert.Equal(before.TUserDeckList.Where(d => d.DeckNo != 1), after.TUserDeckList.Where(d => d.DeckNo != 1));
    }

    /// <summary>
    /// Each row breaks one rule: the deck number, ownership of the unit, a unit used once across
    /// main and support slots, or the name length. The last name has 13 characters.
    /// </summary>
    public static TheoryData<string, TUserDeck> WrongDecks => new()
    {
        { "no such number", Deck(11, Rei) },
        { "number zero", Deck(0, Rei) },
        { "a unit the player lacks", Deck(1, Rei, ReiOther) },
        { "a unit twice", Deck(1, Rei, Kai, s1: Rei) },
        { "a name too long", Deck(1, Rei, name: "1234567890123") },
    };

    [Theory]
    [MemberData(nameof(WrongDecks))]
    public async Task ADeckTheServerCannotKeepIsRefusedAndTheOldOneStays(string what, TUserDeck deck)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // Cloned one by one so that the list holds the old values even if the store were to hand
        // out the same deck objects again.
        var before = fx.Server.Players.Load(userId)!.Decks.Select(d => d.Clone()).ToList();

        // PostAsync gives back the raw answer with its status, which a refused call needs;
        // CallAsync is used where a typed response is expected.
        var refused = await fx.Client.PostAsync(install, "deck/save", new RequestSave { TUserDeck = deck });

        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        Assert.Equal(before, fx.Server.Players.Load(userId)!.Decks);
    }

    [Fact]
    public async Task ARenameKeepsTheSlotsAndATooLongNameIsRefused()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        var renamed = await fx.Client.CallAsync<ResponseChangeName>(install, "deck/change_name", new RequestChangeName { DeckNo = 1, Name = "第一班" });
        Assert.Equal(Deck(1, Rei, Kai, Mio, s1: Sora, name: "第一班"), renamed.TUserDeck);

        // Again 13 characters, sent after a good rename, so the name checked below must be the one
        // from the first call and not the empty starting name.
        var tooLong = await fx.Client.PostAsync(install, "deck/change_name", new RequestChangeName { DeckNo = 1, Name = "ABCDEFGHIJKLM" });
        Assert.Equal((int)ResStatusCode.Error, tooLong.ResStatus);
        Assert.Equal("第一班", fx.Server.Players.Load(userId)!.Decks.Single(d => d.DeckNo == 1).Name);
    }

    [Fact]
    public async Task AStartWithAnotherPlayersLentUnitOpensTheRun()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        var (_, helperId) = await fx.RegisterAsync();
        // The helper's lent unit is asked from the store, because the start must name both the
        // helper and the unit that this helper lends.
        var lent = fx.Server.Players.Decks.FindFriendUnitId(helperId)!.Value;

        var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart
        {
            QuestId = BattleQuest, DeckNo = 1, FriendUserId = helperId, FriendUnitId = lent,
            ItemIdList = { SampleGameIds.ItemQuestBoost },
        });
        // The token in the answer must be that of the stored run, since clearing the quest later
        // sends this token back.
        Assert.Equal(start.Token, fx.Server.Players.Quests.FindQuestRun(userId)!.Token);
    }

    /// <summary>
    /// The rows are functions because player ids exist just after registration. The arguments are
    /// the player's own id, the helper's id and the unit the helper lends; a row ignores those it
    /// does not need.
    /// </summary>
    public static TheoryData<string, Func<int, int, int, RequestStart>> WrongStarts => new()
    {
        { "an empty deck", (_, _, _) => new RequestStart { QuestId = BattleQuest, DeckNo = 5 } },
        { "no such quest", (_, _, _) => new RequestStart { QuestId = 4242, DeckNo = 1 } },
        { "the player himself as support", (me, _, lent) => new RequestStart { QuestId = BattleQuest, DeckNo = 1, FriendUserId = me, FriendUnitId = lent } },
        { "no such support player", (_, _, lent) => new RequestStart { QuestId = BattleQuest, DeckNo = 1, FriendUserId = 9999, FriendUnitId = lent } },
        { "a unit the support does not lend", (_, helper, _) => new RequestStart { QuestId = BattleQuest, DeckNo = 1, FriendUserId = helper,
            FriendUnitId = ReiOther } },
        { "an item the player lacks", (_, _, _) => new RequestStart { QuestId = BattleQuest, DeckNo = 1, ItemIdList = { 1 } } },
        { "more items than the quest takes", (_, _, _) => new RequestStart { QuestId = BattleQuest, DeckNo = 1,
            ItemIdList = { Enumerable.Repeat(SampleGameIds.ItemTrainingDataS, 4) } } },
    };

    [Theory]
    [MemberData(nameof(WrongStarts))]
    public async Task AStartWithWhatThePlayerDoesNotHaveIsRefusedAndOpensNoRun(string what, Func<int, int, int, RequestStart> start)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        var (_, helperId) = await fx.RegisterAsync();
        var lent = fx.Server.Players.Decks.FindFriendUnitId(helperId)!.Value;

        var refused = await fx.Client.PostAsync(install, "quest/start", start(userId, helperId, lent));

        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        // The error status alone would not show that the check ran before the run was stored, so
        // the store is asked as well.
        Assert.Null(fx.Server.Players.Quests.FindQuestRun(userId));
    }
}

/// <summary>
/// Covers the built-in players that stand in as helpers, from their creation to the friend list a
/// new player sees.
/// </summary>
public sealed class SampleAgentTests
{
    [Fact]
    public async Task TheSampleAgentsAreOfferedAsSupportOnceEachAndLendTheirUnits()
    {
        await using var fx = await StandInFixture.StartAsync();
        fx.Server.Players.Accounts.EnsureSampleAgents(TimeProvider.System.GetUtcNow());
        // The second call is deliberate: creating the agents must be repeatable without adding
        // them twice.
        fx.Server.Players.Accounts.EnsureSampleAgents(TimeProvider.System.GetUtcNow());
        var (install, _) = await fx.RegisterAsync();

        var offer = await fx.Client.CallAsync<Zoq.Friend.ResponseGetList>(install, "friend/get_list", new Zoq.Friend.RequestGetList { ListType = 5 });

        // Other profiles may be in the offer, so it is narrowed to the agents' names before
        // comparing.
        var agents = offer.UserProfileList.Where(p => SampleAgents.All.Any(a => a.Name == p.Name)).ToList();
        // Both sides are sorted, so the order of the offer does not matter, but a doubled or
        // missing agent or a wrong lent unit still fails.
        Assert.Equal(SampleAgents.All.Select(a => (a.Name, a.LentUnitId)).Order(), agents.Select(p => (p.Name, p.FriendUnitId)).Order());
    }
}
