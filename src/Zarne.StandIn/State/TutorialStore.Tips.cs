using Zarne.Master;
using Zoq.Common;

namespace Zarne.StandIn.State;

public sealed partial class TutorialStore
{
    /// <summary>Records the loading tips a device has shown, all or none, and gives back every tip the player has read.</summary>
    /// <returns>null when an id names no tip</returns>
    public IReadOnlyList<TUserTips>? SaveTips(int userId, MasterTables master, IEnumerable<int> tipsIds) => InTransaction(t =>
    {
        var ids = tipsIds.Distinct().ToList();
        var known = master.Of(Tips.Table);
        if (ids.Any(id => known.Get(id) is null)) return null;
        foreach (var id in ids)
            Execute(t, "INSERT OR IGNORE INTO player_tips (user_id, tips_id) VALUES ($u, $i)", ("$u", userId), ("$i", id));
        var all = new List<TUserTips>();
        Read(t, "SELECT tips_id FROM player_tips WHERE user_id = $u ORDER BY tips_id", userId, r => all.Add(new TUserTips { TipsId = r.GetInt32(0) }));
        return (IReadOnlyList<TUserTips>)all;
    });
}
