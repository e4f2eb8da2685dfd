namespace Zarne.Bridges.Desktop;

/// <summary>How the native side answers: a named message with one text to the object of that name.</summary>
public interface INativeMessenger
{
    /// <summary>May be called from any thread; the message arrives on the main thread in a later frame.</summary>
    void SendMessage(string objectName, string message, string text);
}
