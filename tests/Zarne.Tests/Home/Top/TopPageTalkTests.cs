/*
 * Plays home unit talks on the real top page by tapping the unit, with silent sound and no
 * delivered figures. The constructor fills the shared master tables, sound, content and local
 * user, and only then starts the bed, since the page builds its talks from them. Tests close the
 * side menu, tap, and read the talk index and IsTalking from the page. As this state is static,
 * Dispose has to put back the tables and uninstall the content after each test.
 */
using Zarne.Engine.Audio;
using Zarne.Home.Top;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Sound;
using Zoq.Common;

namespace Zarne.Tests.Home.Top;

public sealed class TopPageTalkTests : IDisposable
{
    private const int UnitOne = 311001001;
    private readonly TopPageBed _top = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the tables that were in
    /// place before the test installs its own.
    /// </summary>
    private readonly MasterTables _tablesBefore = MasterTables.Current;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-top-talk-" + Guid.NewGuid().ToString("N"));

    public TopPageTalkTests()
    {
        var tables = MasterTables.CreateEmpty();
        // Three lines with orders 1 to 3 give a rotation short enough to see it wrap.
        Zarne.Tests.Player.PlayerFixture.Install(tables, HomeVoiceUnit.Table,
            Enumerable.Range(1, 3).Select(i => new HomeVoiceUnit
            {
                unit_id = UnitOne, order = i, voice = "Home_311001001_0" + i, face_anim_type = "f",
                body_amin_type = "b"
            }).ToArray());
        Zarne.Tests.Player.PlayerFixture.Install(tables, Zarne.Master.UserLv.Table, new Zarne.Master.UserLv { lv = 1, exp = 0, max_stamina = 50 });
        MasterTables.Install(tables);
        SoundManager.Configure(new SoundServices
        {
            Player = new AudioPlayer(new SilentAudioBackend()),
            OwnsPlayer = true,
            TemplateCueSheets = [],
            OtherAssets = new FakeOtherAssets(Path.GetTempPath()),
        });
        Directory.CreateDirectory(_folder);
        var device = new Zarne.Tests.Content.FakeDevice();
        // Content delivery without bundles: the slots are made, their figures are not in the content.
        Zarne.Content.ContentContext.Install(new Zarne.Content.ContentContext(_top.Bed.Host.Context,
            new Zarne.Tests.Content.FakeTransport(_top.Bed.Host.Context.Loop), device, device, _folder, new Zarne.Engine.Content.BuiltinResources(_folder)));
        // Only the first home unit is set, which gives the page a single group and leaves the
        // second slot unused.
        LocalUser.Instance.Update(new TUser { HomeUnitId1 = UnitOne });
        _top.Bed.Start();
    }

    public void Dispose()
    {
        // The page and its bed go first, while the content and tables they use are still
        // installed; the folder goes last, once nothing is set up over it.
        _top.Dispose();
        Zarne.Content.ContentContext.Uninstall();
        MasterTables.Install(_tablesBefore);
        Directory.Delete(_folder, recursive: true);
    }

    // The open side menu covers the page: the units are tapped in the unit-only view.
    private void CloseMenu()
    {
        Zarne.Home.AccordionMenuPresenter.Instance!.Close();
        // Forty frames, two thirds of a second, let the menu finish closing so that it no longer
        // takes the taps.
        _top.Bed.Host.RunFrames(40);
    }

    private UnitTalkGroupModel GroupOne => _top.Top.Model!.UnitTalkGroupModels[0];

    [Fact]
    public void Taps_on_a_unit_play_its_talks_in_turn_and_taps_within_half_a_second_count_once()
    {
        var area = _top.Top.View!.UnitArea;
        Assert.True(area.ParentUnitOne.GameObject.ActiveSelf);
        // With one home unit the second slot is off and the first stands in the middle, at X zero.
        Assert.False(area.ParentUnitTwo.GameObject.ActiveSelf);
        Assert.Equal(0f, area.ParentUnitOne.AnchoredPosition.X);
        CloseMenu();

        _top.Bed.Host.Click(area.btnUnitOne);
        _top.Bed.Host.Click(area.btnUnitOne);
        Assert.True(_top.Top.IsTalking);
        // The index counts from 1 here, so two clicks in a row leave 1, where a counted second
        // click would leave 2.
        Assert.Equal(1, GroupOne.LastPlayedTalkIndex);

        _top.Bed.Host.RunUntil(() => !_top.Top.IsTalking, 300, "the end of the talk");
        Assert.Null(_top.Top.LastTalkError);
        _top.Bed.Host.Click(area.btnUnitOne);
        Assert.Equal(2, GroupOne.LastPlayedTalkIndex);
        // A tap after the half second starts the next talk, stopping the one in progress.
        _top.Bed.Host.RunFrames(40);
        _top.Bed.Host.Click(area.btnUnitOne);
        Assert.Equal(3, GroupOne.LastPlayedTalkIndex);
        _top.Bed.Host.RunFrames(40);
        _top.Bed.Host.Click(area.btnUnitOne);
        // The talk after the third is the first again, so the index returns to 1 and does not
        // reach 4.
        Assert.Equal(1, GroupOne.LastPlayedTalkIndex);
    }

    [Fact]
    public void Inconsistent_lines_end_the_talk_with_their_error()
    {
        // A duet line needs two home units, and this page has one, so the search for its speaker
        // must throw.
        Assert.Equal(TopPage.DuetWithoutTwoError,
            Assert.Throws<InvalidOperationException>(() => _top.Top.FindSpeaker(TalkType.Character, 1)).Message);
        // Unit 42 is not a home unit, and a line that names it gets its own error, not the unit
        // that happens to be shown.
        Assert.Equal(TopPage.InvalidUnitError,
            Assert.Throws<InvalidOperationException>(() => _top.Top.FindSpeaker(TalkType.Unit, 42)).Message);
        Assert.Same(_top.Top.View!.UnitArea.UnitOne, _top.Top.FindSpeaker(TalkType.Unit, UnitOne));
    }

    [Fact]
    public void Closing_the_page_stops_the_talk_and_hides_the_view()
    {
        CloseMenu();
        _top.Bed.Host.Click(_top.Top.View!.UnitArea.btnUnitOne);
        Assert.True(_top.Top.IsTalking);
        // The talk is still going when the page changes, so the checks below see it cut short, not
        // ended by itself.
        _top.Bed.Go(Zarne.Home.PageType.UnitList);
        Assert.False(_top.Top.IsTalking);
        // The view is only switched off: the page still holds it after closing.
        Assert.False(_top.Top.View.GameObject.ActiveSelf);
    }
}
