/*
 * Checks where the data and cache folders lie, when they are created and how free disk space is
 * read. Tests that touch the disk work below a temporary folder, which is disposed after each
 * case.
 */
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public sealed class DataFoldersTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Given_folders_are_made_on_first_use_only()
    {
        var data = _folder["data/dir"];
        var cache = _folder["cache"];
        var folders = new DataFolders(new PlatformOptions { DataDirectory = data, CacheDirectory = cache });
        Assert.False(Directory.Exists(data));

        // Reading the property is what creates the folder, so the order of these checks matters:
        // the cache must still be missing until its own path is read.
        Assert.Equal(Path.GetFullPath(data), folders.PersistentDataPath);
        Assert.True(Directory.Exists(data));
        Assert.False(Directory.Exists(cache));
        Assert.Equal(Path.GetFullPath(cache), folders.TemporaryCachePath);
        Assert.True(Directory.Exists(cache));
    }

    /// <summary>
    /// A null expectation stands for the fallback under the user's home, used when the variable is
    /// empty or relative.
    /// </summary>
    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg/Zarne")]
    [InlineData("relative/xdg", null)]
    [InlineData("", null)]
    public void On_linux_the_data_folder_follows_xdg_data_home(string xdg, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The variable comes through a lookup function, so the process environment stays
        // untouched.
        var root = DataFolders.DefaultDataRoot(name => name == "XDG_DATA_HOME" ? xdg : null, "Zarne");
        Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "Zarne"), root);
    }

    [Fact]
    public void Free_space_is_read_for_the_data_folder_inside_its_drive()
    {
        var folders = new DataFolders(new PlatformOptions { DataDirectory = _folder["a/b/c"] });
        var free = new DriveDiskSpace(folders).FreeSize;
        Assert.InRange(free, 1, new DriveInfo(OperatingSystem.IsWindows() ? Path.GetPathRoot(_folder.Path)! : _folder.Path).TotalSize);
    }
}
