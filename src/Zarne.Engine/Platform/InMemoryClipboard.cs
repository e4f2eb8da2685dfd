namespace Zarne.Engine.Platform;

/// <summary>A clipboard private to the process: the headless host, and the window host before its window exists.</summary>
public sealed class InMemoryClipboard : IClipboard
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }
}
