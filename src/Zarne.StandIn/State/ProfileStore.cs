using Microsoft.Data.Sqlite;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The player's profile: name, comment, emblem, home background and the units shown.</summary>
public sealed partial class ProfileStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>The slots of the public card that name a unit.</summary>
    public enum ProfileUnitSlot
    {
        HomeMain,
        HomeSub,
        Friend,
    }

    public TUser ChangeName(int userId, string name) => UpdatePlayer(userId, "name = $v", name);

    public TUser ChangeComment(int userId, string comment) => UpdatePlayer(userId, "comment = $v", comment);

    /// <summary>The equipped emblem; 0 takes it off, any other must be owned.</summary>
    public ProfileChange ChangeEmblem(int userId, int emblemId) => InTransaction(transaction =>
    {
        if (emblemId != 0 && !Owns(transaction, "player_emblems", "emblem_id", userId, emblemId))
            return ProfileChange.Refused($"emblem {emblemId} is not owned");
        return ProfileChange.Done(Set(transaction, userId, "emblem_id = $v", emblemId));
    });

    public ProfileChange ChangeHomeBackground(int userId, int backgroundId) => InTransaction(transaction =>
    {
        if (!Owns(transaction, "player_backgrounds", "background_id", userId, backgroundId))
            return ProfileChange.Refused($"background {backgroundId} is not owned");
        return ProfileChange.Done(Set(transaction, userId, "home_background_id = $v", backgroundId));
    });

    /// <summary>
    /// A home or friend unit; only the second home unit may be emptied with 0, and the two home units
    /// are never of one character.
    /// </summary>
    public ProfileChange ChangeProfileUnit(int userId, ProfileUnitSlot slot, int unitId, Func<int, int?> characterOf) => InTransaction(transaction =>
    {
        ArgumentNullException.ThrowIfNull(characterOf);
        if (unitId == 0 && slot != ProfileUnitSlot.HomeSub) return ProfileChange.Refused($"the {slot} unit cannot be emptied");
        if (unitId != 0 && !Owns(transaction, "player_units", "unit_id", userId, unitId)) return ProfileChange.Refused($"unit {unitId} is not owned");
        var user = AccountStore.LoadAccount(transaction, userId)!.User;
        var other = slot switch
        {
            ProfileUnitSlot.HomeMain => user.HomeUnitId2,
            ProfileUnitSlot.HomeSub => user.HomeUnitId1,
            _ => 0,
        };
        if (unitId != 0 && other != 0 && characterOf(unitId) is { } character && characterOf(other) == character)
            return ProfileChange.Refused($"unit {unitId} is of the character of the other home unit");
        var column = slot switch
        {
            ProfileUnitSlot.HomeMain => "home_unit_id_1",
            ProfileUnitSlot.HomeSub => "home_unit_id_2",
            _ => "friend_unit_id",
        };
        return ProfileChange.Done(Set(transaction, userId, column + " = $v", unitId));
    });

    private TUser UpdatePlayer(int userId, string assignment, object value) => InTransaction(transaction => Set(transaction, userId, assignment, value));

    // The assignment is one of this class's fixed texts; only the value comes from outside.
    private static TUser Set(SqliteTransaction transaction, int userId, string assignment, object value)
    {
        Execute(transaction, $"UPDATE players SET {assignment} WHERE user_id = $u", ("$u", userId), ("$v", value));
        return AccountStore.LoadAccount(transaction, userId)!.User;
    }

    internal static bool Owns(SqliteTransaction transaction, string table, string column, int userId, int id)
    {
        using var command = Command(transaction, $"SELECT 1 FROM {table} WHERE user_id = $u AND {column} = $i", ("$u", userId), ("$i", id));
        return command.ExecuteScalar() is not null;
    }
}
