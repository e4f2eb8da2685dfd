using Zarne.Net;

namespace Zarne.Client.Server;

/// <summary>What the registration check reports, held until the player cache is wired here.</summary>
public sealed class LocalUserValues : ILocalUserSink
{
    public bool IsMasterCheckUser { get; set; }
    public int SqliteVer { get; set; }
}
