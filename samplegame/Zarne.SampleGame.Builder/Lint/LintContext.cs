/*
 * Holds what the checks need to test references: the source data, the bundle names of the pictures
 * and scripts that exist, and the cues of each sound sheet. The constructor builds these lookups
 * once, and the checks then call Ref, Asset, Sheet, Cue and Period with a text saying where the
 * value stands. A failed test adds a line to the problem list and does not throw, so one run can
 * gather many problems.
 */
using System.Globalization;
using Zarne.Master;
using Zarne.Master.Framework;
using Zarne.SampleGame.Builder.Figures;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Lint;

/// <summary>The sources under check and the problems found so far, with the lookups the checks share.</summary>
internal sealed class LintContext
{
    private readonly List<string> _problems = [];
    /// <summary>
    /// Holds bundle names, not asset paths, so a path must go through ContentPaths.BundleNameOf
    /// before it is looked up.
    /// </summary>
    private readonly HashSet<string> _assets;
    private readonly Dictionary<string, HashSet<string>> _cues;

    public LintContext(SampleGameSource source)
    {
        // Must come first, because Rows reads the master data through Source in the next
        // statement.
        Source = source;
        var figures = FigureSet.PathsOf(source.Figures, Rows<Weapon>(Weapon.Table).Select(w => w.category));
        // Figures, enemy skill figures and scenario scripts count as assets beside the art's own
        // bundles, so HasAsset can answer for all of them.
        _assets = new HashSet<string>(source.Art.BundlePaths.Concat(figures).Concat(Effects.EnemySkillFigures.PathsOf(source)).Concat(
            source.Scenarios.Scripts.Keys).Select(ContentPaths.BundleNameOf), StringComparer.Ordinal);
        // Two sheets of the same name make ToDictionary throw, while a cue named twice within a
        // sheet is simply kept once.
        _cues = source.CueSheets().ToDictionary(s => s.Name, s => s.Cues.Select(c => c.Name).ToHashSet(StringComparer.Ordinal), StringComparer.Ordinal);
    }

    public SampleGameSource Source { get; }
    public IReadOnlyList<string> Problems => _problems;
    public IEnumerable<string> CueSheetNames => _cues.Keys;

    /// <summary>
    /// Nothing is read until the result is enumerated, and a row that is not a T throws then. The
    /// type and the table must therefore belong together.
    /// </summary>
    public IEnumerable<T> Rows<T>(IMasterTable table) where T : class => Source.Master.Of(table).Cast<T>();

    public HashSet<int> Ids<T>(IMasterTable table, Func<T, int> key) where T : class => Rows<T>(table).Select(key).ToHashSet();

    public HashSet<(int, int)> Pairs<T>(IMasterTable table, Func<T, (int, int)> key) where T : class => Rows<T>(table).Select(key).ToHashSet();

    public void Fail(string problem) => _problems.Add(problem);

    /// <summary>The id names a row of the target; 0 stands for none where <paramref name="zeroIsNone"/>.</summary>
    public void Ref(string where, int id, HashSet<int> target, string targetName, bool zeroIsNone = false)
    {
        // Zero passes only where the caller allows it; otherwise it is looked up like any other
        // id.
        if (zeroIsNone && id == 0) return;
        if (!target.Contains(id)) Fail($"{where} = {id}: no {targetName} row has this id");
    }

    public void Ref(string where, (int, int) key, HashSet<(int, int)> target, string targetName)
    {
        if (!target.Contains(key)) Fail($"{where} = {key}: no {targetName} row has this key");
    }

    public void Asset(string where, string assetPath)
    {
        if (!_assets.Contains(ContentPaths.BundleNameOf(assetPath))) Fail($"{where}: the picture {assetPath} is not in {ArtSource.FileName}");
    }

    public bool HasAsset(string assetPath) => _assets.Contains(ContentPaths.BundleNameOf(assetPath));

    public void Asset(string where, string folder, int id) => Asset(where, folder + "/" + id.ToString(CultureInfo.InvariantCulture));

    public void Sheet(string where, string sheet)
    {
        if (!_cues.ContainsKey(sheet)) Fail($"{where}: the cue sheet {sheet} is not in {SoundSource.FileName}");
    }

    public void Cue(string where, string sheet, string cue)
    {
        // A missing sheet is reported alone, without a second problem for the cue that cannot be
        // looked up.
        if (!_cues.TryGetValue(sheet, out var cues)) Fail($"{where}: the cue sheet {sheet} is not in {SoundSource.FileName}");
        else if (!cues.Contains(cue)) Fail($"{where}: the cue sheet {sheet} has no cue {cue}");
    }

    /// <summary>
    /// Parses both texts and passes them to the overload below. A text that cannot be parsed
    /// becomes a problem with the parser's message, and the order of the two times is then not
    /// checked.
    /// </summary>
    public void Period(string where, string startText, string endText)
    {
        DateTime? start, end;
        try
        {
            start = MasterDataUtil.StringToDateTime(startText);
            end = MasterDataUtil.StringToDateTime(endText);
        }
        catch (Exception e)
        {
            Fail($"{where}: {e.Message}");
            return;
        }
        Period(where, start, end);
    }

    public void Period(string where, DateTime? start, DateTime? end)
    {
        // A period open on either side passes. Equal times fail, since such a period would have no
        // length.
        if (start is { } s && end is { } e && e <= s) Fail($"{where}: the period ends ({e:yyyy-MM-dd HH:mm:ss}) before it starts ({s:yyyy-MM-dd HH:mm:ss})");
    }
}
