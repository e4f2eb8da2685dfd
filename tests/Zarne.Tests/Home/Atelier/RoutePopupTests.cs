/*
 * Opens the route popup for one recipe and checks its rows, its scrolling and what a change of tab
 * does. The master tables form a chain that leads from the recipe to its material, to the drop
 * group that yields it, and through the quest ranks to six main quests. The constructor starts the
 * home bed and marks all six quests as cleared before the presenter opens anything. The single
 * test walks through the popup in sequence, so the tab check depends on the list having been
 * dragged away from its top.
 */
using Zarne.Home;
using Zarne.Home.Atelier;
using Zarne.Master;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Atelier;

/// <summary>The material route popup with more quests than its window holds.</summary>
public sealed class RoutePopupTests : IDisposable
{
    /// <summary>
    /// Quests is a count, not an id: the quests are numbered 101 to 106.
    /// </summary>
    private const int Recipe = 1, Material = 5, Quests = 6;
    private readonly PlayerFixture _player = new(t =>
    {
        PlayerFixture.Install(t, Zarne.Master.Quest.Table, Enumerable.Range(1, Quests)
            .Select(i => new Zarne.Master.Quest { quest_id = 100 + i, quest_type = 1, quest_category = 1 }).ToArray());
        PlayerFixture.Install(t, MainquestChapter.Table, new MainquestChapter { chapter_id = 1, chapter_name = "第1章" });
        PlayerFixture.Install(t, MainquestMission.Table, Enumerable.Range(1, Quests)
            .Select(i => new MainquestMission { chapter_id = 1, quest_id = 100 + i, quest_num = i }).ToArray());
        // Each quest points to the same drop group, so the one drop row below makes all six a
        // source of the material.
        PlayerFixture.Install(t, Zarne.Master.QuestRank.Table, Enumerable.Range(1, Quests)
            .Select(i => new Zarne.Master.QuestRank { quest_id = 100 + i, drop_group_id = 1 }).ToArray());
        PlayerFixture.Install(t, Zarne.Master.Drop.Table, new Zarne.Master.Drop { drop_group_id = 1, resource_type = 1, resource_id = Material });
        PlayerFixture.Install(t, Item.Table, new Item { item_id = Material, item_name = "鋼材" });
        PlayerFixture.Install(t, RecipeMaterial.Table, new RecipeMaterial { recipe_id = Recipe, material_item_id = Material, material_item_amount = 3 });
    });
    private readonly HomeTestBed _bed;
    private readonly TestContent _content;
    private readonly RoutePresenter _route = new(Zarne.TestSupport.TestScene.Home());

    public RoutePopupTests()
    {
        _bed = new HomeTestBed([new FakePage(PageType.Top)]);
        _content = new TestContent(_bed.Host.Context, "zarne-route-");
        _bed.Start();
        // A clear count of 1 makes each quest a cleared one, which is the condition the test's
        // rows stand for.
        _player.User.Update(Enumerable.Range(1, Quests).Select(i => new TUserQuest { QuestId = 100 + i, ClearCount = 1 }).ToList());
    }

    public void Dispose()
    {
        _route.Dispose();
        _bed.Dispose();
        _content.Dispose();
        _player.Dispose();
    }

    [Fact]
    public void Every_cleared_quest_gets_a_row_with_its_title_and_subtitle_and_the_list_scrolls()
    {
        _route.Open(Recipe);
        // The popup is not assumed to be there when Open returns, so the host runs until it
        // reports itself open.
        _bed.Host.RunUntil(() => _route.Popup is { IsOpen: true }, 120, "the route popup");
        var popup = _route.Popup!;
        var rows = popup.ShownRows;
        // The rows must come in ascending quest id, each quest once.
        Assert.Equal(Enumerable.Range(101, Quests), rows.Select(r => r.QuestId));
        var expected = Enumerable.Range(1, Quests)
            .Select(i => UserQuestProgressHelperTitle(100 + i)).ToList();
        Assert.Equal(expected.Select(e => e.Title), rows.Select(r => r.Title));
        Assert.Equal(expected.Select(e => e.Subtitle), popup.ShownSubtitles);
        // The expected texts come from the same helper the game uses, so this check ties them to
        // the chapter name in the master table as well.
        Assert.All(expected, e => Assert.Contains("第1章", e.Subtitle));

        // Six rows are taller than the window: the last one is reached by dragging the list up.
        var viewport = popup.Scroll.ViewRect.Rect.Height;
        var content = popup.Scroll.Content!;
        // If all rows fitted the window, the drag below would prove nothing.
        Assert.True(content.Rect.Height > viewport);
        _bed.Host.Drag(popup.Scroll.GameObject, new System.Numerics.Vector2(0, 600), 10);
        // The extra frames let any movement left over from the drag play out before the position
        // is read.
        _bed.Host.RunFrames(60);
        Assert.True(content.AnchoredPosition.Y > 0);

        // Switching the tab redraws from the top.
        _bed.Host.Click(popup.Tabs[QuestCategory.Sub].Btn.GameObject);
        _bed.Host.RunFrames(5);
        // The tables hold no side quests, so the tab has no rows and the no-data object takes
        // their place. The zero offset shows that the earlier drag is not carried over.
        Assert.Empty(popup.ShownRows);
        Assert.True(popup.GoNoData.ActiveSelf);
        Assert.Equal(0, content.AnchoredPosition.Y);
    }

    private static (string Title, string Subtitle) UserQuestProgressHelperTitle(int questId) =>
        Zarne.Player.UserQuestProgressHelper.GetQuestTitle(Zarne.Master.Quest.Get(questId)!);
}
