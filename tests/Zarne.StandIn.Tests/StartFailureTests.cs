/*
 * Makes the server fail at start in ways a user can mend, a taken port and a folder that cannot be
 * written, and checks the sentence StartFailure.Describe gives for each. The failure is raised by
 * a real StartAsync call and passed on with the same options, since the sentence has to name the
 * port or folder in use. An exception of another kind must give null instead of a sentence.
 */
using System.Net;
using System.Net.Sockets;

namespace Zarne.StandIn.Tests;

public sealed class StartFailureTests
{
    [Fact]
    public async Task ATakenPortIsReportedInASentenceNamingIt()
    {
        // Port 0 lets the system pick a free port. The listener holds it until the test ends, so
        // the server cannot bind it.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        var folder = Path.Combine(Path.GetTempPath(), "zarne-standin-" + Guid.NewGuid().ToString("N"));
        var options = new StandInOptions { Port = port, DataFolder = folder };
        try
        {
            // The exact exception type is left open here, as the test is about the sentence made
            // from it.
            var failure = await Assert.ThrowsAnyAsync<Exception>(() => StandInServer.StartAsync(options));

            var sentence = StartFailure.Describe(failure, options);
            Assert.NotNull(sentence);
            Assert.Contains($"Port {port}", sentence);
            Assert.Contains("--port", sentence);
        }
        finally
        {
            // The start may fail before the data folder is made, and deleting a missing folder
            // would throw.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Null tells the caller that there is no helpful sentence for this failure.
    /// </summary>
    [Fact]
    public void AFailureNobodyCanMendIsNotDescribed() =>
        Assert.Null(StartFailure.Describe(new InvalidOperationException("x"), new StandInOptions()));

    public static TheoryData<string> UnwritableFolders => new() { "content cache", "data folder" };

    [Theory]
    [MemberData(nameof(UnwritableFolders))]
    public async Task AFolderThatCannotBeWrittenIsNamedInASentence(string which)
    {
        var root = Path.Combine(Path.GetTempPath(), "zarne-standin-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        // a file where a folder must be made: refused even to root, unlike a read-only mode
        var blocker = Path.Combine(root, "not a folder");
        File.WriteAllText(blocker, "");
        var unwritable = Path.Combine(blocker, "below");
        // One folder is unwritable at a time. In the cache case the data folder is usable, so the
        // failure must come from the cache. Port 0 rules out a port clash.
        var options = which == "content cache"
            ? new StandInOptions { Port = 0, DataFolder = Path.Combine(root, "data"), ContentCacheFolder = unwritable }
            : new StandInOptions { Port = 0, DataFolder = unwritable };
        try
        {
            var failure = await Assert.ThrowsAsync<StandInStorageException>(() => StandInServer.StartAsync(options));

            // The exception must name the folder that was asked for, not the blocking file above
            // it.
            Assert.Equal(unwritable, failure.Folder);
            Assert.Contains($"\"{unwritable}\"", failure.Message);
            // Describe passes the storage message on unchanged, so its wording is decided in the
            // exception.
            Assert.Equal(failure.Message, StartFailure.Describe(failure, options));
            // Looks through the whole tree, so a temporary file left by the failed start is found
            // in the usable data folder too.
            Assert.Empty(Directory.EnumerateFiles(root, "*.tmp", SearchOption.AllDirectories));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
