/*
 * Checks that a content folder built ahead of time is served as it stands, and that a folder which
 * does not fit the run stops the start. The constructor builds the sample game into a temporary
 * folder with a fixed key and IV, the tests point ContentFolder at it, and Dispose deletes it.
 * xUnit makes a new instance per test case, so the build runs again for each case in a folder of
 * its own.
 */
using System.Net;
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests.Content;

public sealed class PrebuiltContentTests : IDisposable
{
    private const string Key = "PrebuiltKeyPrebuiltKeyPrebuiltK1";
    private const string IV = "PrebuiltVector16";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-prebuilt-" + Guid.NewGuid().ToString("N"));

    public PrebuiltContentTests() =>
        SampleGameBuilder.Build(SampleGameSource.Read(Repository.SampleGame), new SampleGameBuildOptions { EncryptionKey = Key, EncryptionIV = IV })
            .WriteTo(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task AFolderBuiltBeforeIsServedWithTheKeyItWasBuiltWith()
    {
        await using var standIn = await StandInFixture.StartAsync(o =>
        {
            o.ContentFolder = _folder;
            o.EncryptionKey = Key;
            o.EncryptionIV = IV;
        });
        using var http = new HttpClient();
        var path = ContentPaths.MasterSplit(standIn.Server.Options.MasterVersion, standIn.Server.Options.MasterPathSegment, 1);
        // The expected bytes are read from the built file itself, so the server must send the file
        // without altering it.
        Assert.Equal(File.ReadAllBytes(Path.Combine(_folder, path)), await http.GetByteArrayAsync(new Uri(standIn.Server.ContentRoot, path)));
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(new Uri(standIn.Server.ContentRoot, "images/none.png"))).StatusCode);
    }

    /// <summary>
    /// The last row gives the right key and IV, so the master version is the one thing left that
    /// can cause its refusal.
    /// </summary>
    public static TheoryData<string, Action<StandInOptions>, string> Mismatches => new()
    {
        { "no key given", o => { }, "needs \"Keystore.EncryptionKey\"" },
        { "another key", o => { o.EncryptionKey = new string('x', 32); o.EncryptionIV = IV; }, "do not open with this run's key" },
        { "another version", o => { o.EncryptionKey = Key; o.EncryptionIV = IV; o.MasterVersion = 1800000000; }, "build it for master version 1800000000" },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public async Task AFolderThatDoesNotMatchTheRunIsRefusedAtStart(string what, Action<StandInOptions> configure, string expected)
    {
        var e = await Assert.ThrowsAsync<StandInConfigurationException>(() => StandInFixture.StartAsync(o =>
        {
            o.ContentFolder = _folder;
            configure(o);
        }));
        // The row's label and the real message are put in the failure text, since a bare false
        // would not tell which mismatch went wrong.
        Assert.True(e.Message.Contains(expected, StringComparison.Ordinal), $"{what}: {e.Message}");
    }
}
