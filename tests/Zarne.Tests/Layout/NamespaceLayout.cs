using System.Text.RegularExpressions;

namespace Zarne.Tests.Layout;

/// <summary>
/// Checks that a project's source files declare the namespace of their folder. A folder whose code keeps
/// another namespace says so in a README.md note naming it in backticks; the nearest note up the tree
/// holds for a folder without one. A file in the global namespace needs a note naming its type and the
/// global namespace.
/// </summary>
public static partial class NamespaceLayout
{
    [GeneratedRegex(@"^[ \t]*namespace[ \t]+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^(?:(?:public|internal|static|sealed|abstract|partial|file|readonly|ref|unsafe)\s+)*" +
        @"(?:class|struct|interface|enum|record|delegate)\s+(?:[\w<>\[\]?,.]+\s+)?(\w+)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();

    [GeneratedRegex(@"`([^`\s]+)`")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"\bglobal\s+namespace\b")]
    private static partial Regex GlobalNamespace();

    [GeneratedRegex(@"<RootNamespace>\s*([\w.]+)\s*</RootNamespace>")]
    private static partial Regex RootNamespace();

    /// <summary>The root namespace a project file gives, else the project's name.</summary>
    public static string RootNamespaceOf(string projectFile)
    {
        var m = RootNamespace().Match(File.ReadAllText(projectFile));
        return m.Success ? m.Groups[1].Value : Path.GetFileNameWithoutExtension(projectFile);
    }

    /// <summary>One line per file whose namespace is neither its folder's nor one its note names.</summary>
    public static IEnumerable<string> Mismatches(string projectDir, string rootNamespace)
    {
        foreach (var file in SourceFiles(projectDir))
        {
            var folder = Path.GetRelativePath(projectDir, Path.GetDirectoryName(file)!);
            var expected = folder == "." ? rootNamespace : rootNamespace + "." + folder.Replace(Path.DirectorySeparatorChar, '.');
            var text = File.ReadAllText(file);
            var declared = NamespaceLine().Matches(text).Select(m => m.Groups[1].Value).Distinct().ToList();
            var note = new Lazy<Note>(() => NearestNote(Path.GetDirectoryName(file)!, projectDir));
            var shown = Path.GetRelativePath(projectDir, file).Replace(Path.DirectorySeparatorChar, '/');

            if (declared.Count == 0)
            {
                // Top-level statements and global usings declare no type; those need no namespace.
                foreach (var type in TopLevelType().Matches(text).Select(m => m.Groups[1].Value).Distinct())
                {
                    if (!(note.Value.MentionsGlobal && note.Value.Names.Contains(type)))
                        yield return $"{shown}: {type} is in the global namespace; expected {expected}";
                }
                continue;
            }
            foreach (var ns in declared)
            {
                if (ns != expected && !note.Value.Names.Contains(ns))
                    yield return $"{shown}: declares {ns}; expected {expected}";
            }
        }
    }

    private sealed record Note(HashSet<string> Names, bool MentionsGlobal);

    private static Note NearestNote(string folder, string projectDir)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(projectDir));
        for (var dir = Path.GetFullPath(folder); dir.StartsWith(root, StringComparison.Ordinal); dir = Path.GetDirectoryName(dir)!)
        {
            var note = Path.Combine(dir, "README.md");
            if (!File.Exists(note)) continue;
            var text = File.ReadAllText(note);
            return new Note(Quoted().Matches(text).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal),
                GlobalNamespace().IsMatch(text));
        }
        return new Note([], false);
    }

    private static IEnumerable<string> SourceFiles(string projectDir) =>
        Directory.EnumerateFiles(projectDir, "*.cs", SearchOption.AllDirectories)
            .Where(f =>
            {
                var parts = Path.GetRelativePath(projectDir, f).Split(Path.DirectorySeparatorChar);
                return !parts.Contains("bin") && !parts.Contains("obj");
            })
            .Order(StringComparer.Ordinal);
}
