/*
 * Runs a ten-unit lottery draw against an in-process server and checks that the client's cache and
 * the server's stored player agree afterwards. The test starts the pipeline, fixes the clock,
 * installs the sample master rows, then registers and loads a player, in that order, before it
 * asks for the lottery list. NormalDrawKind both checks and sends the draw, and TakeOver writes
 * the answer into LocalUser and the provider. The master tables, LocalUser and TimeEx are static
 * state, so the finally block resets them or puts them back even when an assertion fails.
 */
using System.Reactive.Concurrency;
using Zarne.Home.Gacha;
using Zarne.Home.Gacha.Model;
using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.Net;
using Zarne.Player;
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// A draw from the client's lottery models through the real request layer to the stand-in and back
/// into the player cache, with the sample game's own master rows.
/// </summary>
public sealed class GachaDrawTests
{
    /// <summary>
    /// Both start-up readings stay at zero, so no real time passes between two reads, and work
    /// given to MainThread runs at once on the calling thread.
    /// </summary>
    private sealed class StillClock : IGameTimeSource
    {
        public float SampledRealtimeSinceStartup => 0;
        public float RealtimeSinceStartup => 0;
        public float DeltaTime => 1 / 60f;
        public float UnscaledDeltaTime => 1 / 60f;
        public float FixedDeltaTime => 0.02f;
        public float FixedUnscaledDeltaTime => 0.02f;
        public IScheduler MainThread => ImmediateScheduler.Instance;
    }

    /// <summary>
    /// Runs once for each row of Bodies.Both, which supplies the encrypt flag handed to the
    /// pipeline.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task A_ten_unit_draw_takes_the_crystals_and_puts_the_drawn_units_in_the_player_cache(bool encrypt)
    {
        // Kept so that the finally block can reinstall the tables that were current before the
        // sample rows replaced them.
        var before = MasterTables.Current;
        // The fixed seed makes the server's random sequence the same on each run.
        await using var e2e = await Pipeline.StartAsync(encrypt, o => o.GachaRandom = new Random(3));
        TimeEx.UseSource(new StillClock());
        TimeEx.SetServerTime((int)Pipeline.ServerNow.ToUnixTimeSeconds());
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        try
        {
            InstallSampleMaster();
            await LoadPlayer(e2e);
            var user = LocalUser.Instance;
            Assert.Equal(InitialPlayer.FreeCrystals, user.CrystalFree.Value);

            var list = Pipeline.Watch(API.GachaList());
            await e2e.RunUntil(() => list.Ended, "the lottery list");
            provider.Update(list.Items.Single().Response);
            var gacha = provider.Normals.Single(g => g.GachaId == 1);
            var ten = gacha.Details.Single(d => d.DrawCount == 10);
            Assert.Equal(CanNotExecuteReason.None, new NormalDrawKind(gacha, ten).Check(Zarne.Player.LocalUser.Instance));

            // Copied to an array before the draw, because the draw adds to the live list and the
            // replaced flags depend on what was owned beforehand.
            var owned = user.UserUnitList.Keys.ToArray();
            var drawn = new Recorder<GachaDrawAnswer>();
            new NormalDrawKind(gacha, ten).Send(new GachaDrawRequests(), isExchangeCrystal: false).Subscribe(drawn);
            await e2e.RunUntil(() => drawn.Ended, "the draw");

            Assert.Null(drawn.Error);
            var answer = drawn.Items.Single();
            Assert.Equal(ResStatusCode.Success, answer.Status);
            var result = answer.TakeOver(user, provider, owned);
            Assert.Equal(InitialPlayer.FreeCrystals - ten.NeedResource.amount, user.CrystalFree.Value);
            Assert.Equal(10, result.Units.Length);
            Assert.All(result.Units, u => Assert.True(user.IsHaveUnit(u.UnitId), $"unit {u.UnitId} is in the cache"));
            // Add returns false for an id already in the set, so its negation marks a repeat,
            // whether owned before or drawn earlier in the same ten. With 1 owned and 1, 2, 2
            // drawn, the expected flags are true, false, true.
            var seen = new HashSet<int>(owned);
            Assert.Equal(result.Units.Select(u => !seen.Add(u.UnitId)), result.Units.Select(u => u.IsReplaced));
            Assert.All(result.Units.Where(u => u.IsReplaced), u => Assert.NotEmpty(u.ReplacedResources!));
            Assert.Equal(1, ten.UserExecutionCount);
            Assert.Equal(CanNotExecuteReason.NotEnoughResource, new NormalDrawKind(gacha, ten).Check(Zarne.Player.LocalUser.Instance));

            // The cache is compared with the server's own record: the same unit ids in sorted
            // order, and one crystal total that the client splits into paid and free.
            var state = e2e.Server.Players.Load(user.UserID)!;
            Assert.Equal(state.Units.Select(u => u.UnitId).Order(), user.UserUnitList.Keys.Order());
            Assert.Equal(state.Crystal.Amount, user.CrystalPay.Value + user.CrystalFree.Value);
        }
        finally
        {
            LocalUser.Reset();
            LocalUser.SplitLoader = null;
            TimeEx.ResetAnchor();
            TimeEx.UseSource(null);
            MasterTables.Install(before);
        }
    }

    /// <summary>
    /// Builds the binary master in memory: one cipher writes every split and reads them back, so
    /// its key and vector need only match each other.
    /// </summary>
    private static void InstallSampleMaster()
    {
        var rows = SampleGameBuilder.MasterRowsOf(SampleGameSource.Read(SampleGameSource.DefaultFolder), Pipeline.MasterVersion);
        var cipher = new MasterCipher(new string('k', 32), new string('v', 16));
        var splits = Enumerable.Range(0, MasterCatalog.SplitCount)
            .Select(i => (Stream)new MemoryStream(MasterSplitWriter.Write(i, rows, cipher))).ToList();
        MasterTables.Install(MasterSplitReader.ReadAll(splits, cipher));
    }

    /// <summary>
    /// Registration has to end before the load, which asks for the registered player. LocalUser is
    /// reset in between, so the load fills a fresh instance.
    /// </summary>
    private static async Task LoadPlayer(Pipeline e2e)
    {
        var registered = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, "registration");
        LocalUser.Reset();
        LocalUser.SplitLoader = LoadSplit.Load;
        var loaded = new Recorder<System.Reactive.Unit>();
        LocalUser.Instance.Load().Subscribe(loaded);
        await e2e.RunUntil(() => loaded.Ended, "the split load");
        Assert.Null(loaded.Error);
    }
}
