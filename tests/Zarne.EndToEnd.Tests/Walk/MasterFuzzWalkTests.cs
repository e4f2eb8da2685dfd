using System.Numerics;
using Zarne.Client.Scripting;
using Zarne.Engine.Input;
using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// The sample game with one kind column of one master table set to a value no screen knows, in every
/// row: a fresh player opens every page of the home router's catalogue in one game, and no exception
/// may leave a frame and the game must always find its way back to the top page (an error dialog with
/// its way back is a sound answer; a scene that stands still is not).
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class MasterFuzzWalkTests
{
    /// <summary>No kind of any of these columns uses it.</summary>
    public const int UnknownValue = 987;

    private static readonly string StartScript = Path.Combine(AppContext.BaseDirectory, "walk", "side-menu.script");
    private const string TopText = "プレゼント";

    // From the title into the home scene, then what the top page puts in front of itself, as often as it
    // comes: step by step, each one tapping only what is there, since a damaged table may hold back a notice.
    private static readonly IReadOnlyList<ScriptStep> Start = ScriptParser.Parse("""
        wait "タップしてスタート" 60
        click "タップしてスタート"
        dismiss "OK" 10
        """, "fuzz start");
    private static readonly IReadOnlyList<ScriptStep> InFrontOfTop = ScriptParser.Parse("""
        dismiss Default/UIArea/LoginBonusUI/AdvRoot/AdvView/NextButton 10
        dismiss Default/UIArea/GachaAdvertising/NextButton 3
        """, "fuzz start");

    /// <summary>The kind columns the home pages, the title and the lists read.</summary>
    public static TheoryData<string, string> KindColumns => new()
    {
        { "Achievement", "category" },
        { "AchievementCondition", "transition_id" },
        { "AchievementReward", "resource_type" },
        { "Board", "board_type" },
        { "BoardReleaseCondition", "type" },
        { "BoardReleaseMaterial", "resource_type" },
        { "BoardSquare", "square_type" },
        { "BoardSquareCondition", "type" },
        { "BoardSquareMaterial", "resource_type" },
        { "BoardSquareReward", "resource_type" },
        { "BoardSquareUnique", "square_type" },
        { "CampaignDetail", "campaign_type" },
        { "CampaignDetail", "target_category_1" },
        { "CampaignDetail", "transition_id" },
        { "CharacterFriendlyStatus", "status_type" },
        { "CountSuffix", "resource_type" },
        { "Drop", "resource_type" },
        { "Event", "event_type" },
        { "EventMapConditionDetail", "condition_id" },
        { "EventRanking", "ranking_type" },
        { "EventRankingReward", "resource_type" },
        { "Gacha", "gacha_type" },
        { "Item", "item_category" },
        { "ItemQuest", "type" },
        { "ItemStamina", "recover_type" },
        { "LoginBonus", "login_bonus_type" },
        { "LoginBonusReward", "resource_type" },
        { "Quest", "quest_category" },
        { "Quest", "quest_type" },
        { "QuestMission", "mission_category" },
        { "QuestMissionDescription", "mission_category" },
        { "QuestMissionReward", "resource_type" },
        { "QuestReleaseCondition", "condition_type" },
        { "Recipe", "resource_type" },
        { "ResourceReplace", "resource_type" },
        { "Unit", "rarity" },
        { "Unit", "style" },
        { "UnitWeaponView", "category" },
        { "Weapon", "category" },
        { "ZoqReward", "resource_type" },
    };

    [Theory]
    [MemberData(nameof(KindColumns))]
    public async Task An_unknown_kind_in_a_master_column_throws_from_no_frame_and_freezes_no_page(string table, string column)
    {
        var changed = 0;
        await using var game = await WalkGame.StartAsync(StartScript, beforeBoot: FuzzedMasterCopy.KeepCipher,
            beforeFirstFrame: g => changed = FuzzedMasterCopy.Leave(g, table, column, UnknownValue));
        Assert.True(changed > 0, $"The sample game has no rows in {table}: the case tests nothing");
        var problems = Walk(game, playing: () => FuzzedMasterCopy.Holds(table, column, UnknownValue));
        Assert.True(problems.Count == 0, $"{table}.{column} = {UnknownValue}:\n{string.Join("\n", problems)}\nlog: {game.RecentLog}");
    }

    [Fact]
    public async Task The_walk_opens_every_page_of_the_sound_sample_game()
    {
        await using var game = await WalkGame.StartAsync(StartScript);
        var opened = new List<PageType>();
        var problems = Walk(game, opened);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        var missed = RouterCatalogue.Pages().Except(opened).Except(PagesNotBuiltYet.Table.Keys).Order().ToList();
        Assert.True(missed.Count == 0, "Not opened by the router's walk: " + string.Join(", ", missed));
    }

    private static List<string> Walk(WalkGame game, List<PageType>? opened = null, Func<bool>? playing = null)
    {
        var thrown = new List<Exception>();
        game.Host.Context.FrameFailed += thrown.Add;
        var problems = new List<string>();
        void Report(string where)
        {
            foreach (var e in thrown) problems.Add($"{where}: {e.GetType().Name}: {e.Message}");
            thrown.Clear();
        }
        if (!ReachTop(game))
        {
            problems.Add(
                $"the start never reached the top page (scene {LevelManager.Instance.CurrentScene}, page {HomePresenter.Instance?.CurrentPage?.PageType}, " +
                    $"{game.Popups.StackCount.Value} popups)");
        }

        Report("start");
        if (problems.Count > 0) return problems;
        if (playing is not null && !playing()) problems.Add("the client does not play on the damaged master data");
        opened?.Add(PageType.Top);
        // Page to page as the side menu goes; back to the top only after a page that never came.
        foreach (var page in RouterCatalogue.Pages().Where(p => p != PageType.Top).Order())
        {
            try
            {
                HomePresenter.Instance!.ChangePage(PageRequestSamples.For(page));
            }
            catch (Exception e)
            {
                problems.Add($"{page}: opening threw {e.GetType().Name}: {e.Message}");
            }
            var reached = RunUntil(game, () => HomePresenter.Instance?.CurrentPage?.PageType == page && !Loading.IsShown, 5);
            if (reached) opened?.Add(page);
            RunUntil(game, () => false, 0.2);
            Report(page.ToString());
            if (reached && game.Popups.StackCount.Value == 0) continue;
            if (!ReachTop(game))
            {
                problems.Add(
                    $"{page}: the game never came back to the top page (shows {HomePresenter.Instance?.CurrentPage?.PageType.ToString() ?? "no home"})");
            }

            Report(page + ", back");
            if (problems.Count > 30) break;
        }
        if (!ReachTop(game)) problems.Add("the game never came back to the top page at the end");
        Report("end");
        return problems;
    }

    /// <summary>
    /// Back to the top page: an open dialog takes its way back (a tap beside it), the title is started
    /// again, and what the top page puts in front of itself is tapped away.
    /// </summary>
    internal static bool ReachTop(WalkGame game)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (game.Popups.StackCount.Value > 0) TapBeside(game);
            if (HomePresenter.Instance is { } router && LevelManager.Instance.CurrentScene == LevelManager.SceneType.Home)
            {
                game.Popups.CloseAll();
                router.ChangePage(PageRequest.Of(PageType.Top));
            }
            else
            {
                foreach (var step in Start)
                {
                    var run = game.Runner.Run([step]);
                    if (!run.Succeeded) game.Log.Enqueue("fuzz start: " + run.Message);
                }
                RunUntil(game, () => LevelManager.Instance.CurrentScene == LevelManager.SceneType.Home && HomePresenter.Instance is not null, 30);
            }
            // the login bonus and the lottery adverts come one after another, some late
            for (var round = 0; round < 6; round++)
            {
                if (AtTop(game, 3)) return true;
                foreach (var step in InFrontOfTop) game.Runner.Run([step]);
            }
        }
        return false;
    }

    private static bool AtTop(WalkGame game, double seconds = 20) =>
        RunUntil(game, () => HomePresenter.Instance?.CurrentPage?.PageType == PageType.Top && !Loading.IsShown
            && game.Runner.Drawn.Draws.Any(d => d.Text == TopText), seconds);

    // The error dialog reads a tap outside it as its last button.
    private static void TapBeside(WalkGame game)
    {
        var corner = new Vector2(3, 3);
        game.Host.ScriptedInput.PointerPosition = corner;
        Frame(game);
        game.Host.ScriptedInput.SetButton(PointerButton.Left, true);
        Frame(game);
        game.Host.ScriptedInput.SetButton(PointerButton.Left, false);
        Frame(game);
        RunUntil(game, () => false, 0.5);
    }

    private static void Frame(WalkGame game)
    {
        try
        {
            game.Host.RunFrame();
        }
        catch (Exception)
        {
            // FrameFailed has it
        }
    }

    /// <summary>Frames until the condition holds, whatever dialog opens meanwhile; false after the seconds.</summary>
    internal static bool RunUntil(WalkGame game, Func<bool> condition, double seconds)
    {
        var time = game.Host.Context.Time;
        var until = time.UnscaledElapsedTime + seconds;
        while (!condition())
        {
            if (time.UnscaledElapsedTime >= until) return false;
            game.Pace.BeforeFrame();
            Frame(game);
            game.Pace.AfterFrame();
        }
        return true;
    }
}
