using Microsoft.Data.Sqlite;
using Zarne.StandIn.Security;

namespace Zarne.StandIn.State;

public sealed partial class AccountStore
{
    // Compared against when the id names no account, so a wrong id costs as long as a wrong password.
    private static readonly AccountPasswordHash NoAccount = AccountPasswordHash.Create(Guid.NewGuid().ToString("N"));

    private readonly PasswordAttemptLimit _passwordAttempts = new();

    /// <summary>Sets the player's transfer or link password, replacing the one set before.</summary>
    public void SetAccountPassword(int userId, AccountPasswordKind kind, string password)
    {
        var hash = AccountPasswordHash.Create(password);
        InTransaction(transaction =>
        {
            Execute(transaction, """
                INSERT INTO account_passwords (user_id, kind, salt, hash, iterations) VALUES ($u, $k, $s, $h, $i)
                ON CONFLICT (user_id, kind) DO UPDATE SET salt = excluded.salt, hash = excluded.hash, iterations = excluded.iterations
                """, ("$u", userId), ("$k", (int)kind), ("$s", hash.Salt), ("$h", hash.Hash), ("$i", hash.Iterations));
        });
    }

    /// <summary>Whether the player has a password of this kind set.</summary>
    public bool HasAccountPassword(int userId, AccountPasswordKind kind) =>
        InTransaction(transaction => ReadPassword(transaction, userId, kind) != null);

    /// <summary>
    /// Moves the account named by its relation id onto <paramref name="installHash"/> when the password
    /// matches; the password is used up. A player the install had before is detached from it. Refused
    /// unchecked while the pause of the caller's address on the account runs or a share of checks is spent
    /// (<see cref="PasswordAttemptLimit"/>); the right password starts the account afresh.
    /// </summary>
    public TakeOverResult TakeOver(string installHash, string callerAddress, string relationId, AccountPasswordKind kind, string password,
        DateTimeOffset now)
    {
        var (userId, stored) = InTransaction(transaction =>
        {
            using var find = Command(transaction, "SELECT user_id FROM players WHERE acount_relation_id = $r", ("$r", relationId));
            var found = find.ExecuteScalar() is long id ? (int?)id : null;
            return (found, found is { } u ? ReadPassword(transaction, u, kind) : null);
        });
        var account = $"{(int)kind}:{userId}";
        // Counted before the slow hash: guesses sent side by side cannot all slip through one pause.
        if (userId is not null && !_passwordAttempts.TryReserve(account, installHash, callerAddress, now)) return TakeOverResult.InPause;
        // The slow hash runs outside the store's lock, so a guess never stalls another player's call.
        if (!(stored ?? NoAccount).Matches(password) || stored == null || userId is not { } target)
            return TakeOverResult.Refused;
        var moved = InTransaction(transaction =>
        {
            // Changed or used up by a call that ran meanwhile: this one is refused.
            if (ReadPassword(transaction, target, kind) is not { } current || !current.Hash.AsSpan().SequenceEqual(stored.Hash)) return false;
            if (FindUserId(transaction, installHash) is { } previous && previous != target)
                Execute(transaction, "UPDATE players SET install_hash = $d WHERE user_id = $u", ("$d", DetachedInstall(previous)), ("$u", previous));
            Execute(transaction, "UPDATE players SET install_hash = $h WHERE user_id = $u", ("$h", installHash), ("$u", target));
            Execute(transaction, "DELETE FROM account_passwords WHERE user_id = $u AND kind = $k", ("$u", target), ("$k", (int)kind));
            return true;
        }, moved => moved);
        if (!moved) return TakeOverResult.Refused;
        _passwordAttempts.Succeeded(account);
        return new TakeOverResult(target, false);
    }

    // No real install hash has this form, so a detached player can never be signed in again by accident.
    private static string DetachedInstall(int userId) => $"detached:{userId}";

    private static AccountPasswordHash? ReadPassword(SqliteTransaction transaction, int userId, AccountPasswordKind kind)
    {
        using var read = Command(transaction, "SELECT salt, hash, iterations FROM account_passwords WHERE user_id = $u AND kind = $k",
            ("$u", userId), ("$k", (int)kind));
        using var r = read.ExecuteReader();
        return r.Read() ? new AccountPasswordHash((byte[])r[0], (byte[])r[1], r.GetInt32(2)) : null;
    }
}
