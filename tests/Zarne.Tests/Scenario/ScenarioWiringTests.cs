/*
 * Builds a headless host with the platform and game services, calls Wire on the game and looks at
 * what the static AdvServices and the template registry then hold. Because that state is shared by
 * the whole process, Dispose puts back a silent sound service and resets the bundle manager and
 * the local user.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Audio;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Player;
using Zarne.Scenario;
using Zarne.Scenario.Views;
using Zarne.Wiring;

namespace Zarne.Tests.Scenario;

/// <summary>The scenario player's seams as the game's composition root connects them.</summary>
public sealed class ScenarioWiringTests : IDisposable
{
    /// <summary>
    /// The random name keeps runs apart; the folder is not created here, so Dispose checks that it
    /// exists before deleting it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-adv-wiring-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        AdvServices.Sound = new SilentAdvSound();
        AdvAssetBundleManager.Reset();
        LocalUser.Reset();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_game_gives_the_scenario_player_its_bundles_sounds_data_folder_and_templates()
    {
        using var host = new HeadlessHost(services => services
            .AddPlatformServices(new PlatformOptions { DataDirectory = _folder })
            .AddZarneGame(new ZarneGameOptions
            {
                Sound = new SoundServices { Player = new AudioPlayer(new SilentAudioBackend()), OwnsPlayer = true, TemplateCueSheets = [] },
            }));
        using var game = host.Services.GetRequiredService<ZarneGame>();
        game.Wire();
        Assert.IsType<BundleAdvAssets>(AdvServices.Assets);
        Assert.IsType<SoundManagerAdvSound>(AdvServices.Sound);
        // Both paths are made absolute first, so that a difference in notation cannot fail the
        // prefix check.
        Assert.StartsWith(Path.GetFullPath(_folder), Path.GetFullPath(AdvServices.PersistentDataPath));
        Assert.True(host.Context.Templates.Contains(AdvView.TemplatePath));
        Assert.True(host.Context.Templates.Contains(AdvSettingsPopup.TemplatePath));
    }
}
