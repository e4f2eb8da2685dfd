using System.Numerics;

namespace Zarne.Engine.Rendering;

/// <summary>
/// One textured, coloured quad in screen pixels (y up), corners bottom-left, top-left, top-right,
/// bottom-right. UVs are 0..1 with v up (v = 0 is the bottom row of the image).
/// </summary>
public readonly record struct DrawQuad(
    Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
    Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3,
    Color Color);
