using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>Owned emblems in the order they arrived; an emblem received again keeps its first time.</summary>
public sealed class UserEmblemList
{
    private readonly Dictionary<int, UserEmblem> dic = new();
    private readonly List<UserEmblem> _order = new();

    public void Update(IEnumerable<TUserEmblem>? records)
    {
        foreach (var record in records ?? [])
        {
            if (dic.ContainsKey(record.EmblemId)) continue;
            var emblem = new UserEmblem(record.EmblemId, record.ObtainedTime);
            dic[record.EmblemId] = emblem;
            _order.Add(emblem);
        }
    }

    public IReadOnlyList<UserEmblem> GetAll() => _order;

    public bool HasEmblem(int emblemId) => dic.ContainsKey(emblemId);
}
