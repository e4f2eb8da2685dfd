/*
 * Runs NamespaceLayout two ways: over the repository's real projects, which must give no mismatch,
 * and over small source trees written to a temporary folder, where the exact messages are
 * compared. xUnit makes a new instance for each test case, so a theory row starts with an empty
 * _project and Dispose deletes it afterwards. Files reach that folder through Write, which has to
 * run before the check reads the disk.
 */
namespace Zarne.Tests.Layout;

public sealed class NamespaceLayoutTests : IDisposable
{
    private readonly string _project = Directory.CreateTempSubdirectory("zarne-layout-").FullName;

    public void Dispose() => Directory.Delete(_project, recursive: true);

    /// <summary>
    /// Climbs from the folder of the running test binaries, so the answer does not depend on the
    /// current directory.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zarne.sln"))) return dir.FullName;
        throw new InvalidOperationException("Zarne.sln not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Every_source_file_declares_its_folders_namespace_or_one_its_folders_note_names()
    {
        var root = RepositoryRoot();
        // The four top folders must exist, since EnumerateFiles throws on a missing one.
        var projects = new[] { "src", "tests", "bench", "samplegame" }
            .SelectMany(top => Directory.EnumerateFiles(Path.Combine(root, top), "*.csproj", SearchOption.AllDirectories))
            .Where(p => !p.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .ToList();
        // Guards against a search that finds nothing: with an empty project list the mismatch
        // check below would pass without having read a file.
        Assert.Contains(projects, p => Path.GetFileName(p) == "Zarne.csproj");

        // The query is lazy, so the files are read inside Assert.Empty. The project name goes in
        // front because the messages give paths relative to their own project.
        var mismatches = projects.SelectMany(p =>
            NamespaceLayout.Mismatches(Path.GetDirectoryName(p)!, NamespaceLayout.RootNamespaceOf(p))
                .Select(m => $"{Path.GetFileNameWithoutExtension(p)}: {m}"));
        Assert.Empty(mismatches);
    }

    // (file, its text, notes as "folder|text" or "" for none, the mismatches expected)
    public static TheoryData<string, string, string[], string[]> Cases => new()
    {
        { "A/B/X.cs", "namespace Root.A.B;\nclass X {}", [], [] },
        { "X.cs", "namespace Root\n{\n    class X {}\n}", [], [] },
        { "A/X.cs", "namespace Root;\nclass X {}", [], ["A/X.cs: declares Root; expected Root.A"] },
        { "A/X.cs", "// namespace Root.A;\nnamespace Root.Other;\nclass X {}", [], ["A/X.cs: declares Root.Other; expected Root.A"] },
        { "A/X.cs", "namespace Root;\nclass X {}", ["A|Keeps the root namespace `Root`."], [] },
        // A note holds for subfolders without one of their own; the nearest note wins.
        { "A/B/X.cs", "namespace Root;\nclass X {}", ["A|Keeps `Root`."], [] },
        { "A/B/X.cs", "namespace Root;\nclass X {}", ["A|Keeps `Root`.", "A/B|Keeps `Root.Other`."], ["A/B/X.cs: declares Root; expected Root.A.B"] },
        { "A/X.cs", "namespace Root.A { class X {} }\nnamespace Root.Wrong { class Y {} }", [], ["A/X.cs: declares Root.Wrong; expected Root.A"] },
        // The global namespace needs the type named and the global namespace said.
        { "A/X.cs", "public static class X {}", ["A|`X` is in the global namespace."], [] },
        { "A/X.cs", "public static class X {}", ["A|`X` keeps its name."], ["A/X.cs: X is in the global namespace; expected Root.A"] },
        { "A/X.cs", "public static class X {}", ["A|`Y` is in the global namespace."], ["A/X.cs: X is in the global namespace; expected Root.A"] },
        // Top-level statements and global usings declare no type.
        { "Program.cs", "var x = 1;\nSystem.Console.WriteLine(x);", [], [] },
        { "GlobalUsings.cs", "global using Root.A;", [], [] },
        { "obj/Debug/X.cs", "namespace Generated;\nclass X {}", [], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_outside_its_folders_namespace_is_found_unless_a_note_names_it(string file, string text, string[] notes, string[] expected)
    {
        // Source and notes must both be on disk before Mismatches runs, as it looks up README.md
        // files while walking the tree.
        Write(file, text);
        foreach (var note in notes)
        {
            // Splits at the first bar only: "A|Keeps `Root`." gives folder "A" and body "Keeps
            // `Root`.", and a later bar would stay in the body.
            var (folder, body) = (note[..note.IndexOf('|')], note[(note.IndexOf('|') + 1)..]);
            Write(Path.Combine(folder, "README.md"), body);
        }
        Assert.Equal(expected, NamespaceLayout.Mismatches(_project, "Root").ToArray());
    }

    [Theory]
    [InlineData("<Project><PropertyGroup><RootNamespace>Given.Name</RootNamespace></PropertyGroup></Project>", "Given.Name")]
    [InlineData("<Project><PropertyGroup></PropertyGroup></Project>", "My.Project")]
    public void The_root_namespace_is_the_project_files_or_its_name(string project, string expected)
    {
        Write("My.Project.csproj", project);
        // Without a RootNamespace element only the last extension is dropped, so My.Project.csproj
        // gives My.Project with its inner dot kept.
        Assert.Equal(expected, NamespaceLayout.RootNamespaceOf(Path.Combine(_project, "My.Project.csproj")));
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_project, relative);
        // Creates missing parents, and does nothing when a source file and its note share a
        // folder.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
