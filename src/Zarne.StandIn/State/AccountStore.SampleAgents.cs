namespace Zarne.StandIn.State;

public sealed partial class AccountStore
{
    /// <summary>Registers the sample agents that are missing and gives each its name and lent unit; running it again changes nothing.</summary>
    public void EnsureSampleAgents(DateTimeOffset now)
    {
        foreach (var (install, name, lent) in SampleAgents.All)
        {
            if (FindUserId(install) is not null) continue;
            int userId = Register(install, 1, now);
            InTransaction(transaction => Execute(transaction, "UPDATE players SET name = $n, friend_unit_id = $f WHERE user_id = $u",
                ("$n", name), ("$f", lent), ("$u", userId)));
        }
    }
}
