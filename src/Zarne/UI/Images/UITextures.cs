using System.Runtime.CompilerServices;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.UI.Images;

/// <summary>
/// Engine textures for loaded texture assets, one per asset; the texture goes when the content layer
/// unloads its asset (with the view object that owns the load).
/// </summary>
public static class UITextures
{
    private static readonly ConditionalWeakTable<TextureData, Texture> textures = new();

    public static Texture? Of(TextureData? data, EngineContext context)
    {
        if (data is null || data.IsDisposed) return null;
        if (textures.TryGetValue(data, out var texture) && !texture.IsDisposed) return texture;
        texture = context.Textures.Create(data.Image, data.Name);
        textures.AddOrUpdate(data, texture);
        var made = texture;
        data.Disposed += _ => made.Dispose();
        return texture;
    }
}
