/*
 * Checks the present box through the server's calls: what a new player finds, how presents are
 * received one by one or together, and which requests are refused. Each test starts its own server
 * with a clock that stands still, so creation, deadline and receipt times can be compared as exact
 * strings. The nested Player ties that server to one registered install and wraps the four calls.
 * Presents that the sample does not give are sent straight through the server's store and then
 * received over the wire.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Present;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

public sealed class PresentBoxTests
{
    // 10:00 in the game's time.
    private static readonly DateTimeOffset Start = new(2025, 3, 4, 1, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Owns the server it starts, so disposing the player also stops the server. The receive calls
    /// return the undecoded answer, because many tests need the status of a refusal and not a body.
    /// </summary>
    private sealed class Player : IAsyncDisposable
    {
        public required StandInFixture Fx { get; init; }
        public required FixedClock Clock { get; init; }
        public required Install Install { get; init; }
        public required int UserId { get; init; }

        public static async Task<Player> StartAsync()
        {
            // The same clock object goes to the server and stays in Clock, so a test that sets Now
            // moves the server's time.
            var clock = new FixedClock(Start);
            var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
            var (install, userId) = await fx.RegisterAsync();
            return new Player { Fx = fx, Clock = clock, Install = install, UserId = userId };
        }

        public Task<ResponseGetList> ListAsync() => Fx.Client.CallAsync<ResponseGetList>(Install, "present/get_list", new RequestGetList());

        public Task<ResponseGetReceivedList> ReceivedAsync() =>
            Fx.Client.CallAsync<ResponseGetReceivedList>(Install, "present/get_received_list", new RequestGetReceivedList());

        public Task<WireAnswer> ReceiveAsync(int id) => Fx.Client.PostAsync(Install, "present/receive", new RequestReceive { PresentBoxId = id });

        public Task<WireAnswer> ReceiveAllAsync(params int[] ids) =>
            Fx.Client.PostAsync(Install, "present/receive_all", new RequestReceiveAll { PresentBoxIdList = { ids } });

        public ValueTask DisposeAsync() => Fx.DisposeAsync();
    }

    /// <summary>
    /// Without an id, the resource type alone must pick out one present. Single throws when none or
    /// several match, so a change to the sample presents shows up here and not as a wrong pick.
    /// </summary>
    private static ResponseGetList.Types.TUserPresentBox Find(ResponseGetList list, int type, int id = -1) =>
        list.TUserPresentBoxList.Single(p => p.ResourceType == type && (id < 0 || p.ResourceId == id));

    [Fact]
    public async Task A_new_player_finds_the_sample_presents_once_with_their_deadlines()
    {
        await using var p = await Player.StartAsync();

        var list = await p.ListAsync();
        var again = await p.ListAsync();

        Assert.Equal(SamplePresents.ForNewPlayer.Length, list.TUserPresentBoxList.Count);
        // The same ids in the same order show that listing again does not hand out the sample
        // presents a second time.
        Assert.Equal(list.TUserPresentBoxList.Select(x => x.PresentBoxId), again.TUserPresentBoxList.Select(x => x.PresentBoxId));
        // Thirty days after the start: 4 March plus 30 days is 3 April, at the same hour. The
        // present checked next has no deadline, which is sent as an empty string.
        Assert.Equal("2025-04-03 10:00:00", Find(list, 6).LimitedAt);
        Assert.Equal("", Find(list, 4).LimitedAt);
        Assert.All(list.TUserPresentBoxList, x => Assert.Equal("2025-03-04 10:00:00", x.CreatedAt));
        Assert.All(list.TUserPresentBoxList, x => Assert.NotEmpty(x.Message));
        Assert.Empty((await p.ReceivedAsync()).TUserPresentBoxList);
    }

    [Fact]
    public async Task Receiving_one_present_pays_it_once_and_moves_it_to_the_received_list()
    {
        await using var p = await Player.StartAsync();
        var gold = Find(await p.ListAsync(), 4);
        var goldBefore = p.Fx.Server.Players.Load(p.UserId)!.User.Gold;

        var answer = await p.ReceiveAsync(gold.PresentBoxId);
        // The repeated call has to be refused, and the stored gold is read again below to show
        // that the 10000 were paid once.
        var again = await p.ReceiveAsync(gold.PresentBoxId);

        Assert.Equal(0, answer.ResStatus);
        Assert.Equal(goldBefore + 10000, p.Fx.Client.Decode<ResponseReceive>(answer).UpdateResourceResult.TUser.Gold);
        Assert.NotEqual(0, again.ResStatus);
        Assert.Equal(goldBefore + 10000, p.Fx.Server.Players.Load(p.UserId)!.User.Gold);
        Assert.DoesNotContain((await p.ListAsync()).TUserPresentBoxList, x => x.PresentBoxId == gold.PresentBoxId);
        var received = Assert.Single((await p.ReceivedAsync()).TUserPresentBoxList);
        // The clock has not moved, so the time of receipt equals the time of creation. The final 0
        // says that the present was paid as itself and not as a replacement.
        Assert.Equal((gold.PresentBoxId, "2025-03-04 10:00:00", 0), (received.PresentBoxId, received.ReceivedAt, received.IsResourceReplace));
    }

    [Fact]
    public async Task Receive_all_gives_what_it_can_and_lists_the_rest()
    {
        await using var p = await Player.StartAsync();
        var list = await p.ListAsync();
        var item = Find(list, 1, SampleGameIds.ItemStaminaSmall);
        // Received beforehand so that the request below holds an id that is already used up, next
        // to 999999, which is no present of this player.
        await p.ReceiveAsync(item.PresentBoxId);
        var ids = list.TUserPresentBoxList.Select(x => x.PresentBoxId).Append(999999).ToArray();

        var answer = await p.ReceiveAllAsync(ids);

        Assert.Equal(0, answer.ResStatus);
        var reply = p.Fx.Client.Decode<ResponseReceiveAll>(answer);
        // The call still succeeds. Its list names what could not be given, here those two ids, and
        // the other presents are paid.
        Assert.Equal([item.PresentBoxId, 999999], reply.PresentBoxIdList);
        // Amount is what the player now holds, not what the present gave, so the check asks for at
        // least 5.
        Assert.Contains(reply.UpdateResourceResult.TUserItemList, i => i.ItemId == SampleGameIds.ItemTrainingDataS && i.Amount >= 5);
        Assert.Contains(reply.UpdateResourceResult.TUserBackgroundList, b => b.BackgroundId == 2);
        Assert.Empty((await p.ListAsync()).TUserPresentBoxList);
        // The box ends with every sample present received: the one taken alone and the others
        // taken together.
        Assert.Equal(SamplePresents.ForNewPlayer.Length, (await p.ReceivedAsync()).TUserPresentBoxList.Count);
    }

    [Fact]
    public async Task An_owned_background_is_received_as_its_replacement_and_marked_so()
    {
        await using var p = await Player.StartAsync();
        // The background sent is the player's home background, which is owned already, so
        // receiving it has to pay something else in its place.
        var id = p.Fx.Server.Players.Presents.SendPresent(p.UserId, 9, 11, SampleGameIds.HomeBackground, 1, "重複", Start, null);

        Assert.Equal(0, (await p.ReceiveAsync(id)).ResStatus);

        Assert.Equal(1, (await p.ReceivedAsync()).TUserPresentBoxList.Single(x => x.PresentBoxId == id).IsResourceReplace);
    }

    [Fact]
    public async Task A_present_past_its_deadline_is_neither_listed_nor_received()
    {
        await using var p = await Player.StartAsync();
        var id = p.Fx.Server.Players.Presents.SendPresent(p.UserId, 9, 4, 0, 5, "期限つき", Start, Start.AddHours(1));
        Assert.Contains((await p.ListAsync()).TUserPresentBoxList, x => x.PresentBoxId == id);
        // Set exactly to the deadline, not past it: at 11:00 a present limited to 11:00 is already
        // gone. Before that moment it was listed, so the deadline alone makes the difference.
        p.Clock.Now = Start.AddHours(1);

        Assert.DoesNotContain((await p.ListAsync()).TUserPresentBoxList, x => x.PresentBoxId == id);
        Assert.NotEqual(0, (await p.ReceiveAsync(id)).ResStatus);
    }

    /// <summary>
    /// An empty list has nothing to receive, and [1, 1] names one id twice. Both are refused as a
    /// whole, unlike an unknown id, which receive_all merely hands back.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 1, 1 })]
    public async Task Receive_all_refuses_an_empty_or_repeated_request_and_gives_nothing(int[] ids)
    {
        await using var p = await Player.StartAsync();
        await p.ListAsync();

        Assert.NotEqual(0, (await p.ReceiveAllAsync(ids)).ResStatus);

        Assert.Empty((await p.ReceivedAsync()).TUserPresentBoxList);
    }

    [Fact]
    public async Task Another_players_present_cannot_be_received()
    {
        await using var p = await Player.StartAsync();
        var other = Install.New();
        await p.Fx.Client.CallAsync<ResponseSmartphone>(other, "regist/smartphone", new RequestSmartphone());
        var theirs = (await p.Fx.Client.CallAsync<ResponseGetList>(other, "present/get_list", new RequestGetList())).TUserPresentBoxList[0].PresentBoxId;
        await p.ListAsync();

        Assert.NotEqual(0, (await p.ReceiveAsync(theirs)).ResStatus);
        // The single call refuses a present of another player, while receive_all answers normally
        // and returns the id as not given, just as it does for an id that does not exist.
        Assert.Equal([theirs], p.Fx.Client.Decode<ResponseReceiveAll>(await p.ReceiveAllAsync(theirs)).PresentBoxIdList);
    }
}
