using Zarne.Master;
using Zarne.StandIn.State;

namespace Zarne.StandIn.Api;

/// <summary>One verified call: who sent it, when, and the server's state.</summary>
public sealed class RequestContext(string installHash, int storeType, DateTimeOffset now, PlayerStore players, StandInOptions options, MasterTables master,
    string callerAddress)
{
    /// <summary>MD5 of the install identifier, already checked against its token.</summary>
    public string InstallHash { get; } = installHash;

    /// <summary>The network the call came from (<see cref="Api.CallerAddress"/>), read from its connection.</summary>
    public string CallerAddress { get; } = callerAddress;

    public int StoreType { get; } = storeType;
    public DateTimeOffset Now { get; } = now;
    public PlayerStore Players { get; } = players;
    public StandInOptions Options { get; } = options;

    /// <summary>The server's own copy of the master data it serves.</summary>
    public MasterTables Master { get; } = master;

    /// <summary>The server's now as the calendar time of the game (Japan time), as master dates are written.</summary>
    public DateTime GameNow => Now.ToOffset(TimeSpan.FromHours(9)).DateTime;
}
