using Zarne.Client.Scripting;
using Zarne.EndToEnd.Tests.Walk;
using Zarne.Home;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventQuest.UI;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// A fresh player opens the event list while the sample's past event still lists its ranking: the list shows
/// the player's place in it once, a dash for a player who earned no points; a refused ranking is shown as such
/// and the result is asked again on the next visit.
/// </summary>
public sealed class EventRankingResultPlayTests
{
    private static readonly string QuestsScript = Path.Combine(AppContext.BaseDirectory, "walk", "quests.script");
    /// <summary>
    /// The event whose ranking has ended; its id also completes the preference key checked below.
    /// </summary>
    private const int PastEvent = 9;

    private static async Task<WalkGame> AtTopAsync()
    {
        var game = await WalkGame.StartAsync(QuestsScript);
        var start = game.Runner.Run(WalkScript.Load(QuestsScript).Start);
        Assert.True(start.Succeeded, $"{start.Message}; log: {game.RecentLog}");
        return game;
    }

    /// <summary>
    /// Must start from the top page. It returns once the list is active and loading is over,
    /// whether or not a ranking result follows.
    /// </summary>
    private static EventQuestEventSelectPage OpenList(WalkGame game)
    {
        var opened = game.Runner.Run(ScriptParser.Parse("""
            click "クエスト"
            click "イベント" 5
            """));
        Assert.True(opened.Succeeded, $"{opened.Message}; log: {game.RecentLog}");
        Assert.Null(game.Runner.RunUntil(() => HomePresenter.Instance?.CurrentPage is EventQuestEventSelectPage { View.IsActive: true } && !Loading.IsShown, 10,
            "the event list"));
        return (EventQuestEventSelectPage)HomePresenter.Instance!.CurrentPage!;
    }

    /// <summary>
    /// Two steps back, from the list to the quest top page and then to the top page, where the
    /// present button confirms the arrival.
    /// </summary>
    private static void Back(WalkGame game)
    {
        var back = game.Runner.Run(ScriptParser.Parse("""
            click "戻る"
            frames 30
            click "戻る"
            wait "プレゼント"
            """));
        Assert.True(back.Succeeded, $"{back.Message}; log: {game.RecentLog}");
    }

    /// <summary>
    /// Counts the ranking requests logged since the game started, so callers compare two counts
    /// rather than expect a fixed one.
    /// </summary>
    private static int RankingCalls(WalkGame game) => game.Log.Count(l => l.StartsWith("Stand-in: POST eventmap/get_ranking", StringComparison.Ordinal));

    [Fact]
    public async Task The_ended_ranking_s_result_shows_a_dash_without_points_once_and_a_refusal_is_shown_and_asked_again()
    {
        await using var game = await AtTopAsync();

        // refused: the notice, no result, nothing kept
        game.StandIn.Faults.Enqueue("eventmap/get_ranking", Zarne.StandIn.Faults.Fault.Status(Zarne.Net.ResStatusCode.QuestOutsidePeriod));
        // The list is opened by its own script here because the visit should end at the error
        // dialog's title.
        var refused = game.Runner.Run(ScriptParser.Parse($"""
            click "クエスト"
            click "イベント" 5
            wait "{Zarne.WordManager.GetWord("title_error")}" 10
            """));
        Assert.True(refused.Succeeded, $"{refused.Message}; log: {game.RecentLog}");
        // The notice must show the refusal's number, so its digits are looked for in any visible
        // text.
        Assert.Contains(Texts(game), t =>
            t.Contains(((int)Zarne.Net.ResStatusCode.QuestOutsidePeriod).ToString(System.Globalization.CultureInfo.InvariantCulture),
                StringComparison.Ordinal));
        var page = (EventQuestEventSelectPage)HomePresenter.Instance!.CurrentPage!;
        Assert.Null(page.RankingResultPopup);
        // A stored value other than 0 would count the result as already shown, although the player
        // never saw it.
        Assert.Equal(0, LocalPreferences.Store.GetInt(string.Format(System.Globalization.CultureInfo.InvariantCulture, EventRankingResult.PrefsKey,
            PastEvent)));
        var closed = game.Runner.Run(ScriptParser.Parse("click \"" + Zarne.WordManager.GetWord("btn_confirm") + "\" 5"));
        Assert.True(closed.Succeeded, $"{closed.Message}; log: {game.RecentLog}");
        // Leaving the list is needed because the result is asked for on opening it.
        Back(game);

        // answered: the ranking's name and a dash for a player with no points
        page = OpenList(game);
        // Opening the list does not wait for the popup, so it is awaited separately.
        Assert.Null(game.Runner.RunUntil(() => page.RankingResultPopup is { IsOpen: true }, 10, "the ranking result"));
        var popup = page.RankingResultPopup!;
        Assert.Equal("事件簿ランキング", popup.RankingName.Value);
        Assert.Equal(EventRankingResultPopup.NoRank, popup.Rank.Value);
        // The points are a plain 0 with the unit word, while the rank is a dash: having no points
        // gives no place.
        Assert.Equal("0" + Zarne.WordManager.GetWord("event_ranking_point_unit"), popup.Point.Value);
        var ok = game.Runner.Run(ScriptParser.Parse("click \"OK\" 5"));
        Assert.True(ok.Succeeded, $"{ok.Message}; log: {game.RecentLog}");
        Assert.Null(game.Runner.RunUntil(() => game.Popups.StackCount.Value == 0, 5, "the result closed"));
        Back(game);

        // shown once: the next visit asks for nothing
        int calls = RankingCalls(game);
        OpenList(game);
        // Sixty frames give a late request or popup time to appear before both are ruled out.
        game.Runner.Run(ScriptParser.Parse("frames 60"));
        Assert.Equal(calls, RankingCalls(game));
        Assert.Equal(0, game.Popups.StackCount.Value);
    }

    /// <summary>
    /// Fully transparent texts are left out, so a match means something the player could see.
    /// </summary>
    private static List<string> Texts(WalkGame game) =>
        game.Host.DrawList.Where(r => !string.IsNullOrEmpty(r.Text) && r.Color.A > 0).Select(r => r.Text!).ToList();
}
