using Zarne.Core;
using Zarne.Master;
using Zarne.Master.Download;

namespace Zarne.Tests.Master;

public sealed class MasterDataLoadTests : IDisposable
{
    private const int Version = 1700000000;
    private const string Root = "http://127.0.0.1:9/";
    private const string Segment = "SegmentForTests0123456789abcdefg";
    private const string Key = MasterData.PREFS_KEY_LAST_DOWNLOADED_MASTER_VERSION;

    private readonly string _dir = Directory.CreateTempSubdirectory("zarne-master-").FullName;
    private readonly FakePreferences _prefs = new();
    private readonly FakeDiskSpace _disk = new(MasterData.NEED_DISK_SPACE_SIZE);
    private readonly FakeFetcher _fetcher;
    private readonly byte[][] _splits;
    private readonly MasterTables _before = MasterTables.Current;

    public MasterDataLoadTests()
    {
        var rows = new MasterRows().Add(Zarne.Master.Quest.Table, new Zarne.Master.Quest { quest_id = 5, quest_category = 1 });
        var cipher = TestCipher.Create();
        _splits = Enumerable.Range(0, 3).Select(i => MasterSplitWriter.Write(i, rows, cipher)).ToArray();
        _fetcher = new FakeFetcher(url => _splits[SplitOf(url)]) { FinalPathOf = p => p[..^".part".Length] };
    }

    public void Dispose()
    {
        MasterTables.Install(_before);
        Directory.Delete(_dir, recursive: true);
    }

    private static int SplitOf(string url) => url[url.IndexOf(Segment + "_", StringComparison.Ordinal) + Segment.Length + 1] - '0';

    private MasterData Create(Func<MasterLoadException, Task<bool>>? askRetry = null) => new(
        new InMemorySettings()
            .Set(MasterSettingKeys.EncryptionKey, TestCipher.Key)
            .Set(MasterSettingKeys.EncryptionIV, TestCipher.IV)
            .Set(MasterSettingKeys.PathSegment, Segment),
        _dir, () => Root, _fetcher, _disk, _prefs, askRetry);

    private string Url(int i, string suffix = "") => $"{Root}sqlites/{Version}/{Segment}_{i}{suffix}";
    private string FileOf(int i) => Path.Combine(_dir, $"master_{i}.db");

    private void PlaceCurrentFiles()
    {
        for (var i = 0; i < 3; i++) File.WriteAllBytes(FileOf(i), _splits[i]);
        _prefs.Values[Key] = Version;
    }

