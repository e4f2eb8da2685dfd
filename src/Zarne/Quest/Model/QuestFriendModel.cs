using Zarne.Master;

namespace Zarne.Quest.Model;

/// <summary>The support friend and the friend skill of their unit.</summary>
public sealed class QuestFriendModel
{
    public QuestFriendModel(FriendUserUIModel friend)
    {
        FriendModel = friend;
        FriendSkillId = UnitSkill.Get(friend.FriendUnitId)?.friend_skill_id ?? 0;
    }

    public FriendUserUIModel FriendModel { get; }
    public int FriendSkillId { get; }
}
