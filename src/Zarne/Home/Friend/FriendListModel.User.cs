using Zoq.Common;

namespace Zarne.Home.Friend;

public sealed partial class FriendListModel
{
    /// <summary>One list of players in the server's order, all with the card type of their list.</summary>
    public sealed class User
    {
        private readonly List<FriendUserUIModel> users;

        public User() => users = [];

        public User(IEnumerable<UserProfile> profiles, FriendUserUI.UIType uiType) =>
            users = profiles.Select(p => new FriendUserUIModel(p, uiType, null)).ToList();

        public User(IEnumerable<FriendUserUIModel> models) => users = models.ToList();

        public int Count => users.Count;

        public IReadOnlyList<FriendUserUIModel> List => users;

        public List<int> UserIdList => users.Select(u => u.UserId).ToList();

        public void Add(FriendUserUIModel user) => users.Add(user);

        /// <summary>Removes the first entry of the player and no other.</summary>
        public void Remove(int userId)
        {
            var index = users.FindIndex(u => u.UserId == userId);
            if (index >= 0) users.RemoveAt(index);
        }
    }
}
