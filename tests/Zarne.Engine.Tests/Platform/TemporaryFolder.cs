/*
 * Gives a test a folder of its own, with paths built through the indexer and a sorted listing from
 * Files for comparison.
 */
namespace Zarne.Engine.Tests.Platform;

/// <summary>A fresh folder under the system temp folder, removed with everything in it.</summary>
internal sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder()
    {
        // System.IO.Path is written in full because the Path property hides it here; the Guid
        // keeps parallel tests apart.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zarne-platform-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string this[string relative] => System.IO.Path.Combine(Path, relative);

    public string[] Files() => Directory.GetFiles(Path, "*", SearchOption.AllDirectories)
        .Select(f => System.IO.Path.GetRelativePath(Path, f)).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
