using Zarne.Engine.Core;

namespace Zarne.Engine.Rendering;

/// <summary>One recorded draw of the headless renderer: its node, screen rect (y up), colour, sorting order and text.</summary>
public sealed record DrawRecord(
    GameObject? Source,
    int SortingOrder,
    Rect Rect,
    Color Color,
    string? Text,
    int QuadCount,
    ITextureHandle Texture,
    Rect? Clip,
    BlendMode Blend)
{
    private string? _path;

    /// <summary>The material drawn with, if any.</summary>
    public Material? Material { get; init; }

    /// <summary>The render target drawn into; null for the screen.</summary>
    public ITextureHandle? Target { get; init; }

    /// <summary>The quads as submitted (target pixels, y up).</summary>
    public DrawQuad[] Quads { get; init; } = [];

    /// <summary>The node's path from its scene root, taken when first asked.</summary>
    public string Path => _path ??= Source?.Path ?? "";

    public override string ToString() => $"{Path} [{SortingOrder}] {Rect} {Color}{(Text is null ? "" : $" \"{Text}\"")}";
}
