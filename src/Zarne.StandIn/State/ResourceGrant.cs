using Microsoft.Data.Sqlite;
using Zarne.Master;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>
/// Gives rewards inside one transaction and gathers the rows they changed into the answer's
/// <see cref="UpdateResourceResult"/>. A background already owned becomes its replacement items.
/// A kind of resource it does not know is refused, never skipped.
/// </summary>
internal sealed class ResourceGrant(SqliteTransaction transaction, int userId, MasterTables master, DateTimeOffset now)
{
    private const int Item = 1, Gold = 4, Crystal = 6, UserExp = 8, FriendPoint = 9, HomeBackground = 11, Emblem = 12;

    private readonly SortedSet<int> _items = [];
    private readonly List<TUserBackground> _backgrounds = [];
    private readonly List<TUserEmblem> _emblems = [];
    private readonly List<int> _replacedBackgrounds = [];
    private bool _crystal;

    /// <summary>How many owned things were turned into their replacement items so far.</summary>
    public int ReplacedCount => _replacedBackgrounds.Count;

    public void Give(int resourceType, int resourceId, int amount)
    {
        if (amount <= 0) throw new GrantRefusedException($"A reward of {amount} of resource type {resourceType} gives nothing");
        switch (resourceType)
        {
            case Item:
                if (master.Of(Zarne.Master.Item.Table).Get(resourceId) is null) throw new GrantRefusedException($"There is no item {resourceId}");
                Execute("""
                    INSERT INTO player_items (user_id, item_id, amount) VALUES ($u, $i, $a)
                    ON CONFLICT (user_id, item_id) DO UPDATE SET amount = amount + excluded.amount
                    """, ("$i", resourceId), ("$a", amount));
                _items.Add(resourceId);
                break;
            case Gold:
                Execute("UPDATE players SET gold = gold + $a WHERE user_id = $u", ("$a", amount));
                break;
            case Crystal when resourceId == 1:
                Execute("UPDATE players SET crystal_payment = crystal_payment + $a WHERE user_id = $u", ("$a", amount));
                _crystal = true;
                break;
            case Crystal when resourceId is 2 or 3:
                Execute("UPDATE players SET crystal_free = crystal_free + $a WHERE user_id = $u", ("$a", amount));
                _crystal = true;
                break;
            case UserExp:
                Execute("UPDATE players SET exp = exp + $a WHERE user_id = $u", ("$a", amount));
                break;
            case FriendPoint:
                Execute("UPDATE players SET friend_point = friend_point + $a WHERE user_id = $u", ("$a", amount));
                break;
            case HomeBackground:
                GiveBackground(resourceId);
                break;
            case Emblem:
                if (master.Of(Zarne.Master.Emblem.Table).Get(resourceId) is null) throw new GrantRefusedException($"There is no emblem {resourceId}");
                if (Scalar("SELECT COUNT(*) FROM player_emblems WHERE user_id = $u AND emblem_id = $e", ("$e", resourceId)) > 0) break;
                Execute("INSERT INTO player_emblems (user_id, emblem_id, obtained_time) VALUES ($u, $e, $t)", ("$e", resourceId), ("$t", now.ToUnixTimeSeconds()));
                _emblems.Add(new TUserEmblem { EmblemId = resourceId, ObtainedTime = (int)now.ToUnixTimeSeconds() });
                break;
            default:
                throw new GrantRefusedException($"The stand-in does not give resource type {resourceType}");
        }
    }

    /// <summary>Takes items; too few is refused.</summary>
    public void Take(int itemId, int amount)
    {
        var held = Scalar("SELECT COALESCE(SUM(amount), 0) FROM player_items WHERE user_id = $u AND item_id = $i", ("$i", itemId));
        if (held < amount) throw new GrantRefusedException($"The player holds {held} of item {itemId}, {amount} are needed");
        Execute("UPDATE player_items SET amount = amount - $a WHERE user_id = $u AND item_id = $i", ("$i", itemId), ("$a", amount));
        _items.Add(itemId);
    }

    /// <summary>The changed rows as they now stand.</summary>
    public UpdateResourceResult Result()
    {
        var result = new UpdateResourceResult();
        var account = PlayerStore.LoadAccount(transaction, userId)!;
        result.TUser = account.User;
        if (_crystal) result.TUserCrystal = account.Crystal;
        foreach (var itemId in _items)
        {
            var amount = Scalar("SELECT COALESCE(SUM(amount), 0) FROM player_items WHERE user_id = $u AND item_id = $i", ("$i", itemId));
            result.TUserItemList.Add(new TUserItem { UserId = userId, ItemId = itemId, Amount = (int)amount });
        }
        result.TUserBackgroundList.Add(_backgrounds);
        result.TUserEmblemList.Add(_emblems);
        result.ReplacedBackgroundIdList.Add(_replacedBackgrounds);
        return result;
    }

    private void GiveBackground(int backgroundId)
    {
        if (master.Of(Background.Table).Get(backgroundId) is null) throw new GrantRefusedException($"There is no background {backgroundId}");
        if (Scalar("SELECT COUNT(*) FROM player_backgrounds WHERE user_id = $u AND background_id = $b", ("$b", backgroundId)) == 0)
        {
            Execute("INSERT INTO player_backgrounds (user_id, background_id, obtained_time) VALUES ($u, $b, $t)", ("$b", backgroundId), ("$t", now.ToUnixTimeSeconds()));
            _backgrounds.Add(new TUserBackground { BackgroundId = backgroundId, ObtainedTime = (int)now.ToUnixTimeSeconds() });
            return;
        }
        _replacedBackgrounds.Add(backgroundId);
        foreach (var replace in master.Of(ResourceReplace.Table).Rows.Where(r => r.resource_type == HomeBackground && r.resource_id == backgroundId))
            Give(Item, replace.replace_item_id, replace.replace_amount);
    }

    private void Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = PlayerStore.Command(transaction, sql, [("$u", userId), .. parameters]);
        command.ExecuteNonQuery();
    }

    private long Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = PlayerStore.Command(transaction, sql, [("$u", userId), .. parameters]);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
