using Zarne.Player.FilterSort;

namespace Zarne.Home.Profile;

/// <summary>The player's home backgrounds by the time each was obtained, earliest first, in the chosen order and sort key.</summary>
public sealed class MyProfileBGSelectModel
{
    public MyProfileBGSelectModel(Zarne.Player.LocalUser user)
    {
        ListWithFilterSort = new HomeBGListWithFilterSort(user);
        ListWithFilterSort.Initialize();
    }

    public HomeBGListWithFilterSort ListWithFilterSort { get; }

    public IReadOnlyList<int> bgList { get; private set; } = [];

    public void Rebuild() => bgList = ListWithFilterSort.DisplayModels().Select(b => b.bgId).ToList();
}
