namespace Zarne.Engine.Skeletal;

/// <summary>A named rectangle of an atlas page, in pixels from the top left; U/V are 0..1 with V down the image.</summary>
public sealed class AtlasRegion
{
    public AtlasRegion(string name, AtlasPage page, int x, int y, int width, int height)
    {
        Name = name;
        Page = page;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        U = (float)x / page.Width;
        V = (float)y / page.Height;
        U2 = (float)(x + width) / page.Width;
        V2 = (float)(y + height) / page.Height;
    }

    public string Name { get; }
    public AtlasPage Page { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public float U { get; }
    public float V { get; }
    public float U2 { get; }
    public float V2 { get; }
}
