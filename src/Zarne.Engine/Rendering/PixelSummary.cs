namespace Zarne.Engine.Rendering;

/// <summary>
/// A texture's pixels shrunk to a small grid of cell averages (alpha-weighted colour, mean alpha), kept by the
/// headless renderer so a test can ask what colour a picture shows at a point without holding every pixel.
/// </summary>
public sealed class PixelSummary
{
    // A glyph atlas is summed again on every update: the grid stays small and each cell reads a few pixels.
    private const int MaxCells = 64;
    private const int SamplesPerSide = 3;

    private readonly Color[] _cells;

    private PixelSummary(int columns, int rows, Color[] cells)
    {
        Columns = columns;
        Rows = rows;
        _cells = cells;
    }

    public int Columns { get; }
    public int Rows { get; }

    public static PixelSummary Of(ImageData image)
    {
        int columns = Math.Clamp(image.Width, 1, MaxCells), rows = Math.Clamp(image.Height, 1, MaxCells);
        var cells = new Color[columns * rows];
        if (image.Width == 0 || image.Height == 0) return new PixelSummary(columns, rows, cells);
        var rgba = image.Rgba;
        for (int cy = 0; cy < rows; cy++)
        {
            for (int cx = 0; cx < columns; cx++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                int n = 0;
                for (int sy = 0; sy < SamplesPerSide; sy++)
                {
                    int y = Math.Min(image.Height - 1, (int)((cy + (sy + 0.5f) / SamplesPerSide) * image.Height / rows));
                    for (int sx = 0; sx < SamplesPerSide; sx++)
                    {
                        int x = Math.Min(image.Width - 1, (int)((cx + (sx + 0.5f) / SamplesPerSide) * image.Width / columns));
                        int i = (y * image.Width + x) * 4;
                        float pa = rgba[i + 3] / 255f;
                        r += rgba[i] / 255f * pa;
                        g += rgba[i + 1] / 255f * pa;
                        b += rgba[i + 2] / 255f * pa;
                        a += pa;
                        n++;
                    }
                }
                cells[cy * columns + cx] = a > 0 ? new Color(r / a, g / a, b / a, a / n) : Color.Clear;
            }
        }
        return new PixelSummary(columns, rows, cells);
    }

    /// <summary>The cell's colour at <paramref name="u"/>, <paramref name="v"/> (0..1, v up as meshes count it).</summary>
    public Color At(float u, float v)
    {
        int x = Math.Clamp((int)(u * Columns), 0, Columns - 1);
        int y = Math.Clamp((int)((1f - v) * Rows), 0, Rows - 1);
        return _cells[y * Columns + x];
    }

    /// <summary>The cell at column <paramref name="x"/>, row <paramref name="y"/> (rows top to bottom).</summary>
    public Color Cell(int x, int y) => _cells[y * Columns + x];
}
