using Zarne.Quest;
using Zarne.Quest.Model;
using Zarne.Quest.Stage;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The quest's preload brings every figure the run shows: each party and enemy figure is drawn from the frame it is
/// made, under the start banner and into the battle, and the loading bar passes its marks.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class QuestFigurePreloadTests
{
    private const int BattleQuest = 10101, GimmickQuest = 10102, BranchQuest = 10103, StrongDeck = 1;

    [Theory]
    [InlineData(BattleQuest)]
    [InlineData(GimmickQuest)]
    [InlineData(BranchQuest)]
    public async Task Every_figure_is_drawn_from_its_first_frame_under_the_start_banner_and_into_the_first_battle(int questId)
    {
        await using var boot = await QuestSceneBoot.StartAsync(questId, StrongDeck);
        var hud = QuestSceneBoot.Hud!;
        var checkedFigures = new HashSet<ActorFigure>();
        int bannerFrames = 0, battleFrames = 0;
        void Check()
        {
            if (QuestSceneBoot.Model.CurrentState == QuestState.QuestStart) bannerFrames++;
            foreach (var (actor, figure) in hud.Figures)
            {
                if (figure.IsDestroyed || !figure.GameObject.ActiveInHierarchy) continue;
                Assert.True(figure.IsLoadedSpine, $"{figure.GameObject.Name} ({actor.Name}) has no figure yet in state {QuestSceneBoot.Model.CurrentState}");
                var skeleton = figure.Skeleton!.GameObject;
                Assert.Contains(boot.Host.DrawList, r => r.Source == skeleton && r.QuadCount > 0);
                checkedFigures.Add(figure);
            }
        }
        Check();
        await boot.RunUntil(() => QuestSceneBoot.Model.InBattle.Value && hud.Figures.Keys.Any(a => a.IsEnemy) && ++battleFrames > 30,
            "thirty frames into the first battle", 120, Check);

        Assert.True(bannerFrames > 10, $"only {bannerFrames} frames under the start banner");
        Assert.Contains(checkedFigures, f => hud.Figures.Any(p => p.Value == f && p.Key.IsEnemy));
        Assert.Contains(checkedFigures, f => hud.Figures.Any(p => p.Value == f && !p.Key.IsEnemy));
        Assert.DoesNotContain(boot.Log, l => l.EndsWith("が存在しません.", StringComparison.Ordinal));
        // The nodes the figures stand under are the scene's.
        var nodes = QuestNodeManager.Instance!;
        Assert.All(hud.Figures, p => Assert.Same(p.Key.IsEnemy ? nodes.EnemyCreatePosition : nodes.MyActorsParent, p.Value.Transform.Parent));
    }

    [Fact]
    public async Task The_loading_bar_ends_its_assets_at_half_its_common_sheets_at_six_tenths_and_the_run_at_one()
    {
        await using var boot = await QuestSceneBoot.StartAsync(GimmickQuest, StrongDeck);
        var marks = new List<float>();
        bool done = false;
        using var run = QuestSceneBoot.Manager!.GetDownloadAssets().Subscribe(marks.Add, e => throw e, () => done = true);
        await boot.RunUntil(() => done, "the preload again", 60);

        Assert.Equal(1f, marks[^1]);
        Assert.Equal(marks.OrderBy(m => m), marks);
        Assert.Contains(marks, m => MathF.Abs(m - 0.5f) < 1e-5f);
        Assert.Contains(marks, m => MathF.Abs(m - 0.6f) < 1e-5f);
        Assert.All(marks, m => Assert.InRange(m, 0f, 1f));
        // Nothing of the sounds before the assets are in: the half is reached before any mark above it.
        int half = marks.FindIndex(m => MathF.Abs(m - 0.5f) < 1e-5f);
        Assert.All(marks.Take(half), m => Assert.True(m <= 0.5f));
    }
}
