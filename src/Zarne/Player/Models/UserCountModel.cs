/*
 * Carries one counter; type and target are fixed at construction, and UserCountList overwrites
 * Count.
 */
namespace Zarne.Player.Models;

public sealed class UserCountModel
{
    public UserCountModel(CountType type, int targetId, int count)
    {
        Type = type;
        TargetId = targetId;
        Count = count;
    }

    public CountType Type { get; }
    public int TargetId { get; }
    public int Count { get; internal set; }
}
