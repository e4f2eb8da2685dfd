/*
 * Opens the team unit choice on the home test bed and reads the marks off the drawn icons. The
 * request names the unit in the place and the characters already in the deck; the page turns the
 * first into the starting mark and the second into disabled icons. Taps then go through the host,
 * and the mark, the selected id and the decide button have to change together.
 */
using Zarne.Home;
using Zarne.Home.Deck;
using Zarne.Player.Models;
using Zarne.Tests.Home.Units;

namespace Zarne.Tests.Home.Deck;

/// <summary>The marks of the team unit choice: the chosen unit is marked, units of a character already in the deck are drawn disabled.</summary>
public sealed class TeamSelectUnitMarksTests : IDisposable
{
    private readonly TeamSelectUnitPage _page = new(Zarne.TestSupport.TestScene.Home());
    private readonly UnitPagesBed _pages;

    public TeamSelectUnitMarksTests() => _pages = new UnitPagesBed(_page, new FakePage(PageType.UnitDetail));

    public void Dispose() => _pages.Dispose();

    private HomeTestBed Bed => _pages.Bed;

    private Zarne.UI.Icons.UnitIcon Icon(int unitId) => _page.View!.Contents.First(c => c.UnitId == unitId).UnitIcon!;

    private static bool Selected(Zarne.UI.Icons.UnitIcon icon) => icon.goSelectNumberForZoqList[0].ActiveSelf;

    [Fact]
    public void The_slots_unit_starts_marked_the_mark_follows_the_tap_and_a_character_in_the_deck_is_drawn_disabled()
    {
        var inDeck = Zarne.Master.Unit.Get(3)!.character_id;
        // Unit 2 holds Main1, and the deck also contains the character of unit 3, which is why
        // icon 3 is disabled while icon 5 is not.
        Bed.Go(new TeamSelectUnitRequest(new DeckMemberDTO(2, DeckUnitArea.Main1), [Zarne.Master.Unit.Get(2)!.character_id, inDeck]));
        Bed.Host.RunFrames(10);

        Assert.True(Selected(Icon(2)));
        Assert.False(Selected(Icon(5)));
        Assert.False(Icon(3).IsEnable);
        Assert.True(Icon(5).IsEnable);

        // a disabled unit can still be looked at, but not placed
        Bed.Host.Click(Icon(3).Button.GameObject);
        Bed.Host.RunFrames(5);
        Assert.Equal(3, _page.SelectedUnitId);
        Assert.True(Selected(Icon(3)));
        Assert.False(Selected(Icon(2)));
        // Tapping a disabled unit moves the mark to it but locks the decide button, which unit 5
        // unlocks again.
        Assert.False(_page.Panel!.BtnDecide.Interactable);

        Bed.Host.Click(Icon(5).Button.GameObject);
        Bed.Host.RunFrames(5);
        Assert.True(Selected(Icon(5)));
        Assert.False(Selected(Icon(3)));
        Assert.True(_page.Panel!.BtnDecide.Interactable);
    }
}
