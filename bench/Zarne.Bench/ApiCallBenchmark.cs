/*
 * Times the client's half of game-server calls, with answers that are finished before they are
 * asked for. Setup configures Keystore and API, then builds and enciphers two protobuf answers
 * once. Each benchmark puts one of them into the shared ReadyServer, starts a call, lets API.Tick
 * process it and returns a count from the parsed response. The nested classes supply transfers,
 * clock and preferences from memory, with no network or disk behind them.
 */
using System.Reactive.Concurrency;
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Google.Protobuf;
using Zarne.Core;
using Zarne.Engine.Platform;
using Zarne.Net;
using Zoq.Common;

namespace Zarne.Bench;

/// <summary>
/// Client-side cost of one game-server call: headers, serialise, encipher, decipher, parse, take over
/// and route, against a server whose enciphered answers are ready beforehand (so only the client counts).
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class ApiCallBenchmark
{
    /// <summary>
    /// Used as UTF-8 bytes: 32 characters make a 256-bit AES key and the vector's 16 fill one
    /// block. Encipher and Keystore share both, so the client can read the answers; new values must
    /// keep these lengths.
    /// </summary>
    private const string Key = "0123456789abcdef0123456789ABCDEF";
    private const string Vector = "fedcba9876543210";
    private readonly ReadyServer _server = new();
    private byte[] _drawAnswer = [];
    private byte[] _splitAnswer = [];

    [GlobalSetup]
    public void Setup()
    {
        // Only the public half is exported, so the key pair can be disposed when Setup ends.
        using var rsa = RSA.Create(1024);
        Keystore.Configure(new InMemorySettings()
            .Set(Keystore.EncryptionKeySetting, Key)
            .Set(Keystore.EncryptionIVSetting, Vector)
            .Set(Keystore.RSAPublicKeySetting, rsa.ToXmlString(false)));
        // The .invalid domain is reserved and never resolves; ReadyServer answers without looking
        // it up.
        Environment.GameServerURLRoot = "https://api.bench.invalid/";
        API.Configure(new NetServices
        {
            Transfers = _server,
            Reachability = new FixedReachability(NetworkReachability.ReachableViaLocalAreaNetwork),
            Preferences = new Prefs(),
            MainThread = new HistoricalScheduler(),
            GameClock = new Clock(),
            AppVersion = "1.0.0",
            DeviceModel = "bench",
        });
        // Enciphered here, outside the measured methods, so the server's work does not count.
        _drawAnswer = Encipher(TypicalDraw().ToByteArray());
        _splitAnswer = Encipher(LargeSplit().ToByteArray());
    }

    [Benchmark]
    public int TypicalCall()
    {
        // Set before the call, because Start passes on whatever Answer holds at that moment.
        _server.Answer = _drawAnswer;
        var call = API.GachaDraw(1, 2, 1, false).Prefetch();
        // The response is read straight after this one tick, so the call has to complete within
        // it.
        API.Tick();
        return call.Response.DrawResultList.Count;
    }

    [Benchmark]
    public int SplitLoadOfNineThousandRows()
    {
        _server.Answer = _splitAnswer;
        // Stays 0 until the subscriber is called, so a result of 5000 shows that the whole load
        // got through by the end of the two ticks.
        var count = 0;
        LoadSplit.Load().Subscribe(r => count = r.TUserItemList.Count);
        API.Tick();
        API.Tick();
        return count;
    }

    private static Zoq.Gacha.ResponseDraw TypicalDraw()
    {
        // Ten drawn resources, with the same ids 1000 to 1009 repeated as the units the player now
        // owns.
        var draw = new Zoq.Gacha.ResponseDraw { UpdateResourceResult = new UpdateResourceResult() };
        for (var i = 0; i < 10; i++)
        {
            draw.DrawResultList.Add(new Resource { ResourceType = 3, ResourceId = 1000 + i, Amount = 1 });
            draw.UpdateResourceResult.TUserUnitList.Add(new TUserUnit { UserId = 1, UnitId = 1000 + i, Rarity = 3, Lv = 1, MaxLv = 40 });
        }
        draw.UpdateResourceResult.TUserCrystal = new TUserCrystal { AmountFree = 1200, AmountPayment = 300 };
        return draw;
    }

    private static Zoq.Load.ResponseSplit LargeSplit()
    {
        // Section 1 of 1, so a single answer holds the whole load: 1000 units, 3000 weapons and
        // 5000 items.
        var split = new Zoq.Load.ResponseSplit { CurrentSection = 1, MaxSection = 1, TUser = new TUser { UserId = 1, Name = "ベンチ" } };
        for (var i = 0; i < 1000; i++)
            split.TUserUnitList.Add(new TUserUnit { UserId = 1, UnitId = 10000 + i, Rarity = 4, Lv = 60, MaxLv = 80, Exp = 123456, ObtainedTime = 1700000000 });
        // Each weapon has its own UserWeaponId, while WeaponId runs through 300 values, ten
        // weapons to each.
        for (var i = 0; i < 3000; i++)
            split.TUserWeaponList.Add(new TUserWeapon { UserWeaponId = 500000 + i, UserId = 1, WeaponId = 2000 + i % 300, ObtainedTime = 1700000000 });
        // Amounts run from 1 to 999 and start again: i = 998 gives 999, i = 999 gives 1.
        for (var i = 0; i < 5000; i++)
            split.TUserItemList.Add(new TUserItem { UserId = 1, ItemId = 30000 + i, Amount = 1 + i % 999 });
        return split;
    }

    private static byte[] Encipher(byte[] plain)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        // The vector goes in as an argument, so aes.IV plays no part. The cipher bytes travel as
        // Base64 text, which adds a decoding step to the client's measured work.
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(aes.EncryptCbc(plain, Encoding.UTF8.GetBytes(Vector), PaddingMode.PKCS7)));
    }

    private sealed class ReadyServer : IHttpTransferFactory
    {
        /// <summary>
        /// One table shared by all answers; names are matched without regard to case, as HTTP
        /// header names are.
        /// </summary>
        private static readonly IReadOnlyDictionary<string, string> Headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["X_RES_STATUS"] = "0",
            ["X_TIMESTAMP"] = "1700000000",
            ["X_REQUEST_TOKEN"] = "token",
            ["X_SQLITE_VER"] = "3",
        };

        public byte[] Answer { get; set; } = [];

        public IHttpTransfer Start(HttpTransferRequest request) => new Done(request.Url, Answer);

        /// <summary>
        /// Finished from the moment it is made. It hands out the prepared array itself, not a copy,
        /// so every invocation reads the same bytes and Dispose has nothing to release.
        /// </summary>
        private sealed class Done(string url, byte[] data) : IHttpTransfer
        {
            public string Url => url;
            public bool IsDone => true;
            public int ResponseCode => 200;
            public IReadOnlyDictionary<string, string> ResponseHeaders => Headers;
            public byte[] DownloadedData => data;
            public float DownloadProgress => 1f;
            public string? Error => null;
            public WebRequestErrorKind ErrorKind => WebRequestErrorKind.None;
            public void Dispose() { }
        }
    }

    /// <summary>
    /// Ignores the server's time and always tells the default DateTime, so no result depends on the
    /// real clock.
    /// </summary>
    private sealed class Clock : IGameClock
    {
        public void SetServerTime(int unixSeconds) { }
        public DateTime NowDateTime() => default;
    }

    /// <summary>
    /// Keeps only strings. Numbers set are dropped and reading one returns the caller's default, so
    /// HasKey knows string keys alone.
    /// </summary>
    private sealed class Prefs : IPreferences
    {
        private readonly Dictionary<string, string> _values = new();
        public int GetInt(string key, int defaultValue = 0) => defaultValue;
        public void SetInt(string key, int value) { }
        public float GetFloat(string key, float defaultValue = 0) => defaultValue;
        public void SetFloat(string key, float value) { }
        public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key, defaultValue);
        public void SetString(string key, string value) => _values[key] = value;
        public bool HasKey(string key) => _values.ContainsKey(key);
        public void DeleteKey(string key) => _values.Remove(key);
        public void DeleteAll() => _values.Clear();
        public void Save() { }
    }
}
