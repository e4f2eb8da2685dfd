using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.Engine.World;

/// <summary>What a renderer draws through for one camera: world space to the target's pixels (y up).</summary>
public sealed class WorldDrawContext
{
    private DrawQuad[] _buffer = new DrawQuad[16];

    internal WorldDrawContext(IRenderBackend backend, TextureFactory textures) { Backend = backend; Textures = textures; }

    public IRenderBackend Backend { get; }
    public TextureFactory Textures { get; }
    public Camera Camera { get; internal set; } = null!;
    public Matrix4x4 WorldToTarget { get; internal set; }

    /// <summary>A buffer of at least <paramref name="count"/> quads for one draw.</summary>
    public Span<DrawQuad> Rent(int count)
    {
        if (_buffer.Length < count) _buffer = new DrawQuad[Math.Max(count, _buffer.Length * 2)];
        return _buffer.AsSpan(0, count);
    }

    /// <summary>Draws quads already in target pixels.</summary>
    public void Draw(GameObject source, int sortingOrder, Color color, Texture? texture, ReadOnlySpan<DrawQuad> quads,
        Material? material, BlendMode blend = BlendMode.Alpha)
    {
        if (quads.Length == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly var q in quads)
        {
            min = Vector2.Min(min, Vector2.Min(Vector2.Min(q.P0, q.P1), Vector2.Min(q.P2, q.P3)));
            max = Vector2.Max(max, Vector2.Max(Vector2.Max(q.P0, q.P1), Vector2.Max(q.P2, q.P3)));
        }
        var info = new DrawInfo(source, sortingOrder, Rect.FromMinMax(min, max), color, null, blend);
        Backend.Draw(info, (texture ?? Textures.White).Handle, quads, material);
    }
}
