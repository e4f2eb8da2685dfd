/*
 * Replays a recorded list of renderer calls straight through Raylib and Rlgl, so a game frame can
 * be timed against its own drawing alone. The constructor copies the log's calls and vertices into
 * arrays, and Play walks the calls in recorded order, turning each back into the call it stands
 * for. Nothing is reloaded: textures, render targets and shaders are named by their recorded ids,
 * so they must still exist in the same graphics context when Play runs.
 */
using Raylib_cs;
using BlendMode = Raylib_cs.BlendMode;
using Op = Zarne.Engine.Rendering.RaylibCallLog.Op;
using RaylibCallLog = Zarne.Engine.Rendering.RaylibCallLog;
using Shader = Raylib_cs.Shader;

namespace Zarne.WindowFrameBench;

/// <summary>One recorded frame played back with nothing but Raylib calls: what drawing the frame costs by itself.</summary>
public sealed unsafe class FrameReplay(RaylibCallLog log)
{
    /// <summary>
    /// Copied once here, outside the timed Play, so the replay reads plain arrays and later changes
    /// to the log's lists don't reach it.
    /// </summary>
    private readonly RaylibCallLog.Call[] _calls = log.Calls.ToArray();
    private readonly RaylibCallLog.Vertex[] _vertices = log.Vertices.ToArray();

    public void Play()
    {
        var calls = _calls;
        var vertices = _vertices;
        // Start index of the open quad batch, set by Begin and read by the End that follows it.
        int first = 0;
        for (int i = 0; i < calls.Length; i++)
        {
            ref readonly var c = ref calls[i];
            switch (c.Op)
            {
                case Op.BeginDrawing: Raylib.BeginDrawing(); break;
                case Op.EndDrawing: Raylib.EndDrawing(); break;
                case Op.ClearBackground: Raylib.ClearBackground(new Color((byte)c.A, (byte)c.B, (byte)c.C, (byte)c.D)); break;
                case Op.DisableBackfaceCulling: Rlgl.DisableBackfaceCulling(); break;
                case Op.DrawRectangle:
                    // The four position fields are taken by the rectangle, so its colour is packed
                    // into Id with red in the lowest byte: 0xFF102030 gives red 0x30, green 0x20,
                    // blue 0x10, alpha 0xFF.
                    Raylib.DrawRectangle(c.A, c.B, c.C, c.D, new Color((byte)c.Id, (byte)(c.Id >> 8), (byte)(c.Id >> 16), (byte)(c.Id >> 24)));
                    break;
                case Op.BeginBlendMode: Raylib.BeginBlendMode((BlendMode)c.A); break;
                case Op.EndBlendMode: Raylib.EndBlendMode(); break;
                case Op.BeginScissorMode: Raylib.BeginScissorMode(c.A, c.B, c.C, c.D); break;
                case Op.EndScissorMode: Raylib.EndScissorMode(); break;
                case Op.BeginTextureMode:
                    Raylib.BeginTextureMode(new RenderTexture2D
                    {
                        Id = c.Id,
                        Texture = new Texture2D { Id = c.Id2, Width = c.A, Height = c.B, Format = (PixelFormat)c.C, Mipmaps = c.D },
                        Depth = new Texture2D { Id = c.Id3, Width = c.A, Height = c.B },
                    });
                    break;
                case Op.EndTextureMode: Raylib.EndTextureMode(); break;
                case Op.DrawRenderBatchActive: Rlgl.DrawRenderBatchActive(); break;
                case Op.BeginShaderMode: Raylib.BeginShaderMode(new Shader { Id = c.Id, Locs = (int*)c.Pointer }); break;
                case Op.SetShaderValue:
                    Raylib.SetShaderValue(new Shader { Id = c.Id, Locs = (int*)c.Pointer }, c.A, c.Value, ShaderUniformDataType.Vec4);
                    break;
                case Op.EndShaderMode: Raylib.EndShaderMode(); break;
                case Op.SetTexture: Rlgl.SetTexture(c.Id); break;
                case Op.CheckRenderBatchLimit: Rlgl.CheckRenderBatchLimit(c.A); break;
                case Op.Begin:
                    Rlgl.Begin(DrawMode.Quads);
                    first = c.A;
                    break;
                case Op.End:
                    // Begin and End carry vertex indices, the end exclusive: 8 and 16 send the
                    // quads at 8 and 12. A remainder of fewer than four vertices is not sent.
                    // Colour is set once per quad, from its first vertex.
                    for (int v = first; v + 3 < c.A; v += 4)
                    {
                        ref readonly var q = ref vertices[v];
                        Rlgl.Color4ub(q.R, q.G, q.B, q.A);
                        for (int k = 0; k < 4; k++)
                        {
                            ref readonly var p = ref vertices[v + k];
                            Rlgl.TexCoord2f(p.U, p.V);
                            Rlgl.Vertex2f(p.X, p.Y);
                        }
                    }
                    Rlgl.End();
                    break;
            }
        }
    }
}
