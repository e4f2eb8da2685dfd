/*
 * Checks which missions an achievement tab lists and in what order, and how the page model's list
 * signals its changes. Shown installs master rows for a set of Mission records, wraps each in an
 * AchievementModel, puts them in the list through Update and returns the ids from
 * GetValidAchievements. The Tabs table feeds it small mission sets, while the two facts look at
 * the page model directly. Master rows must be installed before the models are built, because the
 * AchievementModel constructor throws for a mission id it cannot find.
 */
using Zarne.Home.Achievement;
using Zarne.Player.Models;
using Zarne.Tests.Player;

namespace Zarne.Tests.Home.Achievement;

public sealed class AchievementListTests
{
    /// <summary>
    /// A daily record with this time is inside its period at the fixture's clock; one with
    /// Yesterday's has a period that ended at midnight.
    /// </summary>
    private const string Today = "2024-06-01 08:00:00";
    private const string Yesterday = "2024-05-31 23:00:00";

    /// <summary>
    /// Joins the master data of a mission with the player's record of it, so a case can state both
    /// on one line. Group and GroupOrder place it in a chain, Order on the tab.
    /// </summary>
    public sealed record Mission(int Id, CategoryType Category, int Group, int GroupOrder, int Order, bool Clear = false, bool Receive = false,
        string UpdatedAt = Today);

    /// <summary>
    /// ToArray runs the query before the page and the fixture are disposed on return.
    /// </summary>
    private static int[] Shown(CategoryType tab, params Mission[] missions)
    {
        using var fixture = new PlayerFixture(t => MissionMaster.Missions(t,
            missions.Select(m => (m.Id, (int)m.Category, m.Group, m.GroupOrder, m.Order)).ToArray()));
        using var page = new AchievementPageModel();
        // Models enter the list in the order the case gives them, which lets a case prove that
        // sorting does not lean on input order.
        page.List.Update(missions.Select(m =>
            new AchievementModel(Zarne.Player.LocalUser.Instance, m.Id, new UserAchievement(m.Id, m.Clear ? 1 : 0, m.Receive ? 1 : 0, m.UpdatedAt, 3, 0))));
        return page.List.GetValidAchievements(tab).Select(m => m.AchievementId).ToArray();
    }

    /// <summary>
    /// Columns are case name, tab, missions and the expected ids in order. A chain is the missions
    /// sharing category and group, and it contributes its lowest group order not yet received.
    /// Cleared missions then lead, even with order 50 against 1. In the mixed All case, 4 and 1 are
    /// cleared, with Main ahead of Weekly; the rest follow as 3, 2, 5, where Limited comes last
    /// despite order 0, so category outranks order.
    /// </summary>
    public static TheoryData<string, CategoryType, Mission[], int[]> Tabs => new()
    {
        {
            "a chain shows its first step not received", CategoryType.Main,
            [new(1, CategoryType.Main, 7, 1, 1, Clear: true, Receive: true), new(2, CategoryType.Main, 7, 2, 2), new(3, CategoryType.Main, 7, 3, 3)],
            [2]
        },
        {
            "a chain wholly received shows nothing", CategoryType.Main,
            [new(1, CategoryType.Main, 7, 1, 1, true, true), new(2, CategoryType.Main, 7, 2, 2, true, true), new(3, CategoryType.Main, 7, 3, 3, true, true)],
            []
        },
        {
            "a chain's steps by group order, not list order", CategoryType.Main,
            [new(3, CategoryType.Main, 7, 3, 3), new(2, CategoryType.Main, 7, 2, 2)],
            [2]
        },
        {
            "group 0 is a group too", CategoryType.Main,
            [new(1, CategoryType.Main, 0, 1, 1), new(2, CategoryType.Main, 0, 2, 2), new(3, CategoryType.Main, 4, 1, 3)],
            [1, 3]
        },
        {
            "a cleared mission comes before a lower order", CategoryType.Main,
            [new(1, CategoryType.Main, 1, 1, 1), new(2, CategoryType.Main, 2, 1, 50, Clear: true), new(3, CategoryType.Main, 3, 1, 2)],
            [2, 1, 3]
        },
        {
            "other categories stay off a tab", CategoryType.Sub,
            [new(1, CategoryType.Main, 1, 1, 1), new(2, CategoryType.Sub, 2, 1, 2)],
            [2]
        },
        {
            "a daily record of yesterday is outside its period", CategoryType.Daily,
            [new(1, CategoryType.Daily, 1, 1, 1, Clear: true, UpdatedAt: Yesterday), new(2, CategoryType.Daily, 2, 1, 2)],
            [2]
        },
        {
            "the All tab: cleared of every category first, Main before Sub within each block", CategoryType.All,
            [
                new(1, CategoryType.Weekly, 1, 1, 1, Clear: true), new(2, CategoryType.Sub, 2, 1, 9), new(3, CategoryType.Main, 3, 1, 5),
                new(4, CategoryType.Main, 4, 1, 4, Clear: true), new(5, CategoryType.Limited, 5, 1, 0),
            ],
            [4, 1, 3, 2, 5]
        },
        {
            "the All tab groups each category apart", CategoryType.All,
            [new(1, CategoryType.Main, 7, 1, 1), new(2, CategoryType.Sub, 7, 2, 2)],
            [1, 2]
        },
        {
            "the All tab hides a daily of yesterday", CategoryType.All,
            [new(1, CategoryType.Daily, 1, 1, 1, Clear: true, UpdatedAt: Yesterday)],
            []
        },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Each_tab_shows_the_next_step_of_each_chain(string name, CategoryType tab, Mission[] missions, int[] expected)
    {
        var shown = Shown(tab, missions);
        // Order counts in this comparison, and the message shows the ids actually listed.
        Assert.True(expected.SequenceEqual(shown), $"{name}: [{string.Join(", ", shown)}]");
    }

    [Fact]
    public void Update_replaces_the_list_and_signals_and_dispose_ends_the_signal()
    {
        using var fixture = new PlayerFixture(t => MissionMaster.Missions(t, (1, 1, 1, 1, 1)));
        // Has no using declaration because disposing the page is itself a step of the test.
        var page = new AchievementPageModel();
        var signals = 0;
        var ended = false;
        using var subscription = page.List.OnUpdate.Subscribe(_ => signals++, () => ended = true);

        page.List.Update([new AchievementModel(Zarne.Player.LocalUser.Instance, 1, new UserAchievement(1, 0, 0, Today, 3, 0))]);
        // An empty update must clear the earlier model and still signal.
        page.List.Update([]);
        page.Dispose();

        // Exactly two signals means that neither subscribing nor disposing emits a value of its
        // own.
        Assert.Equal(2, signals);
        Assert.Empty(page.List.list);
        Assert.True(ended);
    }

    [Fact]
    public void A_page_model_starts_on_the_All_tab_with_nothing_received()
    {
        using var page = new AchievementPageModel();

        Assert.Equal(CategoryType.All, page.CurrentTab.Value);
        Assert.False(page.ReceiveProcessing.Value);
        Assert.Empty(page.List.list);
    }
}
