namespace Kelmoor;

/// <summary>
/// A component that takes the plug-ins' messages: the native side names the listener object, the
/// message and one text; the engine delivers it on the main thread.
/// </summary>
public interface INativeMessageReceiver
{
    /// <summary>False when this receiver has no message of that name.</summary>
    bool ReceiveNativeMessage(string message, string text);
}
