namespace Zarne.SampleGame.Builder.Sources;

/// <summary>Placeholder pictures of one asset folder (or of the image server), all of one size.</summary>
public sealed record PictureSet(string Folder, int Width, int Height, IReadOnlyList<string> Names)
{
    /// <summary>Asset paths: folder + "/" + name.</summary>
    public IEnumerable<string> Paths => Names.Select(n => Folder + "/" + n);
}
