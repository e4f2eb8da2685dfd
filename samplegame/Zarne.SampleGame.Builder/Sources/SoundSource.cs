namespace Zarne.SampleGame.Builder.Sources;

/// <summary>
/// "sounds.json": cue sheets given outright, and sheets made once per character or per unit of the
/// master data, whose names hold "{0}" for the id.
/// </summary>
public sealed record SoundSource(IReadOnlyList<CueSheetDefinition> Sheets, IReadOnlyList<CueSheetDefinition> PerCharacter,
    IReadOnlyList<CueSheetDefinition> PerUnit)
{
    public const string FileName = "sounds.json";

    public static SoundSource Read(string sourceFolder) => SourceJson.Read<SoundSource>(Path.Combine(sourceFolder, FileName));

    /// <summary>Every sheet: the given ones, then per character, then per unit, ids in master order.</summary>
    public IReadOnlyList<CueSheetDefinition> Expand(IEnumerable<int> characterIds, IEnumerable<int> unitIds)
    {
        var sheets = new List<CueSheetDefinition>(Sheets);
        foreach (var id in characterIds) sheets.AddRange(PerCharacter.Select(t => For(t, id)));
        foreach (var id in unitIds) sheets.AddRange(PerUnit.Select(t => For(t, id)));
        var repeated = sheets.GroupBy(s => s.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (repeated != null) throw new SampleGameSourceException($"{FileName}: the cue sheet {repeated.Key} is made twice");
        return sheets;
    }

    private static CueSheetDefinition For(CueSheetDefinition template, int id)
    {
        var text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The pitch moves with the id, so the placeholders of two characters sound apart.
        var shift = 1 + (id % 7) / 14.0;
        return new CueSheetDefinition(template.Name.Replace("{0}", text, StringComparison.Ordinal),
            [.. template.Cues.Select(c => c with { Name = c.Name.Replace("{0}", text, StringComparison.Ordinal), Frequency = c.Frequency * shift })]);
    }
}
