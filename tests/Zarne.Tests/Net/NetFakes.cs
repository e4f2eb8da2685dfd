/*
 * Supplies scripted answers for what the network layer asks of its surroundings: reachability,
 * quest lookups, free disk space, textures and the end of a scene object. A test sets the answers
 * through public properties and dictionaries, then reads back what was recorded. The fixture hands
 * the reachability, quest, disk and texture factory fakes to NetServices, and the factory in turn
 * makes the single textures.
 */
using System.Reactive;
using Zarne.Engine.Platform;
using Zarne.Net;

namespace Zarne.Tests.Net;

public sealed class FakeReachability : IReachability
{
    public NetworkReachability Value { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public NetworkReachability GetCurrentReachability() => Value;
}

public sealed class FakeQuests : IQuestEventSource
{
    /// <summary>
    /// A quest id without an entry answers null, not 0, so a missing event and an event numbered 0
    /// stay apart.
    /// </summary>
    public Dictionary<int, int> Categories { get; } = new();
    public Dictionary<int, int> Mini { get; } = new();
    public Dictionary<int, int> Map { get; } = new();
    public Dictionary<int, int> Adv { get; } = new();
    public Dictionary<int, int> Daily { get; } = new();

    public int? GetQuestCategory(int questId) => Categories.TryGetValue(questId, out var c) ? c : null;
    public int? GetMiniMissionEventId(int questId) => Mini.TryGetValue(questId, out var e) ? e : null;
    public int? GetMapQuestEventId(int questId) => Map.TryGetValue(questId, out var e) ? e : null;
    public int? GetAdvEventId(int questId) => Adv.TryGetValue(questId, out var e) ? e : null;
    public int? GetDailyMissionEventId(int questId) => Daily.TryGetValue(questId, out var e) ? e : null;
}

public sealed class FakeDiskSpace : IDiskSpace
{
    /// <summary>
    /// 17,179,869,184; with an int literal the shift count would wrap from 34 to 2 and give 4.
    /// </summary>
    public long FreeSize { get; set; } = 1L << 34;
}

public sealed class FakeTexture : IWebTexture
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool Destroyed { get; private set; }
    public byte[]? Bytes { get; private set; }

    public void LoadImage(byte[] bytes)
    {
        // Kept before the length check, so refused bytes can still be inspected. The first two
        // bytes serve as the size: { 4, 3 } becomes 4 by 3.
        Bytes = bytes;
        if (bytes.Length < 2) throw new InvalidDataException("not an image");
        Width = bytes[0];
        Height = bytes[1];
    }

    public void Dispose() => Destroyed = true;
}

public sealed class FakeTextures : IWebTextureFactory
{
    public List<FakeTexture> Made { get; } = new();

    public IWebTexture CreateEmpty()
    {
        var texture = new FakeTexture();
        // The list holds the same instance the caller gets, so its size and Destroyed flag show
        // later changes.
        Made.Add(texture);
        return texture;
    }
}

/// <summary>A scene object's "destroyed" notice.</summary>
public sealed class FakeSceneObject
{
    private readonly System.Reactive.Subjects.Subject<Unit> _destroyed = new();
    public IObservable<Unit> Destroyed => _destroyed;
    public void Destroy() => _destroyed.OnNext(Unit.Default);
}
