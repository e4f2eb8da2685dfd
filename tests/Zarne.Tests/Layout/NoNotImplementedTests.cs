using System.Text.RegularExpressions;

namespace Zarne.Tests.Layout;

/// <summary>
/// Nothing in the shipped code throws or names <c>NotImplementedException</c>: a content value with no case is an
/// <c>UnknownContentValueException</c> (which picks the error dialog), a case of the code's own enumerations that
/// cannot come is an <c>UnreachableException</c>, and a member that would throw by design does not exist.
/// </summary>
public sealed partial class NoNotImplementedTests
{
    [GeneratedRegex(@"\bNotImplementedException\b")]
    private static partial Regex NotImplemented();

    [Fact]
    public void No_source_file_under_src_names_NotImplementedException()
    {
        var root = Path.Combine(SourceFiles.RepoRoot(), "src");
        var found = SourceFiles.Under(root)
            .SelectMany(file => Lines(File.ReadAllText(file)).Select(line => $"{Path.GetRelativePath(root, file)}:{line}"))
            .ToList();
        Assert.True(found.Count == 0, "NotImplementedException in src:\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("_ => throw new NotImplementedException(type.ToString()),", 1)]
    [InlineData("catch (System.NotImplementedException) { }", 1)]
    [InlineData("/// <exception cref=\"NotImplementedException\">x</exception>", 1)]
    [InlineData("_ => throw UnknownContentValueException.OfKind(type),", 0)]
    [InlineData("class MyNotImplementedExceptionHelper {}", 0)]
    public void The_check_finds_the_name_wherever_it_stands(string code, int found) =>
        Assert.Equal(found, Lines(code).Count());

    private static IEnumerable<int> Lines(string source) =>
        NotImplemented().Matches(source).Select(m => source.AsSpan(0, m.Index).Count('\n') + 1);
}
