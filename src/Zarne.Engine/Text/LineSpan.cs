namespace Zarne.Engine.Text;

/// <summary>A line while it is being laid out: its characters [Start, End), width without trailing spaces, largest size.</summary>
internal struct LineSpan
{
    public int Start;
    public int End;
    public float Width;
    public int Size;
    public float Ascent;
    public float Descent;
    /// <summary>Distance from the text's top down to the baseline.</summary>
    public float BaselineDepth;
}
