namespace Zarne.Engine.Text;

// STAND-IN until the text layer lands: a plain white atlas; glyphs draw as boxes.
public sealed class GlyphAtlas
{
    internal GlyphAtlas() => Image = Zarne.Engine.Rendering.TextureFactory.SolidImage(4, 4, Color.White);

    public ImageData Image { get; }
    public int Version { get; } = 1;
}
