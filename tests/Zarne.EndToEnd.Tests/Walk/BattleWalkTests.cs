using Zarne.Client.Scripting;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>The battle walks of tests/walk played on the headless host against the embedded stand-in.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class BattleWalkTests : IDisposable
{
    private static readonly string WalkFolder = Path.Combine(AppContext.BaseDirectory, "walk");
    private readonly string shots = Path.Combine(Path.GetTempPath(), "zarne-battlewalk-" + Guid.NewGuid().ToString("N"));

    public BattleWalkTests() => Directory.CreateDirectory(shots);

    public void Dispose() => Directory.Delete(shots, recursive: true);

    // A copy beside its own shots folder, so the shots of parallel runs never meet.
    private string Copy(string name)
    {
        var path = Path.Combine(shots, name);
        File.Copy(Path.Combine(WalkFolder, name), path);
        return path;
    }

    private string Shot(string name) => File.ReadAllText(Path.Combine(shots, Path.ChangeExtension(name, ".txt")));

    [Fact]
    public async Task The_battle_walk_taps_an_enemy_long_presses_a_skill_into_its_popup_pauses_and_wins()
    {
        var script = Copy("battle.script");
        await using var game = await WalkGame.StartAsync(script);

        var result = game.Runner.Run(ScriptParser.ParseFile(script));

        Assert.True(result.Succeeded, $"{result.Message}; log: {game.RecentLog}");
        var popup = Shot("battle-skill-popup.png");
        Assert.Contains("Footer/UnitStatus0/SkillPopup", popup);
        // nothing of the HUD is drawn over the popup
        Assert.True(popup.LastIndexOf("Footer/UnitStatus0/SkillPopup", StringComparison.Ordinal) > popup.LastIndexOf("ItemBar/", StringComparison.Ordinal));
        Assert.DoesNotContain("Footer/UnitStatus0/SkillPopup", Shot("battle-skill.png"));
        Assert.Contains("QuestPauseMenu/Window/MembersView/Units/Unit0", Shot("battle-pause.png"));
    }
}
