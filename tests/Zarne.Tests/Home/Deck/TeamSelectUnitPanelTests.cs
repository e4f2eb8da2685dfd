using Zarne.Home;
using Zarne.Home.Deck;
using Zarne.Home.Units;
using Zarne.Player.Models;
using Zarne.Tests.Core;
using Zarne.Tests.Home.Units;

namespace Zarne.Tests.Home.Deck;

[Collection(StaticStateCollection.Name)]
public sealed class TeamSelectUnitPanelTests : IDisposable
{
    private readonly FakePage _detail = new(PageType.UnitDetail);
    private readonly TeamSelectUnitPage _page = new();
    private readonly UnitPagesBed _pages;

    public TeamSelectUnitPanelTests() => _pages = new UnitPagesBed(_page, _detail);

    public void Dispose() => _pages.Dispose();

    private HomeTestBed Bed => _pages.Bed;

    private void Open(int unitInPlace)
    {
        Bed.Go(PageType.TeamOrganaizationSelectUnit, new Dictionary<string, object>
        {
            [TeamSelectUnitPage.DATA_KEY_TARGET_UNIT_INFO] = new DeckMemberDTO(unitInPlace, DeckUnitArea.Main1),
            [TeamSelectUnitPage.DATA_KEY_DECK_CHARACTER_ID_LIST] = new[] { 0 },
        });
        Assert.Equal(PageType.TeamOrganaizationSelectUnit, Bed.Current);
        Bed.Host.RunFrames(10);
    }

    [Fact]
    public void The_picked_unit_shows_its_status_and_the_switch_turns_to_its_skills_and_back()
    {
        Open(unitInPlace: 2);
        var panel = _page.Panel!;
        var unit = Zarne.Player.LocalUser.Instance.FindUnit(2)!;
        Assert.Equal((true, false, WordManager.GetWord("skill")), (panel.IsStatusShown, panel.IsSkillShown, panel.SwitchText));
        Assert.Equal(unit.GetTotalParameter().hp.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.StatusContent.Values[0].Value);

        Bed.Host.Click(panel.BtnSwitch.GameObject);
        Bed.Host.RunFrames(5);
        Assert.Equal((false, true, WordManager.GetWord("status"), DetailType.Skill), (panel.IsStatusShown, panel.IsSkillShown, panel.SwitchText, _page.DetailType));

        // Another unit keeps the panel that is shown.
        var other = _page.View!.Contents.First(c => c.UnitId == 5);
        Bed.Host.Click(other.UnitIcon!.Button.GameObject);
        Bed.Host.RunFrames(5);
        Assert.Equal(5, _page.SelectedUnitId);
        Assert.True(panel.IsSkillShown);
        Bed.Host.Click(panel.BtnSwitch.GameObject);
        Bed.Host.RunFrames(5);
        Assert.True(panel.IsStatusShown);
    }

    [Fact]
    public void A_long_press_opens_the_units_detail_with_the_shown_list_and_no_transition_while_locked()
    {
        Open(unitInPlace: 0);
        var icon = _page.View!.Contents.First(c => c.UnitId == 3).UnitIcon!.Button;
        Bed.Host.MovePointer(Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(icon.GameObject));
        Bed.Host.PointerDown();
        Bed.Host.RunFrames(30);
        Bed.Host.PointerUp();
        Bed.RunUntilIdle("the unit detail");
        Assert.Equal(PageType.UnitDetail, Bed.Current);
        var data = _detail.OpenedWith.Last()!;
        Assert.Equal((3, 0, false), ((int)data["user_id"], (int)data["first_view"], (bool)data["is_transition_when_lock"]));
        Assert.Equal([2, 5, 1, 3, 4], (int[])data["unit_id_list"]);
        Assert.Equal(0, _page.SelectedUnitId);
    }
}
