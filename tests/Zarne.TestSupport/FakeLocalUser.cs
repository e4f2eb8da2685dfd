using Zarne.Net;

namespace Zarne.TestSupport;

/// <summary>What the net layer tells the player cache, kept for the test to read.</summary>
public sealed class FakeLocalUser : ILocalUserSink
{
    public bool IsMasterCheckUser { get; set; }
    public int SqliteVer { get; set; }
}
