using Zarne.Core;
using Zarne.Home.LoginBonus;
using Zarne.StandIn;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// A fresh player who comes back after a long absence, while the operator runs the sample game's event,
/// birthday and comeback bonuses, plays every login-bonus page kind on the headless host by
/// tests/walk/login-bonus.script and reaches the top page.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class LoginBonusKindsWalkTests
{
    private static readonly string Script = Path.Combine(AppContext.BaseDirectory, "walk", "login-bonus.script");

    [Fact]
    public async Task Every_login_bonus_kind_plays_its_own_page_in_the_answers_order_and_the_player_gets_home()
    {
        var environment = new Dictionary<string, string>
        {
            [LayeredSettings.EnvironmentName(StandInSettingKeys.LoginBonuses)] = "3,4,5",
            [LayeredSettings.EnvironmentName(StandInSettingKeys.NewPlayerReturning)] = "true",
        };
        await using var game = await WalkGame.StartAsync(Script, environment: environment);
        var kinds = new List<Type>();
        var walk = WalkScript.Load(Script);
        game.EachFrame = () =>
        {
            if ((Zarne.Home.HomePresenter.Instance?.CurrentPage as Zarne.Home.Top.TopPage)?.CurrentLoginBonusPage?.Current is { } presenter
                && (kinds.Count == 0 || kinds[^1] != presenter.GetType()))
            {
                kinds.Add(presenter.GetType());
            }
        };

        var result = game.Runner.Run(walk.Start);

        Assert.True(result.Succeeded, $"{result.Message}; log: {game.RecentLog}");
        Assert.Equal([typeof(LoginBonusPresenter), typeof(EventLoginBonusPresenter), typeof(BirthdayLoginBonusPresenter), typeof(CamebackLoginBonusPresenter)],
            kinds);
        Assert.DoesNotContain(game.Log, line => line.Contains("takes the default grid", StringComparison.Ordinal));
    }
}
