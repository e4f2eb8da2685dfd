using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Raylib_cs;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.Rendering;
using Zarne.Engine.Time;
using Zarne.Engine.UI;

namespace Zarne.Engine.Hosting;

/// <summary>
/// The desktop host: a resizable Raylib window with the game screen letterboxed into it, real time,
/// device input and the Raylib renderer. Raylib allows one window per process.
/// </summary>
public sealed partial class RaylibHost : IEngineHost, IApplicationHost, IDisposable
{
    /// <summary>How long a display that does not answer (a server resetting, say) is waited for.</summary>
    private static readonly TimeSpan DisplayPatience = TimeSpan.FromSeconds(5);

    private readonly RaylibHostOptions _options;
    private readonly StopwatchClock _clock = new();
    private readonly RaylibRenderer _renderer = new();
    private readonly RaylibInputSource _input;
    private readonly ServiceProvider _services;
    private int _targetFrameRate;
    private bool _disposed;

    public RaylibHost(RaylibHostOptions? options = null, Action<IServiceCollection>? configure = null)
    {
        _options = options ?? new RaylibHostOptions();
        _input = new RaylibInputSource(this);
        Raylib.SetTraceLogLevel(Log.Enabled ? TraceLogLevel.Warning : TraceLogLevel.Error);
        if (_options.Resizable) Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        try
        {
            _services = WhileTheWindowOpens.Make(() => MakeEngine(configure), OpenWindow);
        }
        catch
        {
            // An engine that could not be made takes its window with it: Raylib allows one per process.
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
            throw;
        }
        Context = _services.GetRequiredService<EngineContext>();
    }

    // Touches neither the window nor Raylib: it runs on a pool thread while the window opens.
    private ServiceProvider MakeEngine(Action<IServiceCollection>? configure)
    {
        var services = new ServiceCollection();
        services.AddZarneEngine(this);
        configure?.Invoke(services);
        var provider = services.BuildServiceProvider(new ServiceProviderOptions { ValidateScopes = true });
        try
        {
            var context = provider.GetRequiredService<EngineContext>();
            // The shipped font's file is read and parsed here too, not in the first frame that draws a text.
            if (File.Exists(AssetPath.Resolve(FontLibrary.DefaultFontPath))) _ = context.Fonts.Default;
            _options.MakeWhileOpening?.Invoke(provider);
            return provider;
        }
        catch
        {
            provider.Dispose();
            throw;
        }
    }

    private void OpenWindow()
    {
        using (X11DisplayHold.Acquire(null, DisplayPatience))
            Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("Raylib could not open a window (is a display available?)");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the back key, not quit.
        Raylib.SetWindowMinSize(320, 180);
        TargetFrameRate = _options.TargetFrameRate;
        UpdateViewport();
    }

    public EngineContext Context { get; }
    public IServiceProvider Services => _services;
    public int FramesRun { get; private set; }
    public int ErrorCount { get; private set; }
    public Exception? FirstError { get; private set; }

    /// <summary>Input to play over the device's on given frames.</summary>
    public InputScript? Script { get => _input.Script; set => _input.Script = value; }

    /// <summary>The game screen in window pixels from the top-left.</summary>
    public (int X, int Y, int Width, int Height) Viewport { get; private set; }

    public IClock Clock => _clock;
    public IInputSource Input => _input;
    public IRenderBackend Renderer => _renderer;
    public IApplicationHost Application => this;
    public Vector2 ScreenSize => new(Viewport.Width, Viewport.Height);

    public void OnFrameException(Exception exception)
    {
        ErrorCount++;
        FirstError ??= exception;
        // An exception out of a frame is a fault; say so even with the log off.
        System.Console.Error.WriteLine(exception);
    }

    /// <summary>Runs frames until the window closes, quit is asked for, or <paramref name="maxFrames"/> ran.</summary>
    public void Run(int? maxFrames = null)
    {
        while (!QuitRequested && !Raylib.WindowShouldClose() && (maxFrames is null || FramesRun < maxFrames))
            RunFrame();
    }

    public void RunFrame()
    {
        UpdateViewport();
        Context.ReportFocus(Raylib.IsWindowFocused());
        Context.Loop.RunFrame();
        // the start-up bench times the first frame against a bare program's by this line
        if (FramesRun == 0) Log.Info("Window: first frame shown");
        FramesRun++;
    }

    /// <summary>Saves the next drawn frame (the whole window) as PNG.</summary>
    public void SaveScreenshotOfNextFrame(string path, Action<ImageData>? inspect = null)
    {
        IDisposable? hook = null;
        hook = Context.Loop.Register(FramePhase.AfterRender, () =>
        {
            hook!.Dispose();
            var image = _renderer.CaptureScreen();
            PngEncoder.Save(image, path);
            inspect?.Invoke(image);
        });
    }

    private void UpdateViewport()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (!_options.Letterbox || w <= 0 || h <= 0)
        {
            Viewport = (0, 0, Math.Max(1, w), Math.Max(1, h));
        }
        else
        {
            float s = MathF.Min(w / _options.AspectWidth, h / _options.AspectHeight);
            int vw = Math.Max(1, (int)MathF.Round(_options.AspectWidth * s)), vh = Math.Max(1, (int)MathF.Round(_options.AspectHeight * s));
            Viewport = ((w - vw) / 2, (h - vh) / 2, vw, vh);
        }
        _renderer.SetViewport(Viewport.X, Viewport.Y, Viewport.Width, Viewport.Height);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Context.Dispose();
        _services.Dispose();
        Raylib.CloseWindow();
    }
}
