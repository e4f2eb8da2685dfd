namespace Zarne.Engine.Text;

/// <summary>A visible character with the style the tags gave it.</summary>
internal struct StyledChar
{
    public char Char;
    public int SourceIndex;
    public Color Color;
    public int Size;
    public bool Bold;
    public bool Italic;
}
