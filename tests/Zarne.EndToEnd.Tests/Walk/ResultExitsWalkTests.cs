using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// The result's unlock notice and the invitation of the support player after Next, by the tests/walk/result-*.script walks
/// on the headless host, each with a player of its own and on each screen the page walk reads, laid out as a player reads
/// it at each shot; the invitation walk answers for the sample agent it invited.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class ResultExitsWalkTests : IDisposable
{
    private readonly string _shots = Path.Combine(Path.GetTempPath(), "zarne-resultwalk-" + Guid.NewGuid().ToString("N"));

    public ResultExitsWalkTests() => Directory.CreateDirectory(_shots);

    public void Dispose() => Directory.Delete(_shots, recursive: true);

    [Theory]
    [RunsLong]
    [MemberData(nameof(ShotLayouts.Screens), MemberType = typeof(ShotLayouts))]
    public async Task The_chapter_quest_that_opens_the_second_dispatch_slot_says_so_on_its_result(string screen)
    {
        await using var game = await Start("result-unlock.script", screen);

        var faults = Walk(game, "result-unlock.script", screen);

        Assert.Contains("派遣できる枠が増えました！", Shot("result-unlock-dispatch-slot.txt"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [RunsLong]
    [MemberData(nameof(ShotLayouts.Screens), MemberType = typeof(ShotLayouts))]
    public async Task A_strangers_support_brings_the_invitation_and_no_sends_none(string screen)
    {
        await using var game = await Start("result-invite-declined.script", screen);
        var players = game.StandIn.Players;
        int hayate = players.Accounts.FindUserId(SampleAgents.All[0].Install)!.Value;

        var faults = Walk(game, "result-invite-declined.script", screen);

        Assert.Contains("このエージェントにフレンド申請を送りますか？", Shot("result-invite.txt"));
        Assert.Equal((false, false, false), players.Friends.Relation(Zarne.Player.LocalUser.Instance.UserID, hayate));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [RunsLong]
    [MemberData(nameof(ShotLayouts.Screens), MemberType = typeof(ShotLayouts))]
    public async Task Yes_sends_the_invitation_and_once_it_is_accepted_the_friends_support_asks_nothing(string screen)
    {
        await using var game = await Start("result-invite-accepted.script", screen);
        var players = game.StandIn.Players;
        int minato = players.Accounts.FindUserId(SampleAgents.All[1].Install)!.Value;
        game.EachFrame = () =>
        {
            int me = Zarne.Player.LocalUser.Instance.UserID;
            if (me != 0 && players.Friends.Relation(minato, me).IsInvited) players.Friends.AcceptFriendInvite(minato, me);
        };

        var faults = Walk(game, "result-invite-accepted.script", screen);

        Assert.Equal((true, false, false), players.Friends.Relation(Zarne.Player.LocalUser.Instance.UserID, minato));
        Assert.DoesNotContain("このエージェントにフレンド申請を送りますか？", Shot("result-friend-home.txt"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private Task<WalkGame> Start(string name, string screen)
    {
        var script = Path.Combine(_shots, name);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "walk", name), script);
        return WalkGame.StartAsync(script, screenSize: ShotLayouts.Size(screen));
    }

    // The walk to its end; the layout faults of its shots.
    private List<string> Walk(WalkGame game, string name, string screen) => ShotLayouts.Play(game, Path.Combine(_shots, name), screen);

    private string Shot(string name) => File.ReadAllText(Path.Combine(_shots, name));
}
