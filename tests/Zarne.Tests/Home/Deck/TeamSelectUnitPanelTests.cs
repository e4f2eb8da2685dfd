/*
 * Tests the panel beside the team unit choice and what deciding, removing or long-pressing a unit
 * leads to. The first class opens the page alone and reads the panel and the request passed to the
 * detail page. The second puts a deck page beneath it and shares a `DeckOrganaizeModel` through
 * the request, so a decision or a removal changes that working copy and then returns to the deck.
 * Its sound runs on a recording backend, which lists the cues that were played.
 */
using Zarne.Home;
using Zarne.Home.Deck;
using Zarne.Home.Units;
using Zarne.Player.Models;
using Zarne.Tests.Home.Units;

namespace Zarne.Tests.Home.Deck;

/// <summary>
/// The panel's switch between status and skills, and the detail page opened by a long press.
/// </summary>
public sealed class TeamSelectUnitPanelTests : IDisposable
{
    private readonly FakePage _detail = new(PageType.UnitDetail);
    private readonly TeamSelectUnitPage _page = new(Zarne.TestSupport.TestScene.Home());
    private readonly UnitPagesBed _pages;

    public TeamSelectUnitPanelTests() => _pages = new UnitPagesBed(_page, _detail);

    public void Dispose() => _pages.Dispose();

    private HomeTestBed Bed => _pages.Bed;

    /// <summary>
    /// Opens the choice for Main1 and waits for its list. A `unitInPlace` of 0 is an empty place,
    /// so no unit starts selected.
    /// </summary>
    private void Open(int unitInPlace)
    {
        Bed.Go(new TeamSelectUnitRequest(new DeckMemberDTO(unitInPlace, DeckUnitArea.Main1), [0]));
        Assert.Equal(PageType.TeamOrganaizationSelectUnit, Bed.Current);
        Bed.Host.RunFrames(10);
    }

    [Fact]
    public void The_picked_unit_shows_its_status_and_the_switch_turns_to_its_skills_and_back()
    {
        Open(unitInPlace: 2);
        var panel = _page.Panel!;
        var unit = Zarne.Player.LocalUser.Instance.FindUnit(2)!;
        // The switch names the side it leads to, not the side on show: "skill" while the status is
        // shown.
        Assert.Equal((true, false, WordManager.GetWord("skill")), (panel.IsStatusShown, panel.IsSkillShown, panel.SwitchText));
        Assert.Equal(unit.GetTotalParameter().hp.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.StatusContent.Values[0].Value);

        Bed.Host.Click(panel.BtnSwitch.GameObject);
        Bed.Host.RunFrames(5);
        Assert.Equal((false, true, WordManager.GetWord("status"), DetailType.Skill), (panel.IsStatusShown, panel.IsSkillShown, panel.SwitchText,
            _page.DetailType));

        // Another unit keeps the panel that is shown.
        var other = _page.View!.Contents.First(c => c.UnitId == 5);
        Bed.Host.Click(other.UnitIcon!.Button.GameObject);
        Bed.Host.RunFrames(5);
        Assert.Equal(5, _page.SelectedUnitId);
        // Picking another unit changes the content but must not turn the panel back to status.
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
        // Holding the pointer for 30 frames makes this a long press; a tap would have selected
        // unit 3, and the last assertion expects 0.
        Bed.Host.RunFrames(30);
        Bed.Host.PointerUp();
        Bed.RunUntilIdle("the unit detail");
        Assert.Equal(PageType.UnitDetail, Bed.Current);
        var data = Assert.IsType<UnitDetailRequest>(_detail.OpenedRequests.Last());
        Assert.Equal((3, DetailType.Status, false), (data.UnitId, data.FirstView, data.IsTransitionWhenLock));
        // The detail page receives the ids in the order of the shown list, not sorted by id.
        Assert.Equal([2, 5, 1, 3, 4], data.UnitIds);
        Assert.Equal(0, _page.SelectedUnitId);
    }
}

/// <summary>Deciding a unit: it says its team line from its character's sheet, then takes the place in the working copy.</summary>
public sealed class TeamSelectUnitVoiceTests : IDisposable
{
    private readonly TeamSelectUnitPage _page = new(Zarne.TestSupport.TestScene.Home());
    private readonly FakePage _deck = new(PageType.TeamOrganaizationTop);
    private readonly UnitPagesBed _pages;
    private readonly SoundServices _sound;
    private readonly Zarne.Tests.Sound.RecordingAudioBackend _backend = new();
    /// <summary>
    /// The folder name is new for each test, so a voice sheet published by one is not found by
    /// another.
    /// </summary>
    private readonly Zarne.Tests.Sound.FakeOtherAssets _assets = new(Path.Combine(Path.GetTempPath(),
        "zarne-team-voice-" + Guid.NewGuid().ToString("N")) + "/");
    private readonly DeckOrganaizeModel _model;

    public TeamSelectUnitVoiceTests()
    {
        _pages = new UnitPagesBed(_deck, _page);
        _sound = new SoundServices
        {
            Player = new Zarne.Engine.Audio.AudioPlayer(_backend),
            OwnsPlayer = true,
            OtherAssets = _assets,
            TemplateCueSheets = [],
        };
        // The services must be configured before the manager is initialised. The manager is
        // static, so `Dispose` hands the same services back.
        SoundManager.Configure(_sound);
        SoundManager.Initialize(EngineRoot.Context);
        // Deck 1 holds only unit 2, in the main place of column 0. It is stored before the model
        // is built because the model copies it.
        Zarne.Player.LocalUser.Instance.Update(new[] { new Zoq.Common.TUserDeck { DeckNo = 1, UnitId1 = 2 } });
        _model = new DeckOrganaizeModel(1, Zarne.Player.LocalUser.Instance);
    }

