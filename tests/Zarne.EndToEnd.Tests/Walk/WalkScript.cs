using Zarne.Client.Scripting;
using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// A walk script split where its comments say: the steps before the first <c># visit: PAGETYPE</c>
/// bring a fresh device home; each visit's steps reach its page, and the steps after its <c># back</c>
/// return to the top page; a <c># look</c> among a visit's steps reads the page there too, before the steps
/// after it open a list or a popup on it. A script marked <c># fresh: tutorial</c> starts its player in the tutorial
/// (the others with it ended) and its start need not end on the top page. Run in the window the
/// markers are plain comments.
/// </summary>
public sealed record WalkScript(string Path, IReadOnlyList<ScriptStep> Start, IReadOnlyList<WalkVisit> Visits, bool PlaysTutorial = false)
{
    /// <summary>The lines of the looks among the start's steps.</summary>
    public IReadOnlyList<int> StartLooks { get; init; } = [];

    private const string VisitMarker = "# visit:";
    private const string BackMarker = "# back";
    private const string TutorialMarker = "# fresh: tutorial";
    private const string LookMarker = "# look";

    public static WalkScript Load(string path)
    {
        var steps = ScriptParser.ParseFile(path);
        var lines = File.ReadAllLines(path);
        var marks = new List<(int Line, PageType? Visit)>();
        var looks = new List<int>();
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.StartsWith(VisitMarker, StringComparison.Ordinal))
            {
                var name = line[VisitMarker.Length..].Trim();
                if (!Enum.TryParse<PageType>(name, out var type) || !Enum.IsDefined(type))
                    throw new ScriptSyntaxException(path, i + 1, $"'{name}' is not a page type");
                marks.Add((i + 1, type));
            }
            else if (line == BackMarker)
            {
                marks.Add((i + 1, null));
            }
            else if (line == LookMarker)
            {
                looks.Add(i + 1);
            }
            else if (System.Text.RegularExpressions.Regex.IsMatch(line, @"^# back\b"))
            {
                // a marker with words after it would be read as a comment, and its steps as the visit's own
                throw new ScriptSyntaxException(path, i + 1, "write the back marker alone on its line: \"# back\"");
            }
        }
        int firstVisit = marks.FirstOrDefault(m => m.Visit is not null).Line;
        var start = steps.Where(s => firstVisit == 0 || s.Line < firstVisit).ToList();
        var visits = new List<WalkVisit>();
        for (int m = 0; m < marks.Count; m++)
        {
            if (marks[m].Visit is not { } type) continue;
            int from = marks[m].Line;
            int next = m + 1 < marks.Count ? marks[m + 1].Line : int.MaxValue;
            bool hasBack = m + 1 < marks.Count && marks[m + 1].Visit is null;
            int backEnd = hasBack && m + 2 < marks.Count ? marks[m + 2].Line : int.MaxValue;
            visits.Add(new WalkVisit(type, from,
                steps.Where(s => s.Line > from && s.Line < next).ToList(),
                hasBack ? steps.Where(s => s.Line > next && s.Line < backEnd).ToList() : [])
            {
                Looks = looks.Where(l => l > from && l < next).ToList(),
                BackLooks = hasBack ? looks.Where(l => l > next && l < backEnd).ToList() : [],
            });
        }
        return new WalkScript(path, start, visits, lines.Any(l => l.Trim() == TutorialMarker))
        {
            StartLooks = looks.Where(l => firstVisit == 0 || l < firstVisit).ToList(),
        };
    }
}
