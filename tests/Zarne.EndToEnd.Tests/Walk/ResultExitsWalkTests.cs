using Zarne.Client.Scripting;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// The result's unlock notice and the invitation of the support player after Next, by tests/walk/result-exits.script on the
/// headless host; the walk answers for the sample agent it invited.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class ResultExitsWalkTests : IDisposable
{
    private readonly string _shots = Path.Combine(Path.GetTempPath(), "zarne-resultwalk-" + Guid.NewGuid().ToString("N"));

    public ResultExitsWalkTests() => Directory.CreateDirectory(_shots);

    public void Dispose() => Directory.Delete(_shots, recursive: true);

    [Fact]
    public async Task The_second_slot_is_announced_a_strangers_support_brings_the_invitation_and_a_friends_does_not()
    {
        var script = Path.Combine(_shots, "result-exits.script");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "walk", "result-exits.script"), script);
        await using var game = await WalkGame.StartAsync(script);
        var players = game.StandIn.Players;
        int hayate = players.Accounts.FindUserId(SampleAgents.All[0].Install)!.Value;
        int minato = players.Accounts.FindUserId(SampleAgents.All[1].Install)!.Value;
        game.EachFrame = () =>
        {
            int me = Zarne.Player.LocalUser.Instance.UserID;
            if (me != 0 && players.Friends.Relation(minato, me).IsInvited) players.Friends.AcceptFriendInvite(minato, me);
        };

        var result = game.Runner.Run(ScriptParser.ParseFile(script));

        Assert.True(result.Succeeded, $"{result.Message}; log: {game.RecentLog}");
        Assert.Contains("派遣できる枠が増えました！", File.ReadAllText(Path.Combine(_shots, "result-unlock-dispatch-slot.txt")));
        int player = Zarne.Player.LocalUser.Instance.UserID;
        Assert.Equal((false, false, false), players.Friends.Relation(player, hayate));
        Assert.Equal((true, false, false), players.Friends.Relation(player, minato));
        Assert.DoesNotContain("このエージェントにフレンド申請を送りますか？", File.ReadAllText(Path.Combine(_shots, "result-friend-home.txt")));
    }
}
