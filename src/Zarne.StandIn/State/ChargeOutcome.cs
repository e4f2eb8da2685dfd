namespace Zarne.StandIn.State;

/// <summary>What a charge did: granted now, already granted before (a report sent again), or refused.</summary>
public enum ChargeOutcome
{
    Granted,
    AlreadyGranted,
    Refused,
}
