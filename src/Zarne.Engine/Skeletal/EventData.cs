namespace Zarne.Engine.Skeletal;

/// <summary>A named event a figure's animations can send, with default values.</summary>
public sealed record EventData(string Name, int Int = 0, float Float = 0f, string String = "");
