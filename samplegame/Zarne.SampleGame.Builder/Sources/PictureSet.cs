namespace Zarne.SampleGame.Builder.Sources;

/// <summary>
/// Pictures of one asset folder (or of the image server), all of one size; <see cref="Titles"/> gives
/// the text drawn into a banner, logo or notice by its name.
/// </summary>
public sealed record PictureSet(string Folder, int Width, int Height, IReadOnlyList<string> Names, IReadOnlyDictionary<string, string>? Titles = null)
{
    /// <summary>Asset paths: folder + "/" + name.</summary>
    public IEnumerable<string> Paths => Names.Select(n => Folder + "/" + n);

    public string? TitleOf(string name) => Titles?.GetValueOrDefault(name);
}
