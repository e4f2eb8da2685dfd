using Zarne.Engine.Rendering;

namespace Zarne.Engine.Skeletal.Components;

/// <summary>
/// A figure's data with the textures of its atlas pages, in page order: what figure components draw.
/// It owns the page textures: disposing it releases them (a figure still showing it draws nothing).
/// </summary>
public sealed class SkeletonDataAsset : IDisposable
{
    public SkeletonDataAsset(SkeletonData data, IReadOnlyList<Texture> pageTextures, float defaultMix = 0f)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(pageTextures);
        var pages = data.Atlas.Pages;
        if (pageTextures.Count != pages.Count)
        {
            throw new ArgumentException($"Figure '{data.Name}' has {pages.Count} atlas pages but {pageTextures.Count} textures were given",
                nameof(pageTextures));
        }

        Data = data;
        PageTextures = pageTextures;
        DefaultMix = defaultMix;
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Texture> PageTextures { get; }
    public float DefaultMix { get; }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        foreach (var texture in PageTextures) texture.Dispose();
    }

    /// <summary>
    /// Reads a figure file and makes its page textures from the PNG files it names, which
    /// <paramref name="readImage"/> returns by image name.
    /// </summary>
    public static SkeletonDataAsset Load(TextureFactory textures, string json, string source, Func<string, byte[]> readImage, float defaultMix = 0f)
    {
        ArgumentNullException.ThrowIfNull(textures);
        ArgumentNullException.ThrowIfNull(readImage);
        var data = SkeletonJson.Read(json, source);
        var list = new List<Texture>();
        try
        {
            foreach (var page in data.Atlas.Pages)
            {
                byte[] png;
                try { png = readImage(page.ImageName); }
                catch (Exception e) when (e is FileNotFoundException or KeyNotFoundException or DirectoryNotFoundException)
                {
                    throw new SkeletonDataException($"{source}: atlas image '{page.ImageName}' not found ({e.Message})");
                }
                var tex = textures.FromPng(png, page.ImageName);
                if (tex.Width != page.Width || tex.Height != page.Height)
                    Log.Warning($"{source}: atlas image '{page.ImageName}' is {tex.Width}x{tex.Height}, the file says {page.Width}x{page.Height}");
                list.Add(tex);
            }
        }
        catch
        {
            // the pages made before a broken one would otherwise stay on the device for good
            foreach (var made in list) made.Dispose();
            throw;
        }
        return new SkeletonDataAsset(data, list, defaultMix);
    }
}
