using Zarne.EndToEnd.Tests.Walk;

namespace Zarne.EndToEnd.Tests;

/// <summary>The sortie tests' shared start (the quests walk up to the top page) and their settle-after-a-tap step.</summary>
internal static class QuestsWalkSteps
{
    public static readonly string QuestsScript = Path.Combine(AppContext.BaseDirectory, "walk", "quests.script");

    public static async Task<WalkGame> AtTopAsync()
    {
        var game = await WalkGame.StartAsync(QuestsScript);
        var start = game.Runner.Run(WalkScript.Load(QuestsScript).Start);
        Assert.True(start.Succeeded, $"{start.Message}; log: {game.RecentLog}");
        return game;
    }

    /// <summary>Runs frames until the condition holds, then until no guard or loading overlay is left up.</summary>
    public static void Settle(WalkGame game, Func<bool> condition, string what)
    {
        for (int i = 0; i < 1200 && !condition(); i++)
        {
            game.Host.RunFrame();
            Thread.Yield();
        }
        Assert.True(condition(), $"not reached: {what}; log: {game.RecentLog}");
        for (int i = 0; i < 40 || TouchGuard.IsShown || Loading.IsShown; i++)
        {
            game.Host.RunFrame();
            Thread.Yield();
            if (i > 1200) break;
        }
    }
}
