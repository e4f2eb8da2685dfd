using System.Numerics;
using Zarne.Engine.Hosting;

namespace Zarne.Tests.UI;

/// <summary>
/// A headless engine with a scene canvas set-up, the error dialogs installed and a fresh popup stack.
/// Tests using it touch process-wide state, so they run in the static-state collection.
/// </summary>
internal sealed class UiTestBed : IDisposable
{
    public readonly List<string> Sounds = new();
    public int ToTitle;

    public UiTestBed(Vector2? screen = null, float screenDpi = CanvasManager.DesktopDpi)
    {
        Host = new HeadlessHost(screenSize: screen);
        EngineRoot.Attach(Host.Context);
        PopupManager.StackClear();
        LocalPreferences.Store = Preferences;
        UISound.Player = Sounds.Add;
        ErrorDialogPresenter.Install();
        ErrorHandler.ReturnToTitle = () => ToTitle++;
        Canvas = CanvasManager.Build(Host.Context, screenDpi);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }
    public CanvasManager Canvas { get; }

    /// <summary>The live popup layer on this host, for the screens under test to be given and the tests to read.</summary>
    public IPopups Popups { get; } = new Zarne.Wiring.LivePopups();
    public MemoryPreferences Preferences { get; } = new();

    /// <summary>Runs frames for the given seconds of the fixed 1/60 s step.</summary>
    public void Wait(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f) + 1);

    public void WaitOpen(PopupBase popup) => Host.RunUntil(() => popup.IsOpen, 60, $"{popup.Name} open");

    /// <summary>The texts drawn in the last frame, in draw order.</summary>
    public IReadOnlyList<string> DrawnTexts() =>
        Host.DrawList.Where(r => !string.IsNullOrEmpty(r.Text) && r.Color.A > 0).Select(r => r.Text!).ToList();

    public void Dispose()
    {
        PopupManager.StackClear();
        ErrorHandler.Presenter = null;
        ErrorHandler.ReturnToTitle = () => { };
        UISound.Player = _ => { };
        DeviceBackButtonManager.Routes = null;
        EngineRoot.Detach(Host.Context);
        Host.Dispose();
    }
}