    [Fact]
    public async Task A_first_load_downloads_the_three_splits_through_temporary_files_and_installs_the_tables()
    {
        var master = Create();
        await master.Load(Version, isMasterCheckUser: false);

        Assert.Equal([Url(0), Url(1), Url(2)], _fetcher.Urls);
        Assert.All(_fetcher.Writes, w => Assert.EndsWith(".part", w.Path));
        Assert.All(_fetcher.Writes, w => Assert.False(w.FinalExisted));
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(File.Exists(FileOf(i))));
        Assert.Empty(Directory.GetFiles(_dir, "*.part"));
        Assert.Equal(Version, _prefs.Values[Key]);
        Assert.True(master.Loaded);
        Assert.Equal(5, Zarne.Master.Quest.Get(5)?.quest_id);
    }

    [Fact]
    public async Task A_matching_version_with_all_files_reads_from_disk_only_and_a_second_load_does_nothing()
    {
        PlaceCurrentFiles();
        var master = Create();
        await master.Load(Version, false);
        File.Delete(FileOf(0));
        await master.Load(Version, false);

        Assert.Empty(_fetcher.Urls);
        Assert.NotNull(Zarne.Master.Quest.Get(5));
    }

    [Fact]
    public async Task A_missing_split_makes_all_three_download_again()
    {
        PlaceCurrentFiles();
        File.Delete(FileOf(1));
        await Create().Load(Version, false);
        Assert.Equal([Url(0), Url(1), Url(2)], _fetcher.Urls);
    }

    [Fact]
    public async Task A_master_check_player_always_downloads_from_the_test_addresses()
    {
        PlaceCurrentFiles();
        await Create().Load(Version, isMasterCheckUser: true);
        Assert.Equal([Url(0, "_test"), Url(1, "_test"), Url(2, "_test")], _fetcher.Urls);
    }

    [Theory]
    [InlineData(MasterData.NEED_DISK_SPACE_SIZE, true)]
    [InlineData(MasterData.NEED_DISK_SPACE_SIZE - 1, false)]
    public async Task Free_space_must_reach_three_mebibytes(long free, bool enough)
    {
        File.WriteAllBytes(FileOf(0), [9]);
        _disk.FreeSize = free;
        var load = Create().Load(Version, false);
        if (enough)
        {
            await load;
            return;
        }
        var e = await Assert.ThrowsAsync<MasterLoadException>(() => load);
        Assert.Equal(5000, e.ErrorCode);
        Assert.Equal(MasterData.NEED_DISK_SPACE_SIZE, e.NeedBytes);
        Assert.Equal(free, e.FreeBytes);
        Assert.Equal("ディスク容量が足りない 必要 : 3.0MB, 残り : 3.0MB", e.Message);
        Assert.Empty(_fetcher.Urls);
        Assert.Equal([9], File.ReadAllBytes(FileOf(0)));
    }

    [Fact]
    public async Task A_failed_split_download_deletes_the_files_and_forgets_the_version()
    {
        _prefs.Values[Key] = Version - 1;
        _fetcher.Failures[Url(1)] = new([FetchFailureKind.Other]);

        var e = await Assert.ThrowsAsync<MasterLoadException>(() => Create().Load(Version, false));

        Assert.Equal(9000, e.ErrorCode);
        Assert.Equal(1, e.SplitIndex);
        Assert.Empty(Directory.GetFiles(_dir));
        Assert.Equal(-1, _prefs.Values[Key]);
        Assert.Same(_before, MasterTables.Current);
    }

    [Theory]
    [InlineData(FetchFailureKind.Other, 9000)]
    [InlineData(FetchFailureKind.DiskFull, 5000)]
    public async Task A_split_that_cannot_be_downloaded_ends_with_its_code_without_offering_a_retry(FetchFailureKind kind, int code)
    {
        _fetcher.Failures[Url(2)] = new([kind]);
        var asked = new List<int>();

        var e = await Assert.ThrowsAsync<MasterLoadException>(() => Create(x => { asked.Add(x.ErrorCode); return Task.FromResult(true); }).Load(Version,
            false));

        Assert.Equal(code, e.ErrorCode);
        Assert.Empty(asked);
        Assert.Empty(Directory.GetFiles(_dir));
    }

    [Theory]
    [InlineData(FetchFailureKind.Timeout, 8000)]
    [InlineData(FetchFailureKind.Unreachable, 8001)]
    public async Task Retrying_a_timed_out_split_downloads_only_that_split_again(FetchFailureKind kind, int code)
    {
        _fetcher.Failures[Url(1)] = new([kind]);
        var asked = new List<int>();
        await Create(e => { asked.Add(e.ErrorCode); return Task.FromResult(true); }).Load(Version, false);

        Assert.Equal([code], asked);
        Assert.Equal([Url(0), Url(1), Url(1), Url(2)], _fetcher.Urls);
        Assert.Equal(Version, _prefs.Values[Key]);
    }

    [Fact]
    public async Task Choosing_the_title_after_a_time_out_fails_with_its_code()
    {
        _fetcher.Failures[Url(0)] = new([FetchFailureKind.Timeout]);
        var e = await Assert.ThrowsAsync<MasterLoadException>(() => Create(_ => Task.FromResult(false)).Load(Version, false));
        Assert.Equal(8000, e.ErrorCode);
        Assert.Equal([Url(0)], _fetcher.Urls);
    }

    [Fact]
    public async Task A_file_that_does_not_decode_fails_with_1000_deletes_the_files_and_keeps_the_tables_in_use()
    {
        PlaceCurrentFiles();
        File.WriteAllBytes(FileOf(2), _splits[2][..^16]);

        var e = await Assert.ThrowsAsync<MasterLoadException>(() => Create().Load(Version, false));

        Assert.Equal(1000, e.ErrorCode);
        Assert.Empty(Directory.GetFiles(_dir));
        Assert.Equal(-1, _prefs.Values[Key]);
        Assert.Same(_before, MasterTables.Current);
    }

    [Fact]
    public async Task A_missing_cipher_key_fails_with_1000_and_leaves_the_files()
    {
        PlaceCurrentFiles();
        var master = new MasterData(new InMemorySettings(), _dir, () => Root, _fetcher, _disk, _prefs);
        var e = await Assert.ThrowsAsync<MasterLoadException>(() => master.Load(Version, false));
        Assert.Equal(1000, e.ErrorCode);
        Assert.Contains(MasterSettingKeys.EncryptionKey, e.Message);
        Assert.Equal(3, Directory.GetFiles(_dir).Length);
    }
}
