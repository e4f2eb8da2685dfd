using System.Collections.Concurrent;
using Kelmoor;
using Zarne.Bridges.Desktop;
using Zarne.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Gamecenter;
using Zarne.Tests.Net;
using MemoryPreferences = Zarne.Tests.UI.MemoryPreferences;

namespace Zarne.Tests.Core.Bridges;

/// <summary>
/// A headless engine with the desktop stand-ins installed where the bridges look for them, a
/// preferences store in memory, a recording URL opener and the engine log captured.
/// </summary>
internal sealed class BridgeTestBed : IDisposable
{
    private readonly ConcurrentQueue<string> _log = new();

    public BridgeTestBed(ISettings? settings = null, string? dataFolder = null)
    {
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (level, line) => _log.Enqueue($"{level}: {line}");
        Host = new HeadlessHost();
        EngineRoot.Attach(Host.Context);
        PopupManager.StackClear();
        LocalPreferences.Store = Preferences;
        GamecenterHelper.ResetProcessState();
        RemotePushManager.OnTokenReceived("");
        Bridges = DesktopBridges.Install(Host.Context, Opener, Disk, settings, dataFolder);
    }

    public HeadlessHost Host { get; }
    public DesktopBridges Bridges { get; }
    public MemoryPreferences Preferences { get; } = new();
    public RecordingUrlOpener Opener { get; } = new();
    public FakeDiskSpace Disk { get; } = new();

    public IReadOnlyList<string> LogLines => _log.ToList();

    /// <summary>Every line of the log so far, in one text, for "never logged" checks.</summary>
    public string LogText => string.Join("\n", _log);

    public void Dispose()
    {
        PopupManager.StackClear();
        Bridges.Dispose();
        EngineRoot.Detach(Host.Context);
        Host.Dispose();
        GamecenterHelper.ResetProcessState();
        RemotePushManager.OnTokenReceived("");
        Zarne.Engine.Log.Enabled = false;
        Zarne.Engine.Log.Sink = (_, _) => { };
    }
}

/// <summary>The operating system's browser, refusing what the real opener refuses.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    /// <summary>As on a machine without xdg-open: every address fails to open.</summary>
    public bool NoOpener { get; set; }

    public void OpenUrl(string url)
    {
        if (NoOpener) throw new UrlOpenException(url, "xdg-open", new System.ComponentModel.Win32Exception(2, "No such file or directory"));
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
            throw new UrlNotAllowedException(url, "only http and https");
        Opened.Add(url);
    }
}

/// <summary>A native class that records every static call and answers from a table.</summary>
internal sealed class RecordingNativeClass(string className) : NativeClassStandIn(className)
{
    public List<string> Calls { get; } = new();
    public Dictionary<string, object?> Results { get; } = new();

    protected internal override object? Invoke(string method, string[] args)
    {
        Calls.Add(args.Length == 0 ? method : method + "(" + string.Join("|", args) + ")");
        return Results.GetValueOrDefault(method);
    }

    /// <summary>Puts this class in place of the installed native side, alone.</summary>
    public RecordingNativeClass Install()
    {
        KelmoorPlugins.Configure(new DesktopNativeRuntime().Register(this));
        return this;
    }
}
