/*
 * Queues plain draws and sends them to Raylib grouped by texture, while draws whose material has a
 * loaded program go out at once. Queue copies quads into shared arrays, and Flush sends them
 * through DrawQuads in the order DrawBatchOrder gives. A queued draw remembers neither clip nor
 * target, so the methods that change these call Flush first. The space in _space turns y-up
 * coordinates into Raylib's y-down ones; BeginFrame takes it from the viewport, so SetViewport has
 * to come earlier, and render targets replace it until they end. With a log set, drawing calls are
 * also recorded for replay.
 */
using System.Diagnostics;
using Raylib_cs;
using Call = Zarne.Engine.Rendering.RaylibCallLog.Call;
using Op = Zarne.Engine.Rendering.RaylibCallLog.Op;
using RBlend = Raylib_cs.BlendMode;
using RColor = Raylib_cs.Color;

namespace Zarne.Engine.Rendering;

/// <summary>
/// Draws through Raylib into the window's game screen (a viewport that may be letterboxed).
/// Screen pixels are y up; Raylib's are y down from the window's top-left.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderBackend
{
    private readonly Stack<Rect> _scissors = new();
    /// <summary>
    /// Holds the space and target that were current before each open BeginRenderTarget, for
    /// EndRenderTarget to restore; a null target means the window.
    /// </summary>
    private readonly Stack<((int X, int Y, int H) Space, RaylibTexture? Target)> _targets = new();
    private RaylibTexture? _currentTarget;
    private readonly RaylibShaders _shaders = new();

    public event Action? FrameStarted;
    private (int X, int Y, int W, int H) _viewport;
    /// <summary>
    /// Left, top and height of the area drawn into: a point at height p lands at Y + H - p, so with
    /// Y = 40 and H = 720 a height of 100 becomes row 660.
    /// </summary>
    private (int X, int Y, int H) _space;
    private BlendMode _blend = BlendMode.Alpha;
    private RaylibCallLog? _log;
    private readonly DrawBatchOrder _order = new();
    /// <summary>
    /// Slot i belongs to the i-th draw added to _order since the last Flush, so both must be filled
    /// and emptied together.
    /// </summary>
    private PendingDraw[] _pending = new PendingDraw[64];
    /// <summary>
    /// The quads of the queued draws packed end to end; a PendingDraw finds its own by First and
    /// Count.
    /// </summary>
    private DrawQuad[] _pendingQuads = new DrawQuad[1024];
    private int _pendingQuadCount;
    private int[] _drawOrder = new int[64];

    private struct PendingDraw
    {
        public RaylibTexture Texture;
        public BlendMode Blend;
        public int First;
        public int Count;
    }

    /// <summary>
    /// Whether plain draws between two changes of clip, target or shader are sent grouped by texture where their order
    /// cannot show (see <see cref="DrawBatchOrder"/>): fewer draw calls for the same picture.
    /// </summary>
    public bool SortsByTexture { get; set; } = true;
    private bool _timing;
    private long _timingStart;

    /// <summary>Set, it lists every Raylib call with its values until set to null (a bench replays the frame).</summary>
    public RaylibCallLog? Recording { get => _log; set => _log = value; }

    /// <summary>Whether the time spent inside this renderer's calls is added to <see cref="TicksInRenderer"/>.</summary>
    public bool MeasuresTime { get; set; }

    /// <summary>Stopwatch ticks spent in the renderer's calls while <see cref="MeasuresTime"/> is on: what is not the game's own work.</summary>
    public long TicksInRenderer { get; set; }

    /// <summary>
    /// Starts the clock for one public call. There is a single start stamp, so calls must not nest:
    /// helpers such as Queue and Flush leave timing to their caller. Copying MeasuresTime keeps a
    /// span whole if the setting changes halfway.
    /// </summary>
    private void Enter()
    {
        _timing = MeasuresTime;
        if (_timing) _timingStart = Stopwatch.GetTimestamp();
    }

    private void Leave()
    {
        if (_timing) TicksInRenderer += Stopwatch.GetTimestamp() - _timingStart;
        _timing = false;
    }

    /// <summary>The game screen inside the window, in window pixels from the top-left.</summary>
    public void SetViewport(int x, int y, int width, int height) => _viewport = (x, y, width, height);

    public ITextureHandle CreateTexture(ImageData image)
    {
        // The array is pinned only for this block, which is enough because Raylib uploads the
        // pixels before returning.
        fixed (byte* p = image.Rgba)
        {
            var img = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            if (tex.Id == 0) throw new InvalidOperationException($"Raylib could not create a {image.Width}x{image.Height} texture");
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            // Filtered at its edge a picture takes its own edge pixels, not the far side's: pieces laid side by side meet with no line.
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return new RaylibTexture(tex, null);
        }
    }

    public void UpdateTexture(ITextureHandle texture, ImageData image)
    {
        Flush();
        var t = (RaylibTexture)texture;
        // The upload takes its size from the texture and reads from a bare pointer, so a smaller
        // image would be read past its end.
        if (image.Width != t.Width || image.Height != t.Height)
            throw new ArgumentException($"Image {image.Width}x{image.Height} does not fit texture {t.Width}x{t.Height}");
        fixed (byte* p = image.Rgba) Raylib.UpdateTexture(t.Texture, p);
    }

    public void DestroyTexture(ITextureHandle texture)
    {
        Flush();
        var t = (RaylibTexture)texture;
        // Unloading a render texture also frees its colour texture and depth buffer, so the colour
        // texture is not unloaded a second time.
        if (t.Target is { } rt) Raylib.UnloadRenderTexture(rt);
        else Raylib.UnloadTexture(t.Texture);
    }

    public ITextureHandle CreateRenderTarget(int width, int height)
    {
        var rt = Raylib.LoadRenderTexture(width, height);
        if (rt.Id == 0) throw new InvalidOperationException($"Raylib could not create a {width}x{height} render texture");
        return new RaylibTexture(rt.Texture, rt);
    }

    public void BeginFrame(int width, int height, Color clear)
    {
        Enter();
        Raylib.BeginDrawing();
        // The whole window goes black first and only the viewport gets the clear colour, which
        // leaves black bars around a letterboxed game.
        Raylib.ClearBackground(RColor.Black);
        Rlgl.DisableBackfaceCulling();
        _space = (_viewport.X, _viewport.Y, _viewport.H);
        var fill = ToRaylib(clear);
        Raylib.DrawRectangle(_viewport.X, _viewport.Y, _viewport.W, _viewport.H, fill);
        if (_log is { } log)
        {
            log.Add(new Call(Op.BeginDrawing));
            log.Add(new Call(Op.ClearBackground, 0, 0, 0, 255));
            log.Add(new Call(Op.DisableBackfaceCulling));
            log.Add(new Call(Op.DrawRectangle, _viewport.X, _viewport.Y, _viewport.W, _viewport.H, Id: Pack(fill)));
        }
        _scissors.Clear();
        // Forced so that Raylib's blend mode is set afresh, whatever _blend remembers from the
        // last frame.
        SetBlend(BlendMode.Alpha, force: true);
        Leave();
        // Raised after Leave, so time spent in handlers is not counted and a handler may call the
        // renderer without overwriting a running stamp.
        FrameStarted?.Invoke();
    }

    public void EndFrame()
    {
        Enter();
        Flush();
        // Clips left open are closed here. Raylib holds one scissor at a time, so one call ends it
        // however many are stacked.
        if (_scissors.Count > 0)
        {
            Raylib.EndScissorMode();
            _log?.Add(new Call(Op.EndScissorMode));
            _scissors.Clear();
        }
        _log?.Add(new Call(Op.EndDrawing));
        Raylib.EndDrawing();
        Leave();
    }

    public void BeginRenderTarget(ITextureHandle target, Color clear)
    {
        var t = (RaylibTexture)target;
        // Checked before anything is flushed or pushed, so a wrong handle leaves the state as it
        // was.
        if (t.Target is not { } rt) throw new ArgumentException("Not a render target", nameof(target));
        Enter();
        Flush();
        _targets.Push((_space, _currentTarget));
        if (_currentTarget is not null)
        {
            Raylib.EndTextureMode();
            _log?.Add(new Call(Op.EndTextureMode));
        }
        BeginTextureMode(rt);
        var fill = ToRaylib(clear);
        Raylib.ClearBackground(fill);
        _log?.Add(new Call(Op.ClearBackground, fill.R, fill.G, fill.B, fill.A));
        // A target has no viewport offset: its own height alone turns y around until
        // EndRenderTarget restores the outer space.
        _space = (0, 0, t.Height);
        _currentTarget = t;
        Leave();
    }

    public void EndRenderTarget()
    {
        Enter();
        // Must run before the pop, because DrawQuads reads _space as it sends and these quads were
        // placed in the target's space.
        Flush();
        Raylib.EndTextureMode();
        _log?.Add(new Call(Op.EndTextureMode));
        (_space, _currentTarget) = _targets.Pop();
        // Raylib has one texture mode at a time: go back into the target drawn before this one.
        if (_currentTarget?.Target is { } outer) BeginTextureMode(outer);
        Leave();
    }

    /// <summary>
    /// Serves both the first entry and the return to an outer target. It does not clear, so an
    /// outer target keeps what was drawn before the nested one.
    /// </summary>
    private void BeginTextureMode(RenderTexture2D rt)
    {
        Raylib.BeginTextureMode(rt);
        _log?.Add(new Call(Op.BeginTextureMode, rt.Texture.Width, rt.Texture.Height, (int)rt.Texture.Format, rt.Texture.Mipmaps, rt.Id, rt.Texture.Id,
            rt.Depth.Id));
    }

    public void PushScissor(Rect screenRect)
    {
        Enter();
        Flush();
        // The stored clip is already cut by the ones around it, so a nested clip cannot widen its
        // parent and PopScissor needs only the new top. A clip spanning x 50 to 150 inside one
        // spanning 0 to 100 is kept as 50 to 100.
        var r = _scissors.Count > 0 ? _scissors.Peek().Intersect(screenRect) : screenRect;
        _scissors.Push(r);
        ApplyScissor(r);
        Leave();
    }

    public void PopScissor()
    {
        Enter();
        Flush();
        _scissors.Pop();
        if (_scissors.Count > 0)
        {
            ApplyScissor(_scissors.Peek());
        }
        else
        {
            Raylib.EndScissorMode();
            _log?.Add(new Call(Op.EndScissorMode));
        }
        Leave();
    }

    private void ApplyScissor(Rect r)
    {
        // The top edge in y-up space becomes the first row in y-down. With _space.Y = 0, H = 720
        // and a rect from 100 to 150.5, y is floor(569.5) = 569 and h is ceil(50.5) = 51, ending
        // at row 620. A negative size becomes 0, an empty clip.
        int x = _space.X + (int)MathF.Floor(r.X);
        int y = _space.Y + (int)MathF.Floor(_space.H - r.YMax);
        int w = Math.Max(0, (int)MathF.Ceiling(r.Width)), h = Math.Max(0, (int)MathF.Ceiling(r.Height));
        Raylib.BeginScissorMode(x, y, w, h);
        _log?.Add(new Call(Op.BeginScissorMode, x, y, w, h));
    }

    public void Draw(in DrawInfo info, ITextureHandle texture, ReadOnlySpan<DrawQuad> quads, Material? material)
    {
        Enter();
        // Without a material, or with a shader that has no program of its own, the draw is queued
        // like a plain one and the material's values are not used.
        if (material is null || _shaders.Get(material.Shader) is not { } shader)
        {
            Queue(info, texture, quads);
            Leave();
            return;
        }
        // Queued draws come before this one in the picture, so they are sent first; emptying
        // Raylib's batch next keeps them clear of the new program and its uniforms.
        Flush();
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader.Program);
        if (_log is { } log)
        {
            log.Add(new Call(Op.DrawRenderBatchActive));
            log.Add(new Call(Op.BeginShaderMode, Id: shader.Program.Id, Pointer: (nint)shader.Program.Locs));
        }
        shader.Apply(material, texture, _log);
        DrawQuads((RaylibTexture)texture, info.Blend, quads);
        // Raylib only collects vertices until its batch is drawn, so the batch must go out while
        // this program and these uniform values are still set.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        if (_log is { } after)
        {
            after.Add(new Call(Op.DrawRenderBatchActive));
            after.Add(new Call(Op.EndShaderMode));
        }
        Leave();
    }

    public void Draw(in DrawInfo info, ITextureHandle texture, ReadOnlySpan<DrawQuad> quads)
    {
        Enter();
        Queue(info, texture, quads);
        Leave();
    }

    private void Queue(in DrawInfo info, ITextureHandle texture, ReadOnlySpan<DrawQuad> quads)
    {
        var t = (RaylibTexture)texture;
        // With sorting off nothing is queued and the quads go straight to Raylib.
        if (!SortsByTexture)
        {
            DrawQuads(t, info.Blend, quads);
            return;
        }
        // An empty draw shows nothing, and BoundsOf needs at least one quad to give a real box.
        if (quads.Length == 0) return;
        int n = _order.Count;
        if (_pending.Length == n) Array.Resize(ref _pending, n * 2);
        // Grows to double or to the exact need, whichever is larger: with 1024 slots, 1000 of them
        // used, 3000 new quads give max(2048, 4000) = 4000.
        if (_pendingQuads.Length < _pendingQuadCount + quads.Length)
            Array.Resize(ref _pendingQuads, Math.Max(_pendingQuads.Length * 2, _pendingQuadCount + quads.Length));
        // The span belongs to the caller and cannot be kept until Flush, hence the copy.
        quads.CopyTo(_pendingQuads.AsSpan(_pendingQuadCount));
        _pending[n] = new PendingDraw { Texture = t, Blend = info.Blend, First = _pendingQuadCount, Count = quads.Length };
        _pendingQuadCount += quads.Length;
        _order.Add(t, info.Blend, BoundsOf(quads));
    }

    /// <summary>Sends the queued draws, grouped by texture where their order cannot show.</summary>
    private void Flush()
    {
        int n = _order.Count;
        if (n == 0) return;
        // The old indices are not carried over, since the order is worked out anew for each flush.
        if (_drawOrder.Length < n) _drawOrder = new int[Math.Max(n, _drawOrder.Length * 2)];
        var order = _drawOrder.AsSpan(0, n);
        // Fills the span with indices into _pending; draws 0, 1, 2 could come out as 0, 2, 1 when
        // 0 and 2 share a texture and 2 does not touch 1.
        _order.Order(order);
        foreach (int i in order)
        {
            ref var d = ref _pending[i];
            DrawQuads(d.Texture, d.Blend, _pendingQuads.AsSpan(d.First, d.Count));
            // The array outlives the flush, so the reference is dropped to avoid keeping a texture
            // object alive.
            d.Texture = null!;
        }
        _order.Clear();
        _pendingQuadCount = 0;
    }

    /// <summary>
    /// Takes all four corners of each quad, because in a rotated or mirrored one any corner may be
    /// the outermost.
    /// </summary>
    private static Rect BoundsOf(ReadOnlySpan<DrawQuad> quads)
    {
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        foreach (ref readonly var q in quads)
        {
            min = System.Numerics.Vector2.Min(min, System.Numerics.Vector2.Min(System.Numerics.Vector2.Min(q.P0, q.P1), System.Numerics.Vector2.Min(q.P2,
                q.P3)));
            max = System.Numerics.Vector2.Max(max, System.Numerics.Vector2.Max(System.Numerics.Vector2.Max(q.P0, q.P1), System.Numerics.Vector2.Max(q.P2,
                q.P3)));
        }
        return Rect.FromMinMax(min, max);
    }

    private void DrawQuads(RaylibTexture t, BlendMode blend, ReadOnlySpan<DrawQuad> quads)
    {
        var log = _log;
        SetBlend(blend);
        bool bottomUp = t.BottomUp;
        float ox = _space.X, oy = _space.Y + _space.H;
        Rlgl.SetTexture(t.Texture.Id);
        log?.Add(new Call(Op.SetTexture, Id: t.Texture.Id));
        const int Chunk = 256;
        // Quads go out in runs of at most 256, so 600 become 256, 256 and 88. Room for a run's
        // vertices is checked before Begin, so that a full batch is drawn between runs and not
        // inside one.
        for (int start = 0; start < quads.Length; start += Chunk)
        {
            int end = Math.Min(quads.Length, start + Chunk);
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            Rlgl.Begin(DrawMode.Quads);
            if (log is not null)
            {
                log.Add(new Call(Op.CheckRenderBatchLimit, (end - start) * 4));
                // Begin records the index of its first vertex and EndQuads the count after its
                // last, which together mark the run's slice of the vertex list.
                log.BeginQuads(log.VertexCount);
            }
            for (int i = start; i < end; i++)
            {
                ref readonly var q = ref quads[i];
                var (r, g, b, a) = q.Color.ToBytes();
                Rlgl.Color4ub(r, g, b, a);
                // Top-left, bottom-left, bottom-right, top-right as Raylib lays its quads.
                Vertex(q.P1, q.Uv1, ox, oy, bottomUp, log, r, g, b, a);
                Vertex(q.P0, q.Uv0, ox, oy, bottomUp, log, r, g, b, a);
                Vertex(q.P3, q.Uv3, ox, oy, bottomUp, log, r, g, b, a);
                Vertex(q.P2, q.Uv2, ox, oy, bottomUp, log, r, g, b, a);
            }
            Rlgl.End();
            log?.EndQuads();
        }
        Rlgl.SetTexture(0);
        // RaylibCallLog.Add counts only non-zero ids as draws, so this reset does not raise its
        // totals.
        log?.Add(new Call(Op.SetTexture, Id: 0));
    }

    private static void Vertex(System.Numerics.Vector2 p, System.Numerics.Vector2 uv, float ox, float oy, bool bottomUp,
        RaylibCallLog? log, byte r, byte g, byte b, byte a)
    {
        // Uploaded images have their top row first, so v is flipped (0.25 becomes 0.75); render
        // targets are stored bottom-up and keep theirs. The oy value is the area's bottom edge,
        // from which heights are subtracted.
        float u = uv.X, v = bottomUp ? uv.Y : 1f - uv.Y, x = ox + p.X, y = oy - p.Y;
        // Raylib attaches the current texture coordinate and colour to a vertex when it is given,
        // so Vertex2f has to come last.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
        log?.AddVertex(new RaylibCallLog.Vertex(u, v, x, y, r, g, b, a));
    }

    private void SetBlend(BlendMode mode, bool force = false)
    {
        // An unchanged mode makes no Raylib call, so neighbouring draws with the same blend can
        // stay in one batch.
        if (mode == _blend && !force) return;
        _blend = mode;
        var blend = mode switch
        {
            BlendMode.Additive => RBlend.Additive,
            BlendMode.Multiply => RBlend.Multiplied,
            BlendMode.Premultiplied => RBlend.AlphaPremultiply,
            _ => RBlend.Alpha,
        };
        Raylib.EndBlendMode();
        Raylib.BeginBlendMode(blend);
        if (_log is { } log)
        {
            log.Add(new Call(Op.EndBlendMode));
            log.Add(new Call(Op.BeginBlendMode, (int)blend));
        }
    }

    public ImageData CaptureScreen()
    {
        // Both the renderer's own queue and Raylib's batch must be emptied, or the picture would
        // lack the latest draws.
        Flush();
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        try
        {
            // The conversion guarantees four bytes per pixel, on which the length of the copy
            // below depends. The copy is needed because the finally block frees Raylib's memory.
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[img.Width * img.Height * 4];
            new ReadOnlySpan<byte>(img.Data, rgba.Length).CopyTo(rgba);
            return new ImageData(img.Width, img.Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    /// <summary>
    /// Red takes the lowest byte and alpha the highest, so opaque red packs to 0xFF0000FF.
    /// </summary>
    private static uint Pack(RColor c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    private static RColor ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }

    /// <summary>
    /// Frees the shader programs only; textures and targets are released one by one through
    /// DestroyTexture.
    /// </summary>
    public void Dispose() => _shaders.Dispose();
}
