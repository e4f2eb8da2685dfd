/*
 * Checks two guards on the content folder: PartialDownloads.Sweep, which deletes files left by
 * interrupted downloads, and ContainedPath.Below, which joins a name to a folder and refuses one
 * that would leave it. Each test works below its own random temporary folder, deleted afterwards
 * if it was created. The path tests never create it, since they only compare or refuse names.
 */
using Zarne.Content;

namespace Zarne.Tests.Content;

public sealed class PartialDownloadsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-partial-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Partial_and_staged_files_left_by_a_killed_download_are_removed_and_nothing_else()
    {
        string[] left = ["Android/textureitem/1.0123456789abcdef0123456789abcdef.part", "OtherAssets/Sounds/Bgm.acb.download", "master/3.bytes.part"];
        // partial.txt begins like the suffix but does not end in it, so matching must go by the
        // end of the name.
        string[] kept = ["Android/textureitem/1", "OtherAssets/Sounds/Bgm.acb", "prefs.json", "partial.txt"];
        foreach (var file in left.Concat(kept))
        {
            var path = Path.Combine(_folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "x");
        }
        // Sweep searches subfolders and returns the number of files removed, here 3; a missing
        // folder gives 0 and no exception.
        Assert.Equal(left.Length, PartialDownloads.Sweep(_folder));
        Assert.All(left, f => Assert.False(File.Exists(Path.Combine(_folder, f))));
        Assert.All(kept, f => Assert.True(File.Exists(Path.Combine(_folder, f))));
        Assert.Equal(0, PartialDownloads.Sweep(Path.Combine(_folder, "missing")));
    }

    [Theory]
    [InlineData("../prefs.json")]
    [InlineData("a/../../b")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\\\b")]
    [InlineData("")]
    public void A_name_that_would_leave_its_folder_is_refused(string name) =>
        Assert.Throws<UnsafeContentPathException>(() => ContainedPath.Below(_folder, name, "bundle"));

    [Fact]
    public void A_plain_name_stays_below_its_folder() =>
        Assert.Equal(Path.Combine(_folder, "textureitem/1"), ContainedPath.Below(_folder, "textureitem/1", "bundle"));
}
