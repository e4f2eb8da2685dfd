using System.Reactive.Linq;
using System.Security.Cryptography;

namespace Zarne.Tests.Sound;

/// <summary>
/// The other-asset index and content server in memory: the index lists a hash and size per short
/// path, the server holds the files. A download writes the local file after a half-way progress
/// value; scripted failures come first, one per transfer.
/// </summary>
internal sealed class FakeOtherAssets : IOtherAssetFiles
{
    private readonly Dictionary<string, (string Hash, int Size)> _index = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> _server = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Queue<Func<IObservable<float>>>> _scripted = new(StringComparer.Ordinal);

    public FakeOtherAssets(string localRoot) => LocalPathRoot = localRoot;

    public string URLRoot => "https://content.test/assets/OtherAssets/";
    public string LocalPathRoot { get; }

    /// <summary>Every transfer that reached the server: short path and the space it asked for.</summary>
    public List<(string Path, long Size)> Transfers { get; } = new();

    /// <summary>Lists the file in the index and puts it on the server.</summary>
    public void Publish(string shortPath, byte[] bytes)
    {
        _index[shortPath] = (Md5(bytes), bytes.Length);
        _server[shortPath] = bytes;
    }

    /// <summary>Listed in the index but absent from the server (the server answers 404).</summary>
    public void ListOnly(string shortPath, int size) => _index[shortPath] = (new string('0', 32), size);

    public void FailNext(string shortPath, Exception error) => Script(shortPath, () => Observable.Throw<float>(error));

    /// <summary>The next call for the file throws before it returns a stream (its checks run at the call).</summary>
    public void ThrowAtNextCall(string shortPath, Exception error) => Script(shortPath, () => throw error);

    /// <summary>The next transfer of the file neither ends nor fails until the subject does.</summary>
    public void HoldNext(string shortPath, IObservable<float> pending) => Script(shortPath, () => pending);

    public int GetBytes(string path) => _index.TryGetValue(path, out var e) ? e.Size : 0;

    public bool CheckHash(string outPath)
    {
        var shortPath = outPath[LocalPathRoot.Length..];
        return _index.TryGetValue(shortPath, out var e) && Md5(File.ReadAllBytes(outPath)) == e.Hash;
    }

    public IObservable<float> DownloadAsset(string url, long size, bool forceDownload)
    {
        var shortPath = url[URLRoot.Length..];
        var local = LocalPathRoot + shortPath;
        if (!_index.ContainsKey(shortPath)) return Observable.Return(1f);
        if (!forceDownload && File.Exists(local) && CheckHash(local)) return Observable.Return(1f);
        Transfers.Add((shortPath, size));
        if (_scripted.TryGetValue(shortPath, out var q) && q.Count > 0) return q.Dequeue()();
        if (!_server.TryGetValue(shortPath, out var bytes)) return Observable.Throw<float>(new Zarne.Net.NotFoundException(url));
        return Observable.Create<float>(o =>
        {
            o.OnNext(0.5f);
            Directory.CreateDirectory(Path.GetDirectoryName(local)!);
            File.WriteAllBytes(local, bytes);
            o.OnNext(1f);
            o.OnCompleted();
            return () => { };
        });
    }

    private void Script(string shortPath, Func<IObservable<float>> next)
    {
        if (!_scripted.TryGetValue(shortPath, out var q)) _scripted[shortPath] = q = new Queue<Func<IObservable<float>>>();
        q.Enqueue(next);
    }

    private static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
