/*
 * Test doubles for the client's clock, local user and routing hooks, which keep what the client
 * hands over so that a test can read it back.
 */
using Zarne.Net;

namespace Zarne.EndToEnd.Tests;

public sealed class RecordingGameClock : IGameClock
{
    public List<int> ServerTimes { get; } = new();
    public void SetServerTime(int unixSeconds) => ServerTimes.Add(unixSeconds);
    /// <summary>
    /// Fixed, whatever server times were recorded.
    /// </summary>
    public DateTime NowDateTime() => new(2025, 1, 1, 9, 0, 0);
}

public sealed class RecordingLocalUser : ILocalUserSink
{
    public bool IsMasterCheckUser { get; set; }
    public int SqliteVer { get; set; }
}

public sealed class SceneRouting : IRoutingHooks
{
    public bool IsTitleSceneActive { get; set; }
    public int HideCount { get; private set; }
    public void HideLoading() => HideCount++;
}
