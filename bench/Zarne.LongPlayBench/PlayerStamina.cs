using Microsoft.Data.Sqlite;

namespace Zarne.LongPlayBench;

/// <summary>
/// Stamina for the whole long play, given to the readied device's player in the stand-in's database while
/// no game runs (as an item would, above the maximum), so every battle starts without the recovery offer.
/// </summary>
public static class PlayerStamina
{
    public static void Give(string device, int amount)
    {
        var file = Path.Combine(device, "standin", "standin.db");
        if (!File.Exists(file)) throw new FileNotFoundException("The readied device has no stand-in database", file);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // the device's player signed in last; the others are the sample game's friends
        command.CommandText = """
            UPDATE players SET stamina_add = stamina_add + $amount
            WHERE user_id = (SELECT user_id FROM players ORDER BY last_login DESC, user_id DESC LIMIT 1)
            """;
        command.Parameters.AddWithValue("$amount", amount);
        if (command.ExecuteNonQuery() != 1) throw new InvalidOperationException("The readied device holds no player");
    }
}
