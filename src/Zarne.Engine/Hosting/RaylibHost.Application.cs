/*
 * Quit only sets a flag, which Run checks between frames; frame rate and clipboard go to Raylib.
 */
using Raylib_cs;

namespace Zarne.Engine.Hosting;

public sealed partial class RaylibHost
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            // Negative rates reach Raylib as 0, its unlimited setting; the getter still returns
            // them unchanged.
            Raylib.SetTargetFPS(value > 0 ? value : 0);
        }
    }

    public string GetClipboardText() => Raylib.GetClipboardText_() ?? "";

    public void SetClipboardText(string text) => Raylib.SetClipboardText(text ?? "");
}
