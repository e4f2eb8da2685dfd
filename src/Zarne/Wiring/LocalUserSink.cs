using Zarne.Net;
using Zarne.Player;

namespace Zarne.Wiring;

/// <summary>Hands the registration check's values to the player cache of the moment (a new one after each return to the title).</summary>
public sealed class LocalUserSink : ILocalUserSink
{
    public bool IsMasterCheckUser
    {
        set => LocalUser.Instance.IsMasterCheckUser = value;
    }

    public int SqliteVer
    {
        set => LocalUser.Instance.SqliteVer = value;
    }
}
