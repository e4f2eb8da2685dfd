namespace Zarne.Engine.Text;

/// <summary>A file given as a font is not one we can read.</summary>
public sealed class FontFormatException : IOException
{
    public FontFormatException(string path, string reason)
        : base($"Font file '{path}' is not a usable TrueType/OpenType font: {reason}")
    {
        Path = path;
    }

    public string Path { get; }
}
