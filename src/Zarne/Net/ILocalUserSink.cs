namespace Zarne.Net;

/// <summary>What the registration check hands to the player cache (LocalUser).</summary>
public interface ILocalUserSink
{
    /// <summary>The server marks this player as a master-data checker.</summary>
    bool IsMasterCheckUser { set; }

    /// <summary>The master-data version the registration check reported.</summary>
    int SqliteVer { set; }
}
