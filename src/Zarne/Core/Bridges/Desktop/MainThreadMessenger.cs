using System.Reactive.Concurrency;
using Kelmoor;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Bridges.Desktop;

/// <summary>
/// Delivers the native side's messages on the engine's main thread, one frame later at the earliest,
/// to the receivers on the first active object of that name (the kept objects first, then the scene's).
/// </summary>
public sealed class MainThreadMessenger : INativeMessenger
{
    private readonly EngineContext _context;

    public MainThreadMessenger(EngineContext context) => _context = context ?? throw new ArgumentNullException(nameof(context));

    public void SendMessage(string objectName, string message, string text)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(message);
        // Due one tick after now, so it never runs in the frame that sent it.
        _context.Schedulers.MainThread.Schedule(TimeSpan.FromTicks(1), () => Deliver(objectName, message, text ?? ""));
    }

    private void Deliver(string objectName, string message, string text)
    {
        if (Find(objectName) is not { } target)
        {
            Log.Warning($"SendMessage {message}: no active object named \"{objectName}\"");
            return;
        }
        var handled = false;
        foreach (var receiver in target.GetComponents<INativeMessageReceiver>())
            handled |= receiver.ReceiveNativeMessage(message, text);
        if (!handled) Log.Warning($"SendMessage {message} has no receiver on \"{objectName}\"");
    }

    private GameObject? Find(string name) =>
        _context.Scenes.Persistent.Roots.Concat(_context.Scenes.ActiveScene.Roots)
            .Select(t => t.GameObject)
            .FirstOrDefault(go => go.Name == name && go.ActiveInHierarchy && !go.IsDestroyed);
}
