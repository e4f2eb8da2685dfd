/*
 * Tests the load of a player's data in numbered sections. LoadLikeTheClient asks for section after
 * section, merges the replies into one and keeps them separately too. The main test then checks
 * both the split itself and the merged player against the InitialPlayer and SampleGameIds
 * constants. The other tests ask for sections outside the range and load for an install that was
 * never registered, and both must be refused.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Load;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

public sealed class SplitLoadTests
{
    [Fact]
    public async Task SectionsMergeIntoTheInitialPlayer()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        // Registration comes first because it creates the player: without it the same load is
        // refused, as the last test shows.
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());

        var (merged, replies) = await LoadLikeTheClient(fx.Client, install);

        Assert.True(replies.Count > 2);
        // The announced number of sections must equal the replies received, or the client would
        // stop early or ask for too many.
        Assert.Equal(replies.Count, merged.MaxSection);
        // Sections are numbered from 1 without gaps or repeats.
        Assert.Equal(Enumerable.Range(1, replies.Count), replies.Select(r => r.CurrentSection));
        // Lists run over section boundaries, so the merge has to append in order.
        Assert.True(replies.Count(r => r.TUserUnitList.Count > 0) > 1);
        Assert.True(replies.Count(r => r.TUserItemList.Count > 0) > 1);
        // The single records must come in one section only, unlike the lists, which are spread
        // over several.
        Assert.Single(replies, r => r.TUser != null);
        Assert.Single(replies, r => r.TUserCrystal != null);

        Assert.Equal(InitialPlayer.Gold, merged.TUser.Gold);
        Assert.Equal(SampleGameIds.UnitRei, merged.TUser.HomeUnitId1);
        Assert.Equal(SampleGameIds.HomeBackground, merged.TUser.HomeBackgroundId);
        Assert.Equal(InitialPlayer.TutorialStatus, merged.TUser.TutorialStatus);
        Assert.Equal(2, merged.TUser.CreateStoreType);
        Assert.Equal(InitialPlayer.FreeCrystals, merged.TUserCrystal.AmountFree);
        // Amount is the total of free and paid crystals, while AmountFree above holds the free
        // part.
        Assert.Equal(InitialPlayer.FreeCrystals + InitialPlayer.PaidCrystals, merged.TUserCrystal.Amount);
        var worker = Assert.Single(merged.TUserWorkerList);
        Assert.Equal(1, worker.WorkerType);
        Assert.Equal(InitialPlayer.StaminaMax, worker.MaxWorker);
        // The order counts here too: Equal compares the sequences, so sections merged in another
        // order would fail.
        Assert.Equal(SampleGameIds.StarterUnits, merged.TUserUnitList.Select(u => u.UnitId));
        Assert.Equal(SampleGameIds.StarterWeapons, merged.TUserWeaponList.Select(w => w.WeaponId));
        Assert.Equal(InitialPlayer.Items.Select(i => (i.ItemId, i.Amount)), merged.TUserItemList.Select(i => (i.ItemId, i.Amount)));
        Assert.Equal([1, 2, 3], merged.TUserDeckList.Select(d => d.DeckNo));
        Assert.Equal(SampleGameIds.UnitRei, merged.TUserDeckList[0].UnitId1);

        // Every link names a weapon and a unit the player holds; every deck slot a held unit.
        var weaponIds = merged.TUserWeaponList.Select(w => w.UserWeaponId).ToHashSet();
        var unitIds = merged.TUserUnitList.Select(u => u.UnitId).ToHashSet();
        // Links use two kinds of id: the weapon by the player's own UserWeaponId, the unit by its
        // UnitId.
        Assert.All(merged.TUserUnitWeaponList, l => Assert.Contains(l.UserWeaponId, weaponIds));
        Assert.All(merged.TUserUnitWeaponList, l => Assert.Contains(l.UnitId, unitIds));
        // A deck has three main and three sub slots. A 0 is an empty slot and is left out before
        // the lookup.
        Assert.All(merged.TUserDeckList.SelectMany(d => new[] { d.UnitId1, d.SubUnitId1, d.UnitId2, d.SubUnitId2, d.UnitId3, d.SubUnitId3 })
            .Where(id => id != 0), id => Assert.Contains(id, unitIds));
    }

    /// <summary>
    /// 0 and -1 lie below the first section, 5 and int.MaxValue above the last. The merge test
    /// needs more than two sections, so a new player has to load in three or four. If the data
    /// grows to a fifth section, the row with 5 must move up.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public async Task SectionOutsideTheRangeIsRefused(int section)
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        var answer = await fx.Client.PostAsync(install, "load/split", new RequestSplit { Section = section });
        Assert.Equal(1, answer.ResStatus);
    }

    [Fact]
    public async Task UnregisteredInstallHasNothingToLoad()
    {
        await using var fx = await StandInFixture.StartAsync();
        var answer = await fx.Client.PostAsync(Install.New(), "load/split", new RequestSplit { Section = 1 });
        Assert.Equal(1, answer.ResStatus);
        // The refusal carries no body, so no partial player data goes out with it.
        Assert.Empty(answer.Body);
    }

    /// <summary>The client's loader: follow current_section until the last sent reaches max_section.</summary>
    internal static async Task<(ResponseSplit Merged, List<ResponseSplit> Replies)> LoadLikeTheClient(WireClient client, Install install)
    {
        // Starts empty and collects the replies in the order they arrive, which decides the order
        // of the merged lists.
        var merged = new ResponseSplit();
        var replies = new List<ResponseSplit>();
        var next = 1;
        while (true)
        {
            var sent = next;
            var reply = await client.CallAsync<ResponseSplit>(install, "load/split", new RequestSplit { Section = sent });
            replies.Add(reply);
            merged.MergeFrom(reply);
            // The next request follows the number in the reply, not the one that was sent.
            next = reply.CurrentSection + 1;
            // Checked before the exit test: a MaxSection of 0 would end the loop after the first
            // reply and look like a complete load.
            Assert.True(reply.MaxSection > 0);
            // Compares the section sent. With a maximum of 3, the loop sends 1, 2 and 3 and
            // returns after the third reply.
            if (sent >= reply.MaxSection) return (merged, replies);
            // If the server kept answering with the same CurrentSection, the loop would ask for
            // the same section again and again. This stops it at the fiftieth reply.
            Assert.True(replies.Count < 50, "the split load does not end");
        }
    }
}
