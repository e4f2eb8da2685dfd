namespace Zarne.Engine.Skeletal;

/// <summary>How a figure is to be drawn, beyond its pose.</summary>
public sealed class FigureDrawSettings
{
    /// <summary>Whole-figure alpha; below 1 the figure is drawn through an off-screen texture.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Colour blended over the figure by its alpha; transparent black draws the figure as it is.</summary>
    public Color FillColor { get; set; } = Color.Clear;

    /// <summary>Size of the off-screen square when fading; 0 picks it from the figure's bounds.</summary>
    public int OffscreenSize { get; set; }

    /// <summary>Pixels of the off-screen texture per skeleton unit, for picking its size.</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    public FigureSpace Space { get; set; } = FigureSpace.World;
    public int SortingOrder { get; set; }
    public float DepthOffset { get; set; }
}
