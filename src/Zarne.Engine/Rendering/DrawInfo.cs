namespace Zarne.Engine.Rendering;

/// <summary>What a batch of quads comes from: its node, sorting order, screen bounds, colour and text.</summary>
public readonly record struct DrawInfo(
    Zarne.Engine.Core.GameObject? Source,
    int SortingOrder,
    Rect Bounds,
    Color Color,
    string? Text,
    BlendMode Blend);
