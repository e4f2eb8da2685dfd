using Raylib_cs;
using RColor = Raylib_cs.Color;
using RBlend = Raylib_cs.BlendMode;

namespace Zarne.Engine.Rendering;

/// <summary>
/// Draws through Raylib into the window's game screen (a viewport that may be letterboxed).
/// Screen pixels are y up; Raylib's are y down from the window's top-left.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderBackend
{
    private readonly Stack<Rect> _scissors = new();
    private readonly Stack<((int X, int Y, int H) Space, RaylibTexture? Target)> _targets = new();
    private RaylibTexture? _currentTarget;
    private readonly RaylibShaders _shaders = new();

    public event Action? FrameStarted;
    private (int X, int Y, int W, int H) _viewport;
    private (int X, int Y, int H) _space;
    private BlendMode _blend = BlendMode.Alpha;

    /// <summary>The game screen inside the window, in window pixels from the top-left.</summary>
    public void SetViewport(int x, int y, int width, int height) => _viewport = (x, y, width, height);

    public ITextureHandle CreateTexture(ImageData image)
    {
        fixed (byte* p = image.Rgba)
        {
            var img = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            if (tex.Id == 0) throw new InvalidOperationException($"Raylib could not create a {image.Width}x{image.Height} texture");
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return new RaylibTexture(tex, null);
        }
    }

    public void UpdateTexture(ITextureHandle texture, ImageData image)
    {
        var t = (RaylibTexture)texture;
        if (image.Width != t.Width || image.Height != t.Height)
            throw new ArgumentException($"Image {image.Width}x{image.Height} does not fit texture {t.Width}x{t.Height}");
        fixed (byte* p = image.Rgba) Raylib.UpdateTexture(t.Texture, p);
    }

    public void DestroyTexture(ITextureHandle texture)
    {
        var t = (RaylibTexture)texture;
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
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        Rlgl.DisableBackfaceCulling();
        _space = (_viewport.X, _viewport.Y, _viewport.H);
        Raylib.DrawRectangle(_viewport.X, _viewport.Y, _viewport.W, _viewport.H, ToRaylib(clear));
        _scissors.Clear();
        SetBlend(BlendMode.Alpha, force: true);
        FrameStarted?.Invoke();
    }

    public void EndFrame()
    {
        if (_scissors.Count > 0) { Raylib.EndScissorMode(); _scissors.Clear(); }
        Raylib.EndDrawing();
    }

    public void BeginRenderTarget(ITextureHandle target, Color clear)
    {
        var t = (RaylibTexture)target;
        if (t.Target is not { } rt) throw new ArgumentException("Not a render target", nameof(target));
        _targets.Push((_space, _currentTarget));
        if (_currentTarget is not null) Raylib.EndTextureMode();
        Raylib.BeginTextureMode(rt);
        Raylib.ClearBackground(ToRaylib(clear));
        _space = (0, 0, t.Height);
        _currentTarget = t;
    }

    public void EndRenderTarget()
    {
        Raylib.EndTextureMode();
        (_space, _currentTarget) = _targets.Pop();
        // Raylib has one texture mode at a time: go back into the target drawn before this one.
        if (_currentTarget?.Target is { } outer) Raylib.BeginTextureMode(outer);
    }

    public void PushScissor(Rect screenRect)
    {
        var r = _scissors.Count > 0 ? _scissors.Peek().Intersect(screenRect) : screenRect;
        _scissors.Push(r);
        ApplyScissor(r);
    }

    public void PopScissor()
    {
        _scissors.Pop();
        if (_scissors.Count > 0) ApplyScissor(_scissors.Peek());
        else Raylib.EndScissorMode();
    }

    private void ApplyScissor(Rect r)
    {
        int x = _space.X + (int)MathF.Floor(r.X);
        int y = _space.Y + (int)MathF.Floor(_space.H - r.YMax);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.Width)), Math.Max(0, (int)MathF.Ceiling(r.Height)));
    }

    public void Draw(in DrawInfo info, ITextureHandle texture, ReadOnlySpan<DrawQuad> quads, Material? material)
    {
        if (material is null || _shaders.Get(material.Shader) is not { } shader)
        {
            Draw(info, texture, quads);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader.Program);
        shader.Apply(material, texture);
        Draw(info, texture, quads);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    public void Draw(in DrawInfo info, ITextureHandle texture, ReadOnlySpan<DrawQuad> quads)
    {
        var t = (RaylibTexture)texture;
        SetBlend(info.Blend);
        bool bottomUp = t.BottomUp;
        float ox = _space.X, oy = _space.Y + _space.H;
        Rlgl.SetTexture(t.Texture.Id);
        const int Chunk = 256;
        for (int start = 0; start < quads.Length; start += Chunk)
        {
            int end = Math.Min(quads.Length, start + Chunk);
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = start; i < end; i++)
            {
                ref readonly var q = ref quads[i];
                var (r, g, b, a) = q.Color.ToBytes();
                Rlgl.Color4ub(r, g, b, a);
                // Top-left, bottom-left, bottom-right, top-right as Raylib lays its quads.
                Vertex(q.P1, q.Uv1, ox, oy, bottomUp);
                Vertex(q.P0, q.Uv0, ox, oy, bottomUp);
                Vertex(q.P3, q.Uv3, ox, oy, bottomUp);
                Vertex(q.P2, q.Uv2, ox, oy, bottomUp);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Vertex(System.Numerics.Vector2 p, System.Numerics.Vector2 uv, float ox, float oy, bool bottomUp)
    {
        Rlgl.TexCoord2f(uv.X, bottomUp ? uv.Y : 1f - uv.Y);
        Rlgl.Vertex2f(ox + p.X, oy - p.Y);
    }

    private void SetBlend(BlendMode mode, bool force = false)
    {
        if (mode == _blend && !force) return;
        _blend = mode;
        Raylib.EndBlendMode();
        Raylib.BeginBlendMode(mode switch
        {
            BlendMode.Additive => RBlend.Additive,
            BlendMode.Multiply => RBlend.Multiplied,
            BlendMode.Premultiplied => RBlend.AlphaPremultiply,
            _ => RBlend.Alpha,
        });
    }

    public ImageData CaptureScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        try
        {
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

    private static RColor ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }

    public void Dispose() => _shaders.Dispose();
}
