using Zarne.Core;
using Zarne.Home.LoginBonus;
using Zarne.StandIn;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// A fresh player who comes back after a long absence, while the operator runs the sample game's event,
/// birthday and comeback bonuses, plays every login-bonus page kind on the headless host by
/// tests/walk/login-bonus.script and reaches the top page, on each screen the page walk reads, laid out as a
/// player reads it at each of the walk's shots.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class LoginBonusKindsWalkTests : IDisposable
{
    private readonly string _shots = Path.Combine(Path.GetTempPath(), "zarne-loginbonuswalk-" + Guid.NewGuid().ToString("N"));

    public LoginBonusKindsWalkTests() => Directory.CreateDirectory(_shots);

    public void Dispose() => Directory.Delete(_shots, recursive: true);

    [Theory]
    [MemberData(nameof(ShotLayouts.Screens), MemberType = typeof(ShotLayouts))]
    public async Task Every_login_bonus_kind_plays_its_own_page_in_the_answers_order_and_the_player_gets_home(string screen)
    {
        // A copy beside its own shots folder, so the shots of the screens side by side never meet.
        var script = Path.Combine(_shots, "login-bonus.script");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "walk", "login-bonus.script"), script);
        var environment = new Dictionary<string, string>
        {
            [LayeredSettings.EnvironmentName(StandInSettingKeys.LoginBonuses)] = "3,4,5",
            [LayeredSettings.EnvironmentName(StandInSettingKeys.NewPlayerReturning)] = "true",
        };
        await using var game = await WalkGame.StartAsync(script, environment: environment, screenSize: ShotLayouts.Size(screen));
        var kinds = new List<Type>();
        game.EachFrame = () =>
        {
            if ((Zarne.Home.HomePresenter.Instance?.CurrentPage as Zarne.Home.Top.TopPage)?.CurrentLoginBonusPage?.Current is { } presenter
                && (kinds.Count == 0 || kinds[^1] != presenter.GetType()))
            {
                kinds.Add(presenter.GetType());
            }
        };

        var faults = ShotLayouts.Play(game, script, screen);

        Assert.Equal([typeof(LoginBonusPresenter), typeof(EventLoginBonusPresenter), typeof(BirthdayLoginBonusPresenter), typeof(CamebackLoginBonusPresenter)],
            kinds);
        Assert.DoesNotContain(game.Log, line => line.Contains("takes the default grid", StringComparison.Ordinal));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
