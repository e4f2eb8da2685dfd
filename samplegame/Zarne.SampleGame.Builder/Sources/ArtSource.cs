namespace Zarne.SampleGame.Builder.Sources;

/// <summary>
/// "art.json": the placeholder pictures. <see cref="Bundles"/> are asset paths (one bundle per
/// picture, as resource loading expects); <see cref="Images"/> are names on the image server.
/// </summary>
public sealed record ArtSource(IReadOnlyList<PictureSet> Bundles, IReadOnlyList<PictureSet> Images)
{
    public const string FileName = "art.json";

    public static ArtSource Read(string sourceFolder)
    {
        var art = SourceJson.Read<ArtSource>(Path.Combine(sourceFolder, FileName));
        foreach (var set in art.Bundles.Concat(art.Images))
        {
            if (set.Width is < 1 or > 2048 || set.Height is < 1 or > 2048)
                throw new SampleGameSourceException($"{FileName}: the pictures of {set.Folder} need a size from 1 to 2048, not {set.Width} x {set.Height}");
        }
        return art;
    }

    public IEnumerable<string> BundlePaths => Bundles.SelectMany(b => b.Paths);
    public IEnumerable<string> ImageNames => Images.SelectMany(b => b.Paths);
}
