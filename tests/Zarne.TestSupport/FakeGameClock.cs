using Zarne.Net;

namespace Zarne.TestSupport;

/// <summary>The client's clock at a set time; records the server times the answers carried.</summary>
public sealed class FakeGameClock : IGameClock
{
    public List<int> ServerTimes { get; } = new();
    public DateTime Now { get; set; } = new(2024, 5, 10, 12, 0, 0);
    public void SetServerTime(int unixSeconds) => ServerTimes.Add(unixSeconds);
    public DateTime NowDateTime() => Now;
}
