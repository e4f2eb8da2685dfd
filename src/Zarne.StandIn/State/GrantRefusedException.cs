namespace Zarne.StandIn.State;

/// <summary>A request the server's rules refuse; the whole change it would have made is dropped.</summary>
public sealed class GrantRefusedException(string message) : Exception(message);
