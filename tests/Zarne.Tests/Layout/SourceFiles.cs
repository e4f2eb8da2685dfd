/*
 * Finds the repository by its solution file and lists C# files below a folder, for tests that scan
 * source text.
 */
namespace Zarne.Tests.Layout;

/// <summary>The repository's C# sources as the layout rules read them: build output left out.</summary>
internal static class SourceFiles
{
    public static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zarne.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Zarne.sln not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Tests the path relative to root, so a bin or obj folder above root does not exclude
    /// everything.
    /// </summary>
    public static IEnumerable<string> Under(string root) =>
        Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(root, f).Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));
}
