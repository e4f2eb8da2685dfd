namespace Zarne.StandIn.State;

public sealed partial class HomeStore
{
    /// <summary>Records that the player has opened the notice; reading it again changes nothing.</summary>
    public void MarkInformationRead(int userId, int informationId) =>
        InTransaction(transaction =>
        {
            using var insert = Command(transaction,
                "INSERT OR IGNORE INTO player_information_reads (user_id, information_id) VALUES ($u, $i)", ("$u", userId), ("$i", informationId));
            insert.ExecuteNonQuery();
        });

    /// <summary>The notices the player has opened, in id order.</summary>
    public List<int> ReadInformationIds(int userId) =>
        InTransaction(transaction =>
        {
            using var read = Command(transaction,
                "SELECT information_id FROM player_information_reads WHERE user_id = $u ORDER BY information_id", ("$u", userId));
            using var r = read.ExecuteReader();
            var ids = new List<int>();
            while (r.Read()) ids.Add(r.GetInt32(0));
            return ids;
        });
}
