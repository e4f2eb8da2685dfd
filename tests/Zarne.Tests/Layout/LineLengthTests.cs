using System.Text.RegularExpressions;

namespace Zarne.Tests.Layout;

/// <summary>
/// No line of C# in the repository is longer than the <c>max_line_length</c> of <c>.editorconfig</c>. The text of a
/// raw string literal is left out: it is data (JSON, SQL) written as it is read, and a break in it would change it.
/// </summary>
public sealed partial class LineLengthTests
{
    private static readonly string[] Tops = ["src", "tests", "bench", "samplegame"];

    [GeneratedRegex(@"^\[\*\.cs\][^\[]*?^max_line_length\s*=\s*(\d+)", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex CsLimit();

    [Fact]
    public void No_line_of_code_is_longer_than_the_editorconfig_allows()
    {
        var root = SourceFiles.RepoRoot();
        var limit = Limit(File.ReadAllText(Path.Combine(root, ".editorconfig")));
        var found = Tops.SelectMany(top => SourceFiles.Under(Path.Combine(root, top)))
            .SelectMany(file => TooLong(File.ReadAllText(file), limit).Select(line => $"{Path.GetRelativePath(root, file)}:{line}"))
            .ToList();
        Assert.True(found.Count == 0, $"Lines longer than {limit} characters:\n" + string.Join("\n", found));
    }

    [Fact]
    public void The_limit_is_the_one_the_cs_section_of_editorconfig_sets() =>
        Assert.Equal(120, Limit("root = true\n\n[*]\nindent_size = 4\n\n[*.md]\nmax_line_length = 80\n\n[*.cs]\ncharset = utf-8\nmax_line_length = 120\n"));

    // (source, the limit, the lines found too long)
    public static TheoryData<string, int, int[]> Cases => new()
    {
        { "var a = 1;\nvar bb = 22;", 10, [2] },
        { "var a = 1;\nvar b = 2;", 10, [] },
        // A raw string's text is left out, on its opening and closing lines too; the code after it is not.
        { "var j = \"\"\"\n{ \"long\": \"json\" }\n\"\"\";\nvar long_name = 0;", 16, [4] },
        { "var j = \"\"\"{ \"a\": 1, \"b\": 2 }\"\"\";", 16, [] },
        { "// a comment that runs on", 10, [1] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_finds_long_lines_outside_raw_strings(string source, int limit, int[] expected) =>
        Assert.Equal(expected, TooLong(source, limit).ToArray());

    private static int Limit(string editorconfig) =>
        CsLimit().Match(editorconfig) is { Success: true } m
            ? int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)
            : throw new InvalidOperationException(".editorconfig sets no max_line_length for *.cs");

    private static IEnumerable<int> TooLong(string source, int limit)
    {
        var lines = source.Split('\n');
        var inRaw = false;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            var quotes = Regex.Count(line, "\"\"\"");
            bool holdsRaw = inRaw || quotes > 0;
            if (quotes % 2 == 1) inRaw = !inRaw;
            if (!holdsRaw && line.Length > limit) yield return i + 1;
        }
    }
}
