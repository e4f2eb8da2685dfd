/*
 * Checks the content side of the server: master data splits, asset bundles, sounds and images
 * fetched over HTTP, and paths that must be refused. InitializeAsync starts a server for each
 * test, and Content turns a relative path into an address under its content root. The serving
 * tests follow the chain a client follows, from an index to the file it names, and compare size or
 * hash with what arrives. The refusal tests go through the HTTP client, through a raw socket and
 * straight to ContentRequestPath.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zarne.Engine.Content;
using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.SampleGame.Builder.Output;
using Zarne.StandIn.Content;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests.Content;

// inside the namespace, so that it wins over the Zarne.Quest namespace
#pragma warning disable IDE0065
using Quest = Zarne.Master.Quest;
#pragma warning restore IDE0065

public sealed class ContentServingTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test method runs; the constructor
    /// cannot await the start.
    /// </summary>
    private StandInFixture _standIn = null!;
    private readonly HttpClient _http = new();

    public async Task InitializeAsync() => _standIn = await StandInFixture.StartAsync();

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _standIn.DisposeAsync();
    }

    private Uri Content(string path) => new(_standIn.Server.ContentRoot, path);

    /// <summary>
    /// The path carries the master version of this run, so it has to be built after the server has
    /// started.
    /// </summary>
    private string MasterPath(int split) =>
        ContentPaths.MasterSplit(_standIn.Server.Options.MasterVersion, MasterSettingKeys.PathSegmentDefault, split);

    [Fact]
    public async Task TheMasterSplitsLoadWithTheRunsKeyFromTheirAddressesAndTheTestAddresses()
    {
        var cipher = new MasterCipher(_standIn.Server.Keys.EncryptionKey, _standIn.Server.Keys.EncryptionIV);
        var splits = new List<Stream>();
        // All splits are collected before reading, because ReadAll takes them together. Each one
        // must also be served, byte for byte, under its name with _test added.
        for (var i = 0; i < MasterCatalog.SplitCount; i++)
        {
            var bytes = await _http.GetByteArrayAsync(Content(MasterPath(i)));
            Assert.Equal(bytes, await _http.GetByteArrayAsync(Content(MasterPath(i) + "_test")));
            splits.Add(new MemoryStream(bytes));
        }
        var tables = MasterSplitReader.ReadAll(splits, cipher);
        // Finding a known quest shows that the splits were deciphered with this run's keys and
        // read as tables.
        Assert.NotNull(tables.Of(Quest.Table).Get(10101));
        // Version 1 is not the one this run serves, so its path is missing although the rest of it
        // is well formed.
        Assert.Equal(HttpStatusCode.NotFound, (await _http.GetAsync(Content($"sqlites/1/{MasterSettingKeys.PathSegmentDefault}_0"))).StatusCode);
    }

    [Fact]
    public async Task TheIndexManifestBundlesSoundsAndImagesAreServedWithCacheQueries()
    {
        var info = await _http.GetByteArrayAsync(Content("assets/Android/info.txt?t=202501011230"));
        // The JSON starts after the first three bytes of the file, and the parser is given only
        // what follows them.
        using var index = JsonDocument.Parse(info.AsMemory(3));
        var first = index.RootElement.GetProperty("info")[0];
        var manifestBytes = await _http.GetByteArrayAsync(Content("assets/Android/Android?t=202501011230"));
        var manifest = AssetBundle.Open(manifestBytes, "Android").LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;
        var name = first.GetProperty("name").GetString()!;
        // The name comes from the index and the hash from the manifest, so the two must agree on
        // the bundle for this request to work.
        var bundle = await _http.GetByteArrayAsync(Content($"assets/Android/{name}?hash={manifest.GetAssetBundleHash(name)}"));
        Assert.Equal(first.GetProperty("size").GetInt64(), bundle.Length);
        Assert.Equal(name, AssetBundle.Open(bundle, name).Name);

        using var hashes = JsonDocument.Parse(await _http.GetByteArrayAsync(Content("assets/OtherAssets/hash.txt?t=202501011230")));
        var sound = hashes.RootElement.GetProperty("hashList")[0];
        // The hash x is no MD5 value, yet the file is served: the query does not pick or check the
        // content.
        var soundBytes = await _http.GetByteArrayAsync(Content("assets/OtherAssets/" + sound.GetProperty("path").GetString() + "?hash=x"));
        // The listed hash is lower-case hex, and the comparison is case-sensitive.
        Assert.Equal(sound.GetProperty("hash").GetString(), Convert.ToHexStringLower(MD5.HashData(soundBytes)));

        using var image = await _http.GetAsync(Content("images/banner/home_001.png"));
        Assert.Equal("image/png", image.Content.Headers.ContentType!.MediaType);
        // 0x89 is the first byte of the PNG signature.
        Assert.Equal(0x89, (await image.Content.ReadAsByteArrayAsync())[0]);
    }

    [Theory]
    [InlineData("assets/Android/nothing", HttpStatusCode.NotFound)]
    [InlineData("images/banner%2F..%2F..%2Fsqlites", HttpStatusCode.BadRequest)]
    [InlineData("assets/Android%5Cinfo.txt", HttpStatusCode.BadRequest)]
    [InlineData("assets//Android/info.txt", HttpStatusCode.BadRequest)]
    public async Task MissingAndUnsafePathsAreRefused(string path, HttpStatusCode expected)
    {
        // Root and path are joined as text. The slash and backslash stay percent-encoded on the
        // way, so it is the server that has to refuse them.
        using var response = await _http.GetAsync(new Uri(_standIn.Server.ContentRoot + path));
        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task DotSegmentsSentAsTheyAreNeverLeaveTheContent()
    {
        // HttpClient would tidy the path; a raw request sends it as written.
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, _standIn.Server.Port);
        var stream = tcp.GetStream();
        // Connection: close makes the server end the stream after its answer; without it,
        // ReadToEndAsync would go on waiting.
        await stream.WriteAsync(Encoding.ASCII.GetBytes("GET /cdn/images/../../../../etc/hostname HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n\r\n"));
        var answer = await new StreamReader(stream).ReadToEndAsync();
        // Resolved, the path is /etc/hostname, outside /cdn, so it is answered as not found. The
        // first line of the answer is the status line.
        Assert.Contains(" 404 ", answer.Split('\n')[0]);
    }

    [Fact]
    public async Task OnlyReadsAreAnswered()
    {
        using var post = await _http.PostAsync(Content("assets/Android/info.txt"), new ByteArrayContent([1]));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
        using var head = await _http.SendAsync(new HttpRequestMessage(HttpMethod.Head, Content("assets/Android/info.txt")));
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        // A HEAD answer has no body but must still announce the file's length, which is more than
        // the three bytes before the JSON.
        Assert.True(head.Content.Headers.ContentLength > 3);
    }

    /// <summary>
    /// Tests the path check alone, without a server or a URL parser that could tidy the input
    /// first. Empty, dot and double-dot segments are refused, as are backslashes, a drive letter, a
    /// remaining escape such as %2F and a null character.
    /// </summary>
    [Theory]
    [InlineData("a/b.png", true)]
    [InlineData("sqlites/1735657200/Hb3_0", true)]
    [InlineData("", false)]
    [InlineData("a/../b", false)]
    [InlineData("./a", false)]
    [InlineData("a//b", false)]
    [InlineData("a\\..\\b", false)]
    [InlineData("C:/x", false)]
    [InlineData("a%2F..", false)]
    [InlineData("a\u0000b", false)]
    public void RequestPathsAreCheckedSegmentBySegment(string path, bool accepted) =>
        Assert.Equal(accepted, ContentRequestPath.TryNormalize(path, out _));
}
