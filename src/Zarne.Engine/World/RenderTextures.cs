using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.Engine.World;

/// <summary>Makes render textures that an object owns: they are released when it is destroyed.</summary>
public static class RenderTextures
{
    /// <summary>Whether the backend can draw into textures of <paramref name="format"/>.</summary>
    public static bool SupportsFormat(RenderTextureFormat format) => format != RenderTextureFormat.ARGB4444;

    /// <summary>
    /// A render texture of <paramref name="width"/> × <paramref name="height"/>. The window backend always gives
    /// it a depth buffer; <paramref name="depth"/> records what was asked for. With an owner, destroying the
    /// owner releases it.
    /// </summary>
    public static RenderTexture Create(EngineContext context, int width, int height, bool depth = false,
        RenderTextureFormat format = RenderTextureFormat.Default, GameObject? owner = null, string name = "RenderTexture")
    {
        ArgumentNullException.ThrowIfNull(context);
        if (!SupportsFormat(format)) throw new NotSupportedException($"Render textures in {format} are not supported; ask {nameof(SupportsFormat)} first");
        var rt = context.Textures.CreateRenderTexture(width, height, depth ? name + " (depth)" : name);
        if (owner is not null) ReleaseWith(owner, rt);
        return rt;
    }

    /// <summary>Disposes <paramref name="texture"/> when <paramref name="owner"/> is destroyed.</summary>
    public static void ReleaseWith(GameObject owner, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(texture);
        if (owner.IsDestroyed) { texture.Dispose(); return; }
        owner.DestroyedStream.Subscribe(new ReleaseObserver(texture));
    }

    private sealed class ReleaseObserver(Texture texture) : IObserver<System.Reactive.Unit>
    {
        public void OnNext(System.Reactive.Unit value) => texture.Dispose();
        public void OnCompleted() => texture.Dispose();
        public void OnError(Exception error) => texture.Dispose();
    }
}
