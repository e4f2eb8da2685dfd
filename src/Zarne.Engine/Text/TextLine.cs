namespace Zarne.Engine.Text;

/// <summary>One laid-out line: its characters, its baseline and extent in the layout rect's space.</summary>
public readonly record struct TextLine(int FirstCharacter, int CharacterCount, float X, float Baseline, float Width, float Ascent, float Descent)
{
    public float Top => Baseline + Ascent;
    public float Bottom => Baseline - Descent;
}
