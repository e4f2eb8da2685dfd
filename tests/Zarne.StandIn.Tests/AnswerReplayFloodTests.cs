using Zarne.StandIn.Faults;
using Zarne.StandIn.Tests.Support;
using Zoq.Gacha;
using Zoq.Regist;
using static Zarne.StandIn.Tests.AnswerReplayTests;

namespace Zarne.StandIn.Tests;

/// <summary>
/// A lost answer outlives a flood of other installs' calls. In a class of its own, the longest of the replay's cases
/// runs beside the others instead of after them.
/// </summary>
public sealed class AnswerReplayFloodTests
{
    [Fact]
    public async Task A_players_lost_draw_is_replayed_after_ten_thousand_and_one_new_installs_each_called_once()
    {
        var (fx, install) = await StartAsync();
        await using var _ = fx;
        var draw = new RequestDraw { GachaId = 1, DetailId = 1 };
        fx.Server.Faults.Enqueue("gacha/draw", Fault.LoseAnswer());
        await Assert.ThrowsAsync<HttpRequestException>(() => fx.Client.PostAsync(install, "gacha/draw", draw, Token("t-1")));

        var flood = Enumerable.Range(0, Api.AnswerReplay.MaxEntries + 1).ToList();
        await Parallel.ForEachAsync(flood, new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (i, _) =>
            Assert.Equal(0, (await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck(), Token($"flood-{i}"))).ResStatus));

        var again = await fx.Client.PostAsync(install, "gacha/draw", draw, Token("t-1"));
        Assert.Equal(0, again.ResStatus);
        Assert.NotEmpty(fx.Client.Decode<ResponseDraw>(again).DrawResultList);
        Assert.Equal(1, await DrawCount(fx, install));
    }
}
