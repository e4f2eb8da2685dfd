using Zarne.Engine.Core;

namespace Zarne.Engine.Rendering;

/// <summary>
/// The headless backend: textures keep their true sizes and every draw is recorded in order, so
/// tests can ask what the last frame showed.
/// </summary>
public sealed class RecordingRenderer : IRenderBackend
{
    private List<DrawRecord> _building = new();
    private List<DrawRecord> _last = new();
    private readonly Stack<Rect> _scissors = new();
    private readonly Stack<ITextureHandle> _targets = new();
    private List<DrawRecord> _targetBuilding = new();
    private List<DrawRecord> _targetLast = new();

    /// <summary>The draws of the last finished frame, in draw order.</summary>
    public IReadOnlyList<DrawRecord> Records => _last;
    /// <summary>The draws into render targets up to the end of the last frame, in draw order.</summary>
    public IReadOnlyList<DrawRecord> TargetRecords => _targetLast;
    /// <summary>Every render target begun, in order, with its size (kept across frames).</summary>
    public List<ITextureHandle> TargetsBegun { get; } = new();
    public event Action? FrameStarted;
    public int FramesRendered { get; private set; }
    public int LiveTextures { get; private set; }
    /// <summary>When false only counts are kept; for measuring submission alone.</summary>
    public bool KeepRecords { get; set; } = true;
    public int LastFrameQuadCount { get; private set; }
    private int _quads;

    public ITextureHandle CreateTexture(ImageData image)
    {
        LiveTextures++;
        return new RecordedTexture(image.Width, image.Height, false) { Pixels = PixelSummary.Of(image) };
    }

    public void UpdateTexture(ITextureHandle texture, ImageData image)
    {
        if (image.Width != texture.Width || image.Height != texture.Height)
            throw new ArgumentException($"Image {image.Width}x{image.Height} does not fit texture {texture.Width}x{texture.Height}");
        if (texture is RecordedTexture recorded) recorded.Pixels = PixelSummary.Of(image);
    }

    /// <summary>What a texture's pixels look like, shrunk; null for a render target, whose pixels are never drawn here.</summary>
    public static PixelSummary? PixelsOf(ITextureHandle texture) => (texture as RecordedTexture)?.Pixels;

    public void DestroyTexture(ITextureHandle texture) => LiveTextures--;

    public ITextureHandle CreateRenderTarget(int width, int height)
    {
        LiveTextures++;
        return new RecordedTexture(width, height, true);
    }

    public void BeginFrame(int width, int height, Color clear)
    {
        _building.Clear();
        _scissors.Clear();
        _quads = 0;
        FrameStarted?.Invoke();
    }

    public void EndFrame()
    {
        (_last, _building) = (_building, _last);
        (_targetLast, _targetBuilding) = (_targetBuilding, _targetLast);
        _targetBuilding.Clear();
        LastFrameQuadCount = _quads;
        FramesRendered++;
    }

    public void BeginRenderTarget(ITextureHandle target, Color clear)
    {
        if (target is not RecordedTexture { IsTarget: true }) throw new ArgumentException("Not a render target", nameof(target));
        _targets.Push(target);
        TargetsBegun.Add(target);
    }

    public void EndRenderTarget() => _targets.Pop();

    public void PushScissor(Rect screenRect) =>
        _scissors.Push(_scissors.Count > 0 ? _scissors.Peek().Intersect(screenRect) : screenRect);

    public void PopScissor() => _scissors.Pop();

    public void Draw(in DrawInfo info, ITextureHandle texture, ReadOnlySpan<DrawQuad> quads) => Draw(info, texture, quads, null);

    public void Draw(in DrawInfo info, ITextureHandle texture, ReadOnlySpan<DrawQuad> quads, Material? material)
    {
        _quads += quads.Length;
        if (!KeepRecords) return;
        var target = _targets.Count > 0 ? _targets.Peek() : null;
        var record = new DrawRecord(info.Source, info.SortingOrder, info.Bounds, info.Color, info.Text, quads.Length,
            texture, _scissors.Count > 0 ? _scissors.Peek() : null, info.Blend)
        {
            Material = material,
            Target = target,
            Quads = quads.ToArray(),
        };
        (target is null ? _building : _targetBuilding).Add(record);
    }

    public ImageData CaptureScreen() =>
        throw new NotSupportedException("The headless renderer records draws and has no pixels; take screenshots with the window host");

    public IEnumerable<DrawRecord> For(GameObject node) => _last.Where(r => r.Source == node);

    public void Dispose() { }

    private sealed record RecordedTexture(int Width, int Height, bool IsTarget) : ITextureHandle
    {
        public PixelSummary? Pixels { get; set; }
    }
}
