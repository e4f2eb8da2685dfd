using System.Globalization;
using System.Numerics;
using Zarne.Client;
using Zarne.Client.Demo;
using Zarne.Engine;
using Zarne.Engine.Hosting;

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

using var host = new RaylibHost(new RaylibHostOptions { Width = options.Width, Height = options.Height }, CoreStartup.Services(options));
CoreStartup.Wire(host);
host.Context.Scenes.Register(StartScreen.SceneName, StartScreen.Build);
if (demo.Enabled) DemoScene.Register(host.Context, demo);
host.Script = BuildScript(options, host);
host.Context.Scenes.LoadSceneAsync(demo.Enabled ? DemoScene.Name : StartScreen.SceneName);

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
