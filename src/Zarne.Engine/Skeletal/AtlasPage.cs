namespace Zarne.Engine.Skeletal;

/// <summary>One image of a figure's atlas; renderers load its texture by <see cref="ImageName"/> and may swap
/// its material by <see cref="Index"/> (a weapon drawn from the second page).</summary>
public sealed class AtlasPage(int index, string imageName, int width, int height)
{
    public int Index { get; } = index;
    public string ImageName { get; } = imageName;
    public int Width { get; } = width;
    public int Height { get; } = height;
}
