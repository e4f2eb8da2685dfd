namespace Zarne.Engine.Hosting;

/// <summary>What the application may ask of its host: quit, the frame rate and the clipboard.</summary>
public interface IApplicationHost
{
    /// <summary>Ends the application after the current frame.</summary>
    void Quit();
    bool QuitRequested { get; }
    /// <summary>Frames per second the host aims for; 0 or less leaves it unlimited.</summary>
    int TargetFrameRate { get; set; }
    string GetClipboardText();
    void SetClipboardText(string text);
}
