namespace Zarne.Engine.Hosting;

/// <summary>An application host kept in memory (headless runs): quitting is recorded, the clipboard is a field.</summary>
public sealed class SimpleApplicationHost : IApplicationHost
{
    private string _clipboard = "";

    public bool QuitRequested { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    public void Quit() => QuitRequested = true;
    public string GetClipboardText() => _clipboard;
    public void SetClipboardText(string text) => _clipboard = text ?? "";
}
