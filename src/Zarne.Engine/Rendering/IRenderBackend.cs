namespace Zarne.Engine.Rendering;

/// <summary>
/// The one drawing interface of every host. Coordinates are screen pixels of the game screen with y up
/// and the origin at the bottom-left; the backend maps them to its target.
/// </summary>
public interface IRenderBackend : IDisposable
{
    ITextureHandle CreateTexture(ImageData image);
    /// <summary>Replaces the pixels; the image must have the texture's size.</summary>
    void UpdateTexture(ITextureHandle texture, ImageData image);
    void DestroyTexture(ITextureHandle texture);
    ITextureHandle CreateRenderTarget(int width, int height);

    void BeginFrame(int width, int height, Color clear);
    void EndFrame();

    /// <summary>Draws into <paramref name="target"/> until <see cref="EndRenderTarget"/>.</summary>
    void BeginRenderTarget(ITextureHandle target, Color clear);
    void EndRenderTarget();

    /// <summary>Clips to the rect, intersected with the current clip, until the matching pop.</summary>
    void PushScissor(Rect screenRect);
    void PopScissor();

    void Draw(in DrawInfo info, ITextureHandle texture, ReadOnlySpan<DrawQuad> quads);

    /// <summary>Draws with a material's shader and values; null draws as the plain overload.</summary>
    void Draw(in DrawInfo info, ITextureHandle texture, ReadOnlySpan<DrawQuad> quads, Material? material);

    /// <summary>Raised at the end of <see cref="BeginFrame"/>: cameras draw the world here, under the UI.</summary>
    event Action? FrameStarted;

    /// <summary>The pixels of the frame drawn so far (valid between BeginFrame and EndFrame).</summary>
    ImageData CaptureScreen();
}
