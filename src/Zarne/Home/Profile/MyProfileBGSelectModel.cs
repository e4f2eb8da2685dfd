using Zarne.Player;

namespace Zarne.Home.Profile;

/// <summary>The player's home backgrounds by the time each was obtained, earliest first, in the chosen order.</summary>
public sealed class MyProfileBGSelectModel
{
    public OrderedIdList ListWithFilterSort { get; } = new(() =>
        LocalUser.Instance.HomeBGList.Values.OrderBy(b => b.ObtainedTime).ThenBy(b => b.bgId).Select(b => b.bgId));

    public IReadOnlyList<int> bgList { get; private set; } = [];

    public void Rebuild() => bgList = ListWithFilterSort.Ids();
}
