using Zarne.Client.Scripting;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// The result's unlock notice and the invitation of the support player after Next, by the tests/walk/result-*.script walks
/// on the headless host, each with a player of its own; the invitation walk answers for the sample agent it invited.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class ResultExitsWalkTests : IDisposable
{
    private readonly string _shots = Path.Combine(Path.GetTempPath(), "zarne-resultwalk-" + Guid.NewGuid().ToString("N"));

    public ResultExitsWalkTests() => Directory.CreateDirectory(_shots);

    public void Dispose() => Directory.Delete(_shots, recursive: true);

    [Fact]
    public async Task The_chapter_quest_that_opens_the_second_dispatch_slot_says_so_on_its_result()
    {
        await using var game = await Start("result-unlock.script");

        Walk(game, "result-unlock.script");

        Assert.Contains("派遣できる枠が増えました！", Shot("result-unlock-dispatch-slot.txt"));
    }

    [Fact]
    public async Task A_strangers_support_brings_the_invitation_and_no_sends_none()
    {
        await using var game = await Start("result-invite-declined.script");
        var players = game.StandIn.Players;
        int hayate = players.Accounts.FindUserId(SampleAgents.All[0].Install)!.Value;

        Walk(game, "result-invite-declined.script");

        Assert.Contains("このエージェントにフレンド申請を送りますか？", Shot("result-invite.txt"));
        Assert.Equal((false, false, false), players.Friends.Relation(Zarne.Player.LocalUser.Instance.UserID, hayate));
    }

    [Fact]
    public async Task Yes_sends_the_invitation_and_once_it_is_accepted_the_friends_support_asks_nothing()
    {
        await using var game = await Start("result-invite-accepted.script");
        var players = game.StandIn.Players;
        int minato = players.Accounts.FindUserId(SampleAgents.All[1].Install)!.Value;
        game.EachFrame = () =>
        {
            int me = Zarne.Player.LocalUser.Instance.UserID;
            if (me != 0 && players.Friends.Relation(minato, me).IsInvited) players.Friends.AcceptFriendInvite(minato, me);
        };

        Walk(game, "result-invite-accepted.script");

        Assert.Equal((true, false, false), players.Friends.Relation(Zarne.Player.LocalUser.Instance.UserID, minato));
        Assert.DoesNotContain("このエージェントにフレンド申請を送りますか？", Shot("result-friend-home.txt"));
    }

    private Task<WalkGame> Start(string name)
    {
        var script = Path.Combine(_shots, name);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "walk", name), script);
        return WalkGame.StartAsync(script);
    }

    private void Walk(WalkGame game, string name)
    {
        var result = game.Runner.Run(ScriptParser.ParseFile(Path.Combine(_shots, name)));
        Assert.True(result.Succeeded, $"{result.Message}; log: {game.RecentLog}");
    }

    private string Shot(string name) => File.ReadAllText(Path.Combine(_shots, name));
}
