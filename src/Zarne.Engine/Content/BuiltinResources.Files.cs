/*
 * Turns a resource path that Load has already checked, and a requested type, into a new asset read
 * from disk. Load calls Read only after a cache miss and keeps what it returns. Read picks the
 * file extensions for the type and lets Resolve find the file; atlases go on through ReadAtlas,
 * which also loads their image.
 */
namespace Zarne.Engine.Content;

public sealed partial class BuiltinResources
{
    /// <summary>
    /// The order is a priority: with both ja.txt and ja.json shipped, "ja" gives ja.txt.
    /// </summary>
    private static readonly string[] TextExtensions = [".txt", ".bytes", ".json", ".xml", ".csv"];

    private LoadedAsset? Read(string path, Type type)
    {
        if (type == typeof(TextAsset))
            return Resolve(path, TextExtensions) is { } f ? new TextAsset(path, File.ReadAllBytes(f)) : null;
        if (type == typeof(SkeletonJson))
            return Resolve(path, [".skel.json", ".json"]) is { } f ? new SkeletonJson(path, File.ReadAllBytes(f)) : null;
        if (type == typeof(AnimatorControllerJson))
            return Resolve(path, [".controller.json", ".json"]) is { } f ? new AnimatorControllerJson(path, File.ReadAllBytes(f)) : null;
        if (type == typeof(TextureData))
            return Resolve(path, [".png"]) is { } f ? new TextureData(path, File.ReadAllBytes(f)) : null;
        if (type == typeof(SpriteAtlasData))
            return Resolve(path, [".atlas.json"]) is { } f ? ReadAtlas(path, f) : null;
        if (type == typeof(ShaderSource))
        {
            // Either stage alone is enough; the result is null only when both files are missing.
            string? vs = Resolve(path, [".vs"]), fs = Resolve(path, [".fs"]);
            return vs == null && fs == null ? null
                : new ShaderSource(path, vs == null ? null : File.ReadAllText(vs), fs == null ? null : File.ReadAllText(fs));
        }
        throw new NotSupportedException($"built-in resources cannot load {type.Name} ({path})");
    }

    private SpriteAtlasData ReadAtlas(string path, string file)
    {
        var doc = ContentJson.Parse<AtlasFileJson>(File.ReadAllBytes(file), file);
        // The image name is relative to the atlas's own folder: "Atlases/Common" with image
        // "c.png" reads Atlases/c.png under Root.
        string folder = Path.GetDirectoryName(path.Replace('/', Path.DirectorySeparatorChar)) ?? "";
        if (!ArchivePath.IsSafe(doc.Image)) throw new ContentFormatException($"{file}: image '{doc.Image}' is not a safe relative path");
        string image = Path.Combine(Root, folder, doc.Image);
        if (!File.Exists(image)) throw new ContentFormatException($"{file}: atlas image not found: {image}");
        return new SpriteAtlasData(path, new TextureData(path, File.ReadAllBytes(image)), doc.Sprites.Select(s => s.ToSprite(file)));
    }

    /// <summary>The shipped file for a path: the path itself when it names a file, else the path with the first extension found.</summary>
    private string? Resolve(string path, string[] extensions, bool anyExactFile = false)
    {
        string basePath = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar));
        // Without anyExactFile, only a listed extension makes the path count as a full file name.
        // A named file that is missing still falls through, so "ja.json" is then tried as
        // "ja.json.txt" and so on.
        bool named = anyExactFile ? Path.HasExtension(path) : extensions.Any(e => path.EndsWith(e, StringComparison.OrdinalIgnoreCase));
        if (named && File.Exists(basePath)) return basePath;
        return extensions.Select(e => basePath + e).FirstOrDefault(File.Exists);
    }
}
