namespace Zarne.StandIn.State;

/// <summary>Which of an account's two passwords: the one for a device transfer or the one for a platform link.</summary>
public enum AccountPasswordKind
{
    Transfer = 1,
    Relation = 2,
}
