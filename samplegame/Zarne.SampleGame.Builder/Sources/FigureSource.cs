namespace Zarne.SampleGame.Builder.Sources;

/// <summary>
/// "figures.json": the look of every unit (by unit id) and of every enemy model (by model id), the
/// evolved look of the units that change look when they evolve (by unit id), and the clerks who stand
/// in the workshop and the shop without being units a player holds (standing figures only).
/// </summary>
public sealed record FigureSource(IReadOnlyList<FigureLook> Units, IReadOnlyList<FigureLook> Enemies, IReadOnlyList<FigureLook>? Evolved = null,
    IReadOnlyList<FigureLook>? Clerks = null)
{
    public IReadOnlyList<FigureLook> EvolvedLooks => Evolved ?? [];

    public IReadOnlyList<FigureLook> ClerkLooks => Clerks ?? [];

    public const string FileName = "figures.json";

    public static FigureSource Read(string sourceFolder)
    {
        var figures = SourceJson.Read<FigureSource>(Path.Combine(sourceFolder, FileName));
        foreach (var look in figures.Units.Concat(figures.Enemies).Concat(figures.EvolvedLooks).Concat(figures.ClerkLooks))
        {
            if (look.Height is < 0.5f or > 1.5f || look.Build is < 0.5f or > 1.5f)
                throw new SampleGameSourceException($"{FileName}: figure {look.Id} needs a height and build from 0.5 to 1.5");
            if (look.Kind is not ("human" or "drone")) throw new SampleGameSourceException($"{FileName}: figure {look.Id} has an unknown kind '{look.Kind}'");
        }
        var twice = figures.Units.GroupBy(u => u.Id).Concat(figures.Enemies.GroupBy(e => e.Id)).Concat(figures.EvolvedLooks.GroupBy(e => e.Id))
            .Concat(figures.Units.Concat(figures.ClerkLooks).GroupBy(u => u.Id))
            .FirstOrDefault(g => g.Count() > 1);
        if (twice != null) throw new SampleGameSourceException($"{FileName}: figure {twice.Key} is given twice");
        return figures;
    }

    public FigureLook? Unit(int unitId) => Units.FirstOrDefault(u => u.Id == unitId);
    public FigureLook? Enemy(int modelId) => Enemies.FirstOrDefault(e => e.Id == modelId);
    public FigureLook? EvolvedUnit(int unitId) => EvolvedLooks.FirstOrDefault(u => u.Id == unitId);
    public FigureLook? Clerk(int unitId) => ClerkLooks.FirstOrDefault(u => u.Id == unitId);
}
