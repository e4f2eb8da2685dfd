namespace Zarne.Quest.Stage.Templates;

/// <summary>A picture of a gimmick, placed in the gimmick's box (centre x, y and size on the canvas).</summary>
public sealed record GimmickPartTemplate(string Name, string Picture, float X, float Y, float Width, float Height);
