using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using RBlend = Zarne.Engine.Rendering.BlendMode;

namespace Zarne.Engine.Skeletal.Components;

/// <summary>
/// What the UI and world figure components share: the figure, one material per atlas page (the fill-colour
/// shader), the draw list of the frame and the off-screen square the figure is drawn into when it fades
/// as one picture. The square exists only while needed and goes with its component.
/// </summary>
internal sealed class FigureHost
{
    private readonly EngineContext _context;
    private RenderTexture? _offscreen;
    private DrawQuad[] _buffer = new DrawQuad[32];

    public FigureHost(EngineContext context) => _context = context;

    public SkeletonDataAsset? Asset { get; private set; }
    public SkeletonFigure? Figure { get; private set; }
    public Material[] PageMaterials { get; private set; } = [];
    public FigureDrawList? DrawList { get; private set; }

    /// <summary>Size of the off-screen square this frame; 0 when the figure draws directly.</summary>
    public int OffscreenSize { get; private set; }
    public RenderTexture? OffscreenTexture => _offscreen;

    public void Initialize(SkeletonDataAsset? asset)
    {
        Asset = asset;
        DrawList = null;
        if (asset is null)
        {
            Figure = null;
            PageMaterials = [];
            return;
        }
        if (Figure is null) Figure = new SkeletonFigure(asset.Data, asset.DefaultMix);
        else Figure.Initialize(asset.Data, asset.DefaultMix);
        var shader = Shader.Find(ShaderNames.SkeletonFill)!;
        PageMaterials = asset.PageTextures.Select((t, i) => new Material(shader) { MainTexture = t, Name = $"{asset.Data.Name} page {i}" }).ToArray();
    }

    public void SetFillColor(Color color)
    {
        foreach (var m in PageMaterials) m.SetColor("_FillColor", color);
    }

    public bool HasFill => PageMaterials.Any(m => m.GetColor("_FillColor").A > 0f);

    /// <summary>Builds the frame's draw list; <paramref name="singlePictureOnly"/> sends anything that cannot be
    /// drawn as one plain textured mesh (pages, fill, blend modes) through the off-screen square.</summary>
    public FigureDrawList? Build(bool singlePictureOnly, float pixelsPerUnit)
    {
        if (Figure is null) { OffscreenSize = 0; return DrawList = null; }
        Figure.DrawSettings.PixelsPerUnit = pixelsPerUnit;
        var list = Figure.BuildDrawList();
        int size = list.OffscreenSize;
        if (size == 0 && singlePictureOnly && list.Quads.Count > 0 && !IsSinglePicture(list))
        {
            size = Figure.DrawSettings.OffscreenSize > 0 ? Figure.DrawSettings.OffscreenSize
                : SkeletonDrawBuilder.PickOffscreenSize(list.Bounds.Width * pixelsPerUnit, list.Bounds.Height * pixelsPerUnit);
        }
        if (list.Quads.Count == 0) size = 0;
        OffscreenSize = size;
        if (size == 0) ReleaseOffscreen();
        return DrawList = list;
    }

    private bool IsSinglePicture(FigureDrawList list)
    {
        if (HasFill) return false;
        int page = list.Quads[0].PageIndex;
        foreach (var q in list.Quads)
            if (q.PageIndex != page || q.BlendMode != BlendMode.Normal) return false;
        return true;
    }

    /// <summary>Draws the figure into its square so that its bounds fill it.</summary>
    public void RenderOffscreen(IRenderBackend backend, GameObject source)
    {
        if (OffscreenSize == 0 || DrawList is not { } list || Asset is null) return;
        if (_offscreen is { } old && (old.IsDisposed || old.Width != OffscreenSize))
        {
            old.Dispose();
            _offscreen = null;
        }
        _offscreen ??= _context.Textures.CreateRenderTexture(OffscreenSize, OffscreenSize, $"{source.Name} figure");
        var b = list.Bounds;
        float sx = b.Width > 0 ? OffscreenSize / b.Width : 1f, sy = b.Height > 0 ? OffscreenSize / b.Height : 1f;
        var m = Matrix4x4.CreateTranslation(-b.X, -b.Y, 0) * Matrix4x4.CreateScale(sx, sy, 1f);
        backend.BeginRenderTarget(_offscreen.Handle, Color.Clear);
        try
        {
            DrawGroups(backend, source, 0, m, Color.White, premultipliedTarget: true);
        }
        finally
        {
            backend.EndRenderTarget();
        }
    }

    /// <summary>Draws the quads directly through <paramref name="toTarget"/>, one draw per page and blend run.</summary>
    public void DrawGroups(IRenderBackend backend, GameObject source, int sortingOrder, in Matrix4x4 toTarget, Color multiply, bool premultipliedTarget = false)
    {
        if (DrawList is not { } list || Asset is null) return;
        var quads = list.Quads;
        int start = 0;
        while (start < quads.Count)
        {
            int page = quads[start].PageIndex;
            var blend = quads[start].BlendMode;
            int end = start + 1;
            while (end < quads.Count && quads[end].PageIndex == page && quads[end].BlendMode == blend) end++;
            if (_buffer.Length < end - start) _buffer = new DrawQuad[Math.Max(end - start, _buffer.Length * 2)];
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int i = start; i < end; i++)
            {
                var d = ToDrawQuad(quads[i], toTarget, multiply);
                _buffer[i - start] = d;
                min = Vector2.Min(min, Vector2.Min(Vector2.Min(d.P0, d.P1), Vector2.Min(d.P2, d.P3)));
                max = Vector2.Max(max, Vector2.Max(Vector2.Max(d.P0, d.P1), Vector2.Max(d.P2, d.P3)));
            }
            var texture = Asset.PageTextures[page];
            // content unloaded under a figure not yet gone: nothing to draw with
            if (!texture.IsDisposed)
            {
                backend.Draw(new DrawInfo(source, sortingOrder, Rect.FromMinMax(min, max), multiply, null, ToBackend(blend)),
                    texture.Handle, _buffer.AsSpan(0, end - start), PageMaterials[page]);
            }
            start = end;
        }
    }

    /// <summary>The fill shader writes premultiplied colour; additive pictures add it.</summary>
    private static RBlend ToBackend(BlendMode mode) => mode switch
    {
        BlendMode.Additive or BlendMode.Screen => RBlend.Additive,
        BlendMode.Multiply => RBlend.Multiply,
        _ => RBlend.Premultiplied,
    };

    public static DrawQuad ToDrawQuad(in FigureQuad q, in Matrix4x4 m, Color multiply)
    {
        var r = q.Region;
        // Regions count V down the image; draw quads count it up.
        float u0 = r.U, u1 = r.U2, vTop = 1f - r.V, vBottom = 1f - r.V2;
        return new DrawQuad(
            Vector2.Transform(q.BottomLeft, m), Vector2.Transform(q.TopLeft, m), Vector2.Transform(q.TopRight, m), Vector2.Transform(q.BottomRight, m),
            new(u0, vBottom), new(u0, vTop), new(u1, vTop), new(u1, vBottom), q.Color * multiply);
    }

    public void ReleaseOffscreen()
    {
        _offscreen?.Dispose();
        _offscreen = null;
    }
}
