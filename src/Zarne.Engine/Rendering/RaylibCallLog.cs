using System.Numerics;

namespace Zarne.Engine.Rendering;

/// <summary>
/// The Raylib calls the window renderer made for one frame, in order, with their values: a bench replays them
/// with bare Raylib calls in the same window to see what the game's own work costs beside the drawing.
/// </summary>
public sealed class RaylibCallLog
{
    public enum Op : byte
    {
        BeginDrawing, EndDrawing, ClearBackground, DisableBackfaceCulling, DrawRectangle, BeginBlendMode, EndBlendMode,
        BeginScissorMode, EndScissorMode, BeginTextureMode, EndTextureMode, DrawRenderBatchActive,
        BeginShaderMode, SetShaderValue, EndShaderMode, SetTexture, CheckRenderBatchLimit, Begin, End,
    }

    /// <summary>
    /// One call. Rects and colours use <see cref="A"/>–<see cref="D"/>; a render target is its frame buffer, texture,
    /// depth, width and height; a shader its program and uniform locations; <see cref="Op.Begin"/> names its vertices.
    /// </summary>
    public readonly record struct Call(Op Op, int A = 0, int B = 0, int C = 0, int D = 0, uint Id = 0, uint Id2 = 0, uint Id3 = 0, nint Pointer = 0,
        Vector4 Value = default);

    /// <summary>A vertex as given to Raylib: texture coordinates, position in window pixels and colour.</summary>
    public readonly record struct Vertex(float U, float V, float X, float Y, byte R, byte G, byte B, byte A);

    private readonly List<Call> _calls = new();
    private readonly List<Vertex> _vertices = new();
    private uint _lastTexture;

    public IReadOnlyList<Call> Calls => _calls;
    public IReadOnlyList<Vertex> Vertices => _vertices;

    /// <summary>Draws whose texture differs from the draw before (each one a draw call of its own in Raylib's batch).</summary>
    public int TextureSwitches { get; private set; }

    /// <summary>The renderer's draws (batches of quads) in the frame.</summary>
    public int Draws { get; private set; }

    public int Quads => _vertices.Count / 4;

    internal void Add(Call call)
    {
        if (call.Op == Op.SetTexture && call.Id != 0)
        {
            Draws++;
            if (call.Id != _lastTexture && Draws > 1) TextureSwitches++;
            _lastTexture = call.Id;
        }
        _calls.Add(call);
    }

    /// <summary>A <see cref="Op.Begin"/> of quads: the vertices that follow until its end are listed with it.</summary>
    internal void BeginQuads(int first) => _calls.Add(new Call(Op.Begin, A: first));

    internal void EndQuads() => _calls.Add(new Call(Op.End, A: _vertices.Count));

    internal int VertexCount => _vertices.Count;

    internal void AddVertex(in Vertex v) => _vertices.Add(v);
}
