using Microsoft.Extensions.DependencyInjection;
using Zarne.Client;
using Zarne.Client.Scripting;
using Zarne.Client.Server;
using Zarne.Engine.Audio;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Wiring;

namespace Zarne.LongPlayBench;

/// <summary>
/// The client's default game on the headless host in this process, against its embedded stand-in with the
/// sample game, with sound on a silent backend (the cue sheets are still registered): a script played to its end.
/// </summary>
public static class HeadlessPlay
{
    public static async Task<int> RunAsync(string device, string scriptPath)
    {
        var settings = ClientSettings.Load(ClientOptions.Parse(["--tutorial-ended", "--feature-gates-cleared"]));
        var opening = ServerConnection.StartAsync(settings, device);
        HeadlessHost? started = null;
        var options = GameBoot.Options(settings, opening, () => started!.Services);
        options.Sound = new SoundServices
        {
            Player = new AudioPlayer(new SilentAudioBackend()),
            OwnsPlayer = true,
            OtherAssets = new OtherAssetFiles(),
            Volumes = new SoundVolumes(),
        };
        using var host = new HeadlessHost(services => services
            .AddPlatformServices(new PlatformOptions { DataDirectory = device, Reachability = ServerConnection.ReachabilityFor(settings) })
            .AddZarneGame(options));
        started = host;
        using var game = host.Services.GetRequiredService<ZarneGame>();
        game.Start();
        await using var connection = await opening;
        // The stand-in answers on its own threads: each frame gives them a turn, a real one while the game waits.
        var scriptHost = new HeadlessScriptHost(host)
        {
            BeforeFrame = () =>
            {
                if (Loading.IsShown) Thread.Sleep(1);
                else Thread.Yield();
            },
        };
        using var runner = new ScriptRunner(scriptHost, scriptPath);
        var result = runner.Run(ScriptParser.ParseFile(scriptPath));
        foreach (var reading in runner.MemoryReadings) Console.WriteLine(reading.ToLogLine());
        // A heap dump at the play's end, to look for what holds a leak (dotnet-dump analyze, gcroot).
        if (System.Environment.GetEnvironmentVariable("ZARNE_LONGPLAY_DUMP") is { Length: > 0 } dump)
        {
            using var tool = System.Diagnostics.Process.Start("dotnet-dump",
                ["collect", "--type", "Heap", "-p", System.Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), "-o", dump])!;
            await tool.WaitForExitAsync();
        }
        if (result.Succeeded) return 0;
        Console.Error.WriteLine($"{scriptPath}:{result.Message}");
        return ScriptRun.Failed;
    }
}
