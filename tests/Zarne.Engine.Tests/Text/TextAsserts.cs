using Zarne.Engine.Text;

namespace Zarne.Engine.Tests.Text;

internal static class TextAsserts
{
    /// <summary>The visible characters of each shown line, as strings.</summary>
    public static string[] LineTexts(TextLayout layout, string visibleText) =>
        layout.Lines.Select(l => visibleText.Substring(l.FirstCharacter, l.CharacterCount).TrimEnd('\n')).ToArray();

    /// <summary>Sum of alpha in the atlas under a quad's UV rect.</summary>
    public static long AlphaUnder(GlyphAtlas atlas, GlyphQuad quad)
    {
        var image = atlas.Image;
        int x0 = (int)MathF.Round(quad.Uv.X * image.Width), y0 = (int)MathF.Round(quad.Uv.Y * image.Height);
        int x1 = (int)MathF.Round(quad.Uv.XMax * image.Width), y1 = (int)MathF.Round(quad.Uv.YMax * image.Height);
        long sum = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
                sum += image.Rgba[(y * image.Width + x) * 4 + 3];
        }
        return sum;
    }
}
