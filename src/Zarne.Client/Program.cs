using System.Globalization;
using System.Numerics;
using Zarne.Client;
using Zarne.Client.Demo;
using Zarne.Client.Gallery;
using Zarne.Client.GameGallery;
using Zarne.Client.Server;
using Zarne.Engine;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;

ClientOptions options;
DemoOptions demo;
try
{
    demo = DemoOptions.Extract(args, out var clientArgs);
    options = ClientOptions.Parse(clientArgs);
}
catch (UsageException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(ClientOptions.Usage + DemoOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(ClientOptions.Usage + DemoOptions.Usage);
    return 0;
}

Log.Enabled = options.Log;
if (options.DataDir is not null) Directory.CreateDirectory(options.DataDir);

// The server comes first: the embedded stand-in decides the roots, the keys and the reachability.
var platform = new PlatformOptions { DataDirectory = options.DataDir };
ServerConnection connection;
try
{
    connection = ServerConnection.OpenAsync(ClientSettings.Load(options), new DataFolders(platform).PersistentDataPath).GetAwaiter().GetResult();
}
catch (Exception e) when (e is UsageException or Zarne.StandIn.StandInConfigurationException)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
platform.Reachability = connection.FixedReachability;

try
{
    using var host = new RaylibHost(new RaylibHostOptions { Width = options.Width, Height = options.Height },
        services => services.AddPlatformServices(platform));
    CoreStartup.Wire(host);
    host.Context.Scenes.Register(StartScreen.SceneName, StartScreen.Build);
    GalleryScene.Register(host.Context.Scenes);
    AnimationGalleryScene.Register(host.Context.Scenes);
    UiWidgetsGalleryScene.Register(host.Context.Scenes);
    PopupGalleryScenes.Register(host.Context.Scenes);
    Zarne.Client.Scenario.ScenarioScene.Register(host.Context, new DataFolders(platform).PersistentDataPath);
    if (demo.Enabled) DemoScene.Register(host.Context, demo);
    string firstScene = demo.Enabled ? DemoScene.Name : options.Scene ?? StartScreen.SceneName;
    if (!host.Context.Scenes.Contains(firstScene))
    {
        Console.Error.WriteLine($"--scene: unknown scene '{firstScene}'");
        return 2;
    }
    host.Script = BuildScript(options, host);
    host.Context.Scenes.LoadSceneAsync(firstScene);
    using var net = ClientNet.Attach(host.Context);
    using var registration = RegistrationCheck.Start();

    if (options.Frames is int frames)
    {
        host.Run(frames - 1);
        if (options.ScreenshotPath is { } shot) host.SaveScreenshotOfNextFrame(shot);
        if (!host.QuitRequested) host.RunFrame();
    }
    else
    {
        host.Run();
    }
    return host.ErrorCount > 0 ? 1 : 0;
}
finally
{
    connection.DisposeAsync().AsTask().GetAwaiter().GetResult();
}

static InputScript? BuildScript(ClientOptions o, RaylibHost host)
{
    if (o.Clicks.Count == 0 && o.Keys.Count == 0 && o.Texts.Count == 0) return null;
    var script = new InputScript();
    foreach (var (frame, target) in o.Clicks)
    {
        var parts = target.Split(',');
        if (parts.Length == 2 && float.TryParse(parts[0], CultureInfo.InvariantCulture, out var x) && float.TryParse(parts[1], CultureInfo.InvariantCulture, out var y))
        {
            // Window pixels from the top-left, as in a screenshot.
            script.AddClick(frame, () => new Vector2(x - host.Viewport.X, host.Viewport.Y + host.Viewport.Height - y));
        }
        else
        {
            script.AddClick(frame, () => HeadlessHost.ScreenPointOf(NodeFinder.Find(host.Context, target)));
        }
    }
    foreach (var (frame, key) in o.Keys) script.AddKey(frame, key);
    foreach (var (frame, text) in o.Texts) script.AddText(frame, text);
    return script;
}
