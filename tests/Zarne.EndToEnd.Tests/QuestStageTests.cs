using Zarne.Quest.Stage;

namespace Zarne.EndToEnd.Tests;

/// <summary>The stages of a sample quest in the quest scene: their layers, floor objects and gimmick, and the figures' graphs.</summary>
[RunsLong]
public sealed class QuestStageTests
{
    // Wave 1 fights on the polluted floor; wave 2 is the lock on the same floor.
    private const int FloorAndGimmickQuest = 10201;
    private const int StrongDeck = 1;

    private static QuestStageObject? Stage => QuestSceneBoot.Manager?.Scene?.Model.CurrentStage as QuestStageObject;

    [Fact]
    public async Task Each_wave_shows_its_layered_stage_with_its_floors_drones_and_gimmick_and_the_figures_play_their_graphs()
    {
        await using var boot = await QuestSceneBoot.StartAsync(FloorAndGimmickQuest, StrongDeck);
        var hud = QuestSceneBoot.Hud!;
        boot.Host.Click(hud.HeaderView.Speed.Button);
        var stages = new List<QuestStageObject>();
        var states = new HashSet<string>(StringComparer.Ordinal);
        var animations = new HashSet<string>(StringComparer.Ordinal);
        int sprays = 0, firstDrones = 0;
        bool dronesInBattle = false;
        float travel = 0f;
        QuestGimmickObject? gimmick = null;
        string gimmickState = "";

        await boot.RunUntil(() => boot.Sent("quest/clear"), "the clear", 180, () =>
        {
            if (Stage is { } stage && (stages.Count == 0 || !ReferenceEquals(stages[^1], stage))) stages.Add(stage);
            if (stages.Count == 1 && !stages[0].IsDestroyed) firstDrones = stages[0].FloorObjects.Count();
            if (Stage is { } now)
            {
                if (QuestSceneBoot.Model.InBattle.Value && now.FloorObjects.Any(f => f.GameObject.ActiveInHierarchy)) dronesInBattle = true;
                sprays = Math.Max(sprays, now.FloorObjects.Sum(f => f.Performances));
                if (now.QuestGimmick is { } g)
                {
                    gimmick = g;
                    gimmickState = g.Animator!.GetCurrentAnimatorStateInfo(0).Name;
                }
            }
            travel = Math.Max(travel, hud.Camera.TravelX);
            foreach (var figure in hud.Figures.Values)
            {
                states.Add(figure.CurrentStateName);
                if (figure.FigureAnimation is { } a) animations.Add(a);
            }
        });

        Assert.All(hud.Figures.Values, f => Assert.NotNull(f.Graph));
        Assert.Equal(2, stages.Count);
        foreach (var stage in stages)
        {
            Assert.NotNull(stage.Template);
            Assert.Equal(["Sky", "Clouds", "Skyline", "Street", "Rail", "EndNormal", "EndBranch"], stage.BackgroundsList.Select(l => l.GameObject.Name));
        }
        // The battle wave's stage had a drone on every slot; it went with its wave, and the gimmick wave's drones sprayed.
        Assert.Equal(stages[0].Template!.FloorSlots.Count, firstDrones);
        Assert.True(stages[0].IsDestroyed);
        Assert.False(dronesInBattle, "the battle's start hides the floor's objects");
        Assert.True(sprays > 0, $"the floor never fired its drones: fired {stages[1].Floor?.FireCount} left {stages[1].Floor?.Interval} effect " +
            $"{stages[1].Floor?.EffectModel is not null} objects {stages[1].FloorObjects.Count()}");
        Assert.NotNull(gimmick);
        Assert.Equal("Success", gimmickState);
        // The camera followed the party on its way to the gimmick.
        Assert.True(travel > 1f, "travel " + travel);
        // Battle motions and the way on came from the graphs: blows and their return to rest, falls, the run, the
        // gimmick work and the win.
        string seen = string.Join(",", states) + " / " + string.Join(",", animations);
        Assert.True(new[] { "Battle_Damage", "Battle_Idle", "Down", "Win", "Gimmick_2" }.All(states.Contains), seen);
        Assert.Contains(states, s => s.StartsWith("Action_", StringComparison.Ordinal));
        Assert.True(new[] { "Action", "Gimmick", "Battle_Damage" }.All(animations.Contains), seen);
        Assert.DoesNotContain(boot.Log, l => l.Contains("ステージが存在しません", StringComparison.Ordinal)
            || l.Contains("フロアギミックが存在しません", StringComparison.Ordinal) || l.Contains("アニメーター", StringComparison.Ordinal));
    }
}
