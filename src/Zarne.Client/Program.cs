using Zarne.Client;
using Zarne.Client.Demo;
using Zarne.Client.Gallery;
using Zarne.Client.GameGallery;
using Zarne.Client.Server;
using Zarne.Core;
using Zarne.Engine;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;

ClientOptions options;
DemoOptions demo;
Zarne.Client.Quest.QuestShowcaseOptions quest;
try
{
    quest = Zarne.Client.Quest.QuestShowcaseOptions.Extract(args, out var afterQuest);
    demo = DemoOptions.Extract(afterQuest, out var clientArgs);
    options = ClientOptions.Parse(clientArgs);
}
catch (UsageException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(ClientOptions.Usage + DemoOptions.Usage + Zarne.Client.Quest.QuestShowcaseOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(ClientOptions.Usage + DemoOptions.Usage + Zarne.Client.Quest.QuestShowcaseOptions.Usage);
    return 0;
}

Log.Enabled = options.Log;
Zarne.DebugSettings.ShowHostSelectPopup = options.HostSelect;
try
{
    if (options.DataDir is not null) Directory.CreateDirectory(options.DataDir);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"The data folder \"{options.DataDir}\" cannot be made ({e.Message}).");
    return 1;
}

// The embedded stand-in starts beside the window: the title opens meanwhile, and the game's start-up
// chain waits for the server before its first call. The roots and keys are set on the main thread.
var platform = new PlatformOptions { DataDirectory = options.DataDir };
ISettings settings;
try
{
    settings = ClientSettings.Load(options);
}
catch (InvalidDataException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
// The stand-in's start and the replay of the last start's compile record wait for the window's first frame:
// on a busy machine they took the cores its Raylib work needed, and the title's start-up chain waits for the
// server anyway. The record holds what the last start still compiled at run time (generic code over our
// types, which the ahead-of-time images cannot hold); replayed on spare cores, the home scene finds it compiled.
var firstFrameShown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
var opening = StartAfter(firstFrameShown.Task, settings, new DataFolders(platform).PersistentDataPath);
void AfterFirstFrame()
{
    if (firstFrameShown.Task.IsCompleted) return;
    StartupJitProfile.Start(new DataFolders(platform).TemporaryCachePath);
    firstFrameShown.TrySetResult();
}
ServerConnection Connect()
{
    AfterFirstFrame();
    var connection = opening.GetAwaiter().GetResult();
    connection.Apply();
    platform.Reachability = connection.FixedReachability;
    return connection;
}

try
{
    // No showcase asked for: the game itself, its title scene first.
    if (!demo.Enabled && options.Scene is null) return GameBoot.Run(options, platform, settings, opening, AfterFirstFrame);
    var connection = Connect();
    if (string.Equals(options.Scene, Zarne.Client.Quest.QuestShowcaseOptions.SceneName, StringComparison.OrdinalIgnoreCase))
        return Zarne.Client.Quest.QuestShowcase.Run(options, platform, connection, quest);
    if (string.Equals(options.Scene, Zarne.Client.FeatureUnitImage.FeatureUnitImageShowcase.SceneName, StringComparison.OrdinalIgnoreCase))
        return Zarne.Client.FeatureUnitImage.FeatureUnitImageShowcase.Run(options, platform, connection);
    if (string.Equals(options.Scene, Zarne.Client.QuestResult.QuestResultShowcase.SceneName, StringComparison.OrdinalIgnoreCase))
        return Zarne.Client.QuestResult.QuestResultShowcase.Run(options, platform, connection);

    using var host = new RaylibHost(new RaylibHostOptions { Width = options.Width, Height = options.Height },
        services => services.AddPlatformServices(platform));
    CoreStartup.Wire(host);
    host.Context.Scenes.Register(StartScreen.SceneName, StartScreen.Build);
    GalleryScene.Register(host.Context.Scenes);
    AnimationGalleryScene.Register(host.Context.Scenes);
    UiWidgetsGalleryScene.Register(host.Context.Scenes);
    PopupGalleryScenes.Register(host.Context.Scenes);
    Zarne.Client.Scenario.ScenarioScene.Register(host.Context, new DataFolders(platform).PersistentDataPath);
    AccountGalleryScene.Register(host.Context.Scenes);
    if (demo.Enabled) DemoScene.Register(host.Context, demo);
    string? firstScene = demo.Enabled ? DemoScene.Name : ShowcaseScenes.Resolve(host.Context.Scenes, options.Scene!);
    if (firstScene is null)
    {
        Console.Error.WriteLine($"--scene: unknown scene '{options.Scene}'");
        return 2;
    }
    host.Script = InputScripts.Build(options, host);
    host.Context.Scenes.LoadSceneAsync(firstScene);
    using var net = ClientNet.Attach(host.Context);
    using var registration = RegistrationCheck.Start();
    return FrameRun.Run(options, host);
}
catch (Exception e) when (opening.IsFaulted && e is UsageException or Zarne.StandIn.StandInConfigurationException or InvalidDataException)
{
    // A settings file or a setting the client cannot start with: say which and why, never a stack trace.
    Console.Error.WriteLine(e.Message);
    return 2;
}
catch (WindowUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
catch (Zarne.StandIn.StandInStorageException e)
{
    // A data folder the stand-in cannot write: named in a sentence, never a stack trace.
    Console.Error.WriteLine(e.Message);
    return 1;
}
finally
{
    // A run that ended before its first frame never starts the stand-in; one that did, stops it.
    firstFrameShown.TrySetCanceled();
    if (await OpenedOrNull(opening) is { } started) await started.DisposeAsync();
}

static async Task<ServerConnection> StartAfter(Task gate, ISettings settings, string dataPath)
{
    await gate;
    return await Task.Run(() => ServerConnection.StartAsync(settings, dataPath));
}

static async Task<ServerConnection?> OpenedOrNull(Task<ServerConnection> opening)
{
    try
    {
        return await opening;
    }
    catch (Exception)
    {
        return null; // its failure was reported where it was awaited
    }
}
