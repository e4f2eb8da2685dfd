namespace Zarne.Engine.Text;

// STAND-IN until the text layer lands: checks the file and hands out a plain atlas.
public sealed class Font : IDisposable
{
    private Font(string path) => Path = path;

    public string Path { get; }
    public GlyphAtlas Atlas { get; } = new();

    public static Font Load(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Font file not found: {path}", path);
        return new Font(path);
    }

    public void Dispose() { }
}
