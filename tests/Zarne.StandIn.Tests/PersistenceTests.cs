/*
 * Checks that stored player data outlives the object and the server that wrote it, and what is
 * left of it when the database file is damaged. The restart test goes through the server's calls,
 * while the folder and damage tests open PlayerStore directly on a temporary folder and then open
 * a second one there to see what the file holds. The damage tests depend on their order: fill the
 * first store, close pooled connections, rewrite the file, then open the second store and read its
 * SetAsidePath, SalvagedRows and messages. Those folders have random names and are deleted in a
 * finally block, so runs share no files.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

public sealed class PersistenceTests
{
    [Fact]
    public async Task PlayerSurvivesARestartOnTheSameFolder()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.RsaPrivateKeyXml = TestKeys.PrivateKeyXml);
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        var (before, _) = await SplitLoadTests.LoadLikeTheClient(fx.Client, install);

        // The load before this call and the one after it are made with the same install, so equal
        // data must have come from what the server kept on disk or can rebuild from it.
        await fx.RestartAsync();

        var check = await fx.Client.CallAsync<ResponseCheck>(install, "regist/check", new RequestCheck());
        Assert.True(check.IsRegister);
        var (after, _) = await SplitLoadTests.LoadLikeTheClient(fx.Client, install);
        // Of TUser just two ids are compared, so its other fields may differ between the loads.
        // The lists and the crystals are compared whole, by value.
        Assert.Equal(before.TUser.ViewUserId, after.TUser.ViewUserId);
        Assert.Equal(before.TUser.AcountRelationId, after.TUser.AcountRelationId);
        Assert.Equal(before.TUserWeaponList, after.TUserWeaponList);
        Assert.Equal(before.TUserUnitList, after.TUserUnitList);
        Assert.Equal(before.TUserDeckList, after.TUserDeckList);
        Assert.Equal(before.TUserCrystal, after.TUserCrystal);
    }

    [Fact]
    public void FolderAndSchemaAreMadeOnFirstStart()
    {
        // Neither the random folder nor the two levels below it exist yet, so the store has to
        // create the whole chain and not just the last folder.
        var folder = Path.Combine(Path.GetTempPath(), "zarne-standin-" + Guid.NewGuid().ToString("N"), "nested", "data");
        try
        {
            var first = new PlayerStore(folder);
            Assert.True(File.Exists(first.DatabasePath));
            // 56 years after the epoch is 2026-01-01 00:00 UTC. The LastLogin expected below is
            // 09:00 on that day, because the store writes times nine hours ahead of UTC.
            var userId = first.Accounts.Register("0123456789abcdef0123456789abcdef", 2, DateTimeOffset.UnixEpoch.AddYears(56));

            var second = new PlayerStore(folder);
            Assert.Equal(userId, second.Accounts.FindUserId("0123456789abcdef0123456789abcdef"));
            var state = second.Load(userId)!;
            Assert.Equal(SampleGameIds.StarterUnits.Length, state.Units.Count);
            Assert.Equal("2026-01-01 09:00:00", state.User.LastLogin);
            // Just one player was registered, so the next id belongs to nobody, and Load answers
            // null for it instead of throwing.
            Assert.Null(second.Load(userId + 1));
        }
        finally
        {
            // Two steps up from ".../nested/data" is the random folder itself. One step fewer
            // would leave that folder behind, one more would delete the temp directory.
            Directory.Delete(Path.GetDirectoryName(Path.GetDirectoryName(folder))!, recursive: true);
        }
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("header overwritten")]
    public void ADamagedDatabaseIsKeptAsideAndSaidSoAndANewOneStarts(string damage)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zarne-standin-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new PlayerStore(folder);
            // x32 pads the number to 32 lowercase hex digits, so 10 becomes 31 zeros and an "a".
            // Each player therefore gets a distinct hash in the form of a real one.
            for (var i = 0; i < 20; i++) first.Accounts.Register($"{i:x32}", 2, DateTimeOffset.UnixEpoch.AddYears(56));
            // Pooled connections keep the file open after use. They are closed here so that the
            // bytes can be read and replaced, and so that the second store does not get a
            // connection opened on the old content.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            var bytes = File.ReadAllBytes(first.DatabasePath);
            // SQLite accepts a file of zero bytes as a new database, so the "empty" case fails
            // unless the store itself notices the loss. "truncated" keeps the first third of the
            // file, and the last arm zeroes the 100 bytes of the SQLite header and leaves the rest
            // alone.
            byte[] damaged = damage switch
            {
                "empty" => [],
                "garbage" => System.Text.Encoding.ASCII.GetBytes(new string('x', 5000)),
                "truncated" => bytes[..(bytes.Length / 3)],
                _ => [.. new byte[100], .. bytes[100..]],
            };
            File.WriteAllBytes(first.DatabasePath, damaged);

            var told = new List<string>();
            var second = new PlayerStore(folder, told.Add);
            Assert.NotNull(second.SetAsidePath);
            // The damaged file must be kept byte for byte, with nothing repaired or written into
            // it on the way.
            Assert.Equal(damaged, File.ReadAllBytes(second.SetAsidePath!));
            // Exactly one message is expected, and it has to name both the new database and the
            // kept file so that its reader can find each.
            var line = Assert.Single(told);
            Assert.Contains(second.DatabasePath, line);
            Assert.Contains(second.SetAsidePath!, line);
            // none of these still reads its table list: nothing to carry over
            Assert.Equal(0, second.SalvagedRows);
            Assert.Null(second.Accounts.FindUserId($"{0:x32}"));
            Assert.NotEqual(0, second.Accounts.Register($"{0:x32}", 2, DateTimeOffset.UnixEpoch.AddYears(56)));
            // A third start on the folder finds the new database in order. Without this check, a
            // store that set its file aside at every start would pass.
            Assert.Null(new PlayerStore(folder).SetAsidePath);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A table's or an index's root page overwritten: the file no longer checks out, but other pages still read.
    private static void DamagePage(string databasePath, string name)
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        long page, pageSize;
        // With pooling off, leaving this block really closes the file before its bytes are read
        // and written below.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={databasePath};Pooling=False"))
        {
            connection.Open();
            using var ask = connection.CreateCommand();
            ask.CommandText = "SELECT rootpage FROM sqlite_master WHERE name = $n";
            ask.Parameters.AddWithValue("$n", name);
            // SQLite integers arrive as long, hence the exact cast. A name missing from
            // sqlite_master gives null, and the cast then throws, so a misspelt name cannot pass
            // as damage done.
            page = (long)ask.ExecuteScalar()!;
            ask.CommandText = "PRAGMA page_size";
            pageSize = (long)ask.ExecuteScalar()!;
        }
        var bytes = File.ReadAllBytes(databasePath);
        // SQLite numbers pages from 1. Page 5 with a page size of 4096 starts at byte (5 - 1) *
        // 4096 = 16384, and exactly one page is overwritten.
        Array.Fill(bytes, (byte)0xA5, (int)((page - 1) * pageSize), (int)pageSize);
        File.WriteAllBytes(databasePath, bytes);
    }

    /// <summary>
    /// Runs one statement with the player's id bound to $u and returns the first value of its
    /// result. An INSERT returns no row, and Convert turns that null into 0, so the same helper
    /// also serves to add rows.
    /// </summary>
    private static long Scalar(string databasePath, string sql, int userId)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={databasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$u", userId);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    // Rows of a table that refers to its player, and of the tables a feature fills only when it is first used.
    [Theory]
    [InlineData("player_units", null)]
    [InlineData("player_decks", null)]
    [InlineData("player_subscriptions", "INSERT INTO player_subscriptions (user_id, subscription_id, bought_at, expiration_at) VALUES ($u, 1, 100, 200)")]
    [InlineData("player_shop_purchases", "INSERT INTO player_shop_purchases (user_id, shop_id, item_index, bought) VALUES ($u, 1, 2, 3)")]
    [InlineData("player_login_bonuses",
        "INSERT INTO player_login_bonuses (user_id, login_bonus_id, sheet_id, days_collected, last_collected_on) VALUES ($u, 1, 1, 4, '2026-01-02')")]
    public void A_salvage_carries_the_rows_of_every_feature(string table, string? insert)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zarne-standin-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new PlayerStore(folder);
            var userId = first.Accounts.Register($"{1:x32}", 2, DateTimeOffset.UnixEpoch.AddYears(56));
            // A null insert means that registering the player already fills the table. The other
            // tables need a row added by hand.
            if (insert is not null) Scalar(first.DatabasePath, insert, userId);
            var count = $"SELECT COUNT(*) FROM {table} WHERE user_id = $u";
            var before = Scalar(first.DatabasePath, count, userId);
            // A root page belongs to one table or index, and this one is not that of the table
            // being counted, so the rows under test stay readable in the damaged file.
            DamagePage(first.DatabasePath, "billing_purchases_by_user");

            var second = new PlayerStore(folder);

            Assert.NotNull(second.SetAsidePath);
            // Without this check, an empty table would pass as 0 equal to 0.
            Assert.True(before > 0);
            Assert.Equal(before, Scalar(second.DatabasePath, count, userId));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheRowsADamagedDatabaseStillReadsAreCarriedIntoTheNewOne()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zarne-standin-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new PlayerStore(folder);
            // ToList registers the players now. Left lazy, the query would first run when ids is
            // read, after the damage.
            var ids = Enumerable.Range(0, 20).Select(i => first.Accounts.Register($"{i:x32}", 2, DateTimeOffset.UnixEpoch.AddYears(56))).ToList();
            DamagePage(first.DatabasePath, "player_items");

            var told = new List<string>();
            var second = new PlayerStore(folder, told.Add);

            Assert.NotNull(second.SetAsidePath);
            // The count itself is not fixed here. The message checked next must state the same
            // number that the store reports.
            Assert.True(second.SalvagedRows > 0);
            Assert.Contains(told, line => line.Contains($"the {second.SalvagedRows} rows it still read", StringComparison.Ordinal));
            Assert.Contains(told, line => line.Contains("not read: ", StringComparison.Ordinal) && line.Contains("player_items", StringComparison.Ordinal));
            // Comparing in order shows that each hash still leads to its own id, not merely that
            // the ids survived as a set.
            Assert.Equal(ids, Enumerable.Range(0, 20).Select(i => second.Accounts.FindUserId($"{i:x32}")!.Value));
            // a new player after the salvage takes no id of a carried one
            Assert.DoesNotContain(second.Accounts.Register($"{99:x32}", 2, DateTimeOffset.UnixEpoch.AddYears(56)), ids);
            Assert.Null(new PlayerStore(folder).SetAsidePath);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task HostileInstallHashIsStoredAsData()
    {
        await using var fx = await StandInFixture.StartAsync();
        // Put into the SQL text, the quote would end the literal and the rest would run as a
        // second statement. Finding the full string again shows it was stored whole, and finding
        // nothing under "x" shows it was not cut at the quote.
        var hash = "x'); DROP TABLE players; --";
        var userId = fx.Server.Players.Accounts.Register(hash, 2, DateTimeOffset.UnixEpoch);
        Assert.Equal(userId, fx.Server.Players.Accounts.FindUserId(hash));
        Assert.Null(fx.Server.Players.Accounts.FindUserId("x"));
    }
}