    public void Dispose()
    {
        _model.Dispose();
        _pages.Dispose();
        SoundManager.Unconfigure(_sound);
    }

    private HomeTestBed Bed => _pages.Bed;

    /// <summary>
    /// Builds a sheet containing the character's team cue and puts it at the path the sound manager
    /// derives from the sheet's name. Without this call the voice sheet is missing.
    /// </summary>
    private void Publish(int characterId)
    {
        var sheet = CueSheetName.GetTeam(characterId);
        _assets.Publish(SoundManager.GetACBShortPath(sheet), Zarne.Tests.Sound.TestSheets.Build(sheet, CueName.GetTeam(characterId)).Bank);
    }

    /// <summary>
    /// Visits the deck page first and registers the choice on the back stack, so that deciding has
    /// a page to return to.
    /// </summary>
    private void OpenOnPlace(DeckUnitArea place)
    {
        Bed.Go(PageType.TeamOrganaizationTop);
        Bed.Go(new TeamSelectUnitRequest(new DeckMemberDTO(0, place), [Zarne.Master.Unit.Get(2)!.character_id], _model), registerToBackStack: true);
        Bed.Host.RunFrames(10);
    }

    private void Pick(int unitId)
    {
        Bed.Host.Click(_page.View!.Contents.First(c => c.UnitId == unitId).UnitIcon!.Button.GameObject);
        Bed.Host.RunFrames(5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Remove_is_offered_on_a_held_place_and_empties_that_place_of_the_working_copy_alone(bool held)
    {
        Bed.Go(PageType.TeamOrganaizationTop);
        // an empty place chosen after a held one: the page and its panel are the ones of the last visit
        if (!held)
        {
            // This earlier visit leaves the shared panel with its remove button shown, and the
            // next visit to an empty place has to hide it again.
            Bed.Go(new TeamSelectUnitRequest(new DeckMemberDTO(2, DeckUnitArea.Main1), [Zarne.Master.Unit.Get(2)!.character_id], _model),
                registerToBackStack: true);
            Bed.Host.RunFrames(10);
            Assert.True(_page.Panel!.BtnRemove.GameObject.ActiveSelf);
            BackManager.Back();
            Bed.Host.RunUntil(() => Bed.Current == PageType.TeamOrganaizationTop, 300, "the way back to the deck");
        }
        var place = held ? new DeckMemberDTO(2, DeckUnitArea.Main1) : new DeckMemberDTO(0, DeckUnitArea.Main2);
        // For a held place the request names unit 2 in Main1; for an empty one it names unit 0 in
        // Main2, which deck 1 leaves free.
        Bed.Go(new TeamSelectUnitRequest(place, [Zarne.Master.Unit.Get(2)!.character_id], _model), registerToBackStack: true);
        Bed.Host.RunFrames(10);

        Assert.Equal(held, _page.Panel!.BtnRemove.GameObject.ActiveSelf);
        if (!held)
        {
            // a unit picked for the empty place still leaves nothing to remove
            Pick(3);
            Assert.False(_page.Panel.BtnRemove.GameObject.ActiveSelf);
            return;
        }
        Assert.True(_page.Panel.BtnRemove.GameObject.ActiveInHierarchy);
        Bed.Host.Click(_page.Panel.BtnRemove.GameObject);
        Bed.Host.RunUntil(() => Bed.Current == PageType.TeamOrganaizationTop, 300, "the way back to the deck");

        // Unit 2 was the only member, so each main place of the working copy must now be 0.
        Assert.All(_model.SimulateDeck!.members, m => Assert.Equal(0, m.MainUnitID));
        // the stored deck changes only when the deck page saves
        Assert.Equal(2, Zarne.Player.LocalUser.Instance.UserDeckList[1].members[0].MainUnitID);
    }

    [Fact]
    public void The_decided_unit_says_its_team_line_and_takes_the_place()
    {
        int character = Zarne.Master.Unit.Get(3)!.character_id;
        Publish(character);
        OpenOnPlace(DeckUnitArea.Main2);
        Pick(3);
        Bed.Host.Click(_page.Panel!.BtnDecide.GameObject);
        // The second press comes while the first is still being carried out. It must neither
        // repeat the line nor place the unit twice.
        Bed.Host.Click(_page.Panel!.BtnDecide.GameObject);
        Bed.Host.RunUntil(() => Bed.Current == PageType.TeamOrganaizationTop, 300, "the way back to the deck");

        Assert.Equal([CueName.GetTeam(character)], _backend.Voices.Select(v => v.Cue));
        // Main2 is the main place of column 1, hence `members[1]`.
        Assert.Equal(3, _model.SimulateDeck!.members[1].MainUnitID);
        Assert.Equal(1, _model.SimulateDeck.members.Count(m => m.MainUnitID == 3 || m.SubUnitID == 3));
    }

    [Fact]
    public void A_unit_whose_voice_sheet_is_missing_still_takes_the_place_in_silence()
    {
        OpenOnPlace(DeckUnitArea.Main2);
        Pick(3);
        Bed.Host.Click(_page.Panel!.BtnDecide.GameObject);
        Bed.Host.RunUntil(() => Bed.Current == PageType.TeamOrganaizationTop, 300, "the way back to the deck");

        // No sheet was published, so nothing is played, yet the placement must still go through.
        Assert.Empty(_backend.Voices);
        Assert.Equal(3, _model.SimulateDeck!.members[1].MainUnitID);
    }
}
