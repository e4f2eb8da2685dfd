/*
 * Scans the C# sources under src/Zarne as text for taps subscribed with plain Subscribe although
 * their handler receives what was tapped. For each Subscribe call, Unguarded looks back with
 * StatementStart for the stream's expression and forward with Argument for the handler, and yields
 * the line when the first names a tap and the second takes content. One test runs this over the
 * whole tree and reports every place found; the other runs it on single lines with known answers.
 */
using System.Text.RegularExpressions;

namespace Zarne.Tests.Layout;

/// <summary>
/// A tap whose handler is given what was tapped (a row, a model, an id) runs content-driven code: it must
/// go through <c>TapGuard.SubscribeGuarded</c>, so a content value that makes it throw is logged and the
/// button keeps working. The views' own forwarders into their streams and the battle's folders (guarded by
/// their frame) are left out.
/// </summary>
public sealed partial class GuardedTapsTests
{
    /// <summary>
    /// Folders relative to src/Zarne. A separator is added before comparing, so Quest leaves out
    /// that folder but not one whose name merely begins with it.
    /// </summary>
    private static readonly string[] LeftOut = ["Quest", Path.Combine("Core", "Environments"), Path.Combine("Master", "VersionSelect")];

    /// <summary>
    /// The bracket must follow the name directly, so SubscribeGuarded( is not matched and guarded
    /// taps drop out here.
    /// </summary>
    [GeneratedRegex(@"\.Subscribe\(")]
    private static partial Regex Subscribe();

    /// <summary>
    /// Looked for anywhere in the expression before the call, so operators between the tap and
    /// Subscribe, such as ThrottleFirst, do not hide it.
    /// </summary>
    [GeneratedRegex(@"\b(OnClick\w*|OnTap\w*|OnContentClick\w*|OnLongTap\w*|\w*Clicks?)\b")]
    private static partial Regex TapStream();

    /// <summary>
    /// Handlers that pass: a lambda that discards its value with _, or a bare OnNext that only
    /// forwards it. The second form must be the whole argument, hence the closing anchor.
    /// </summary>
    [GeneratedRegex(@"^(_\s*=>|[\w.]+\.OnNext$)")]
    private static partial Regex NotGivenContent();

    [Fact]
    public void Every_tap_handed_its_content_is_guarded()
    {
        var root = Path.Combine(RepoRoot(), "src", "Zarne");
        var unguarded = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file);
            if (relative.Split(Path.DirectorySeparatorChar)[0] is "bin" or "obj") continue;
            if (LeftOut.Any(f => relative.StartsWith(f + Path.DirectorySeparatorChar, StringComparison.Ordinal))) continue;
            unguarded.AddRange(Unguarded(File.ReadAllText(file)).Select(line => $"{relative}:{line}"));
        }
        Assert.True(unguarded.Count == 0, "Taps handed their content without TapGuard.SubscribeGuarded:\n" + string.Join("\n", unguarded));
    }

    [Theory]
    [InlineData("view.OnClickIcon.Subscribe(OpenUnitDetail).AddTo(d);", 1)]
    [InlineData("v.OnClick.Subscribe(id => Go(id));", 1)]
    [InlineData("v.List.OnContentClick.ThrottleFirst(t, s).Subscribe(ReadArchive);", 1)]
    [InlineData("v.OnClickIcon.SubscribeGuarded(Open, \"icon\");", 0)]
    [InlineData("btnClose.OnClickAsObservable().Subscribe(_ => Close());", 0)]
    [InlineData("cell.OnClick.Subscribe(onClickItem.OnNext).AddTo(this);", 0)]
    [InlineData("model.Items.Subscribe(items => Show(items));", 0)]
    public void The_check_finds_a_tap_handed_its_content(string code, int found) =>
        Assert.Equal(found, Unguarded(code).Count());

    private static IEnumerable<int> Unguarded(string source)
    {
        foreach (Match m in Subscribe().Matches(source))
        {
            var chain = source[StatementStart(source, m.Index)..m.Index];
            if (!TapStream().IsMatch(chain)) continue;
            // The last character of the match is the opening bracket, where Argument has to start.
            var argument = Argument(source, m.Index + m.Length - 1).Trim();
            if (NotGivenContent().IsMatch(argument)) continue;
            // Line numbers count from 1: the line breaks before the match, plus one.
            yield return source.AsSpan(0, m.Index).Count('\n') + 1;
        }
    }

    // Back to the start of the expression: an unmatched bracket, a statement end or an assignment.
    private static int StatementStart(string s, int i)
    {
        // Read backwards, a closing bracket goes one level in and an opening one comes back out.
        // In Go(v.OnClick.Subscribe( the walk stops after the bracket of Go, leaving v.OnClick.
        // Statement ends, braces and assignments count only at depth 0, and the = of ==, !=, <=,
        // >= and => is not taken for an assignment.
        int depth = 0;
        for (int j = i - 1; j >= 0; j--)
        {
            char c = s[j];
            if (c is ')' or ']')
            {
                depth++;
            }
            else if (c is '(' or '[')
            {
                if (depth == 0) return j + 1;
                depth--;
            }
            else if (depth == 0 && (c is ';' or '{' or '}' || c == '=' && j > 0 && s[j - 1] is not ('=' or '!' or '<' or '>') && j + 1 < s.Length
                && s[j + 1] is not ('=' or '>')))
            {
                return j + 1;
            }
        }
        return 0;
    }

    // The text inside the call's parentheses.
    private static string Argument(string s, int open)
    {
        // The opening bracket itself raises the depth to 1, so the text ends where the depth is
        // back at 0. Braces count too, which keeps a handler with a block body in one piece.
        int depth = 0;
        for (int j = open; j < s.Length; j++)
        {
            if (s[j] is '(' or '[' or '{') depth++;
            else if (s[j] is ')' or ']' or '}' && --depth == 0) return s[(open + 1)..j];
        }
        // With no closing bracket, the rest of the source is the argument.
        return s[(open + 1)..];
    }

    private static string RepoRoot()
    {
        // Climbs from the test's output folder to the first folder that holds the solution file,
        // and throws if the top is reached without one.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zarne.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Zarne.sln not found above " + AppContext.BaseDirectory);
    }
}
