/*
 * Opens the two character story pages over a small set of master tables, one owned unit and one
 * unread story record, and checks what their views show and play. The constructor hands both pages
 * to a ServerPageTestBed, then configures the static SoundManager with a recording backend and
 * loads the player's records. Each test takes one page through OpenDirect, which makes the page's
 * request calls itself and settles the bed between them, and then reads the page's View. The
 * master rows are joined only by the shared id constants, so a changed id must change in every row
 * that refers to it.
 */
using Zarne.Engine.Audio;
using Zarne.Home.Archive;
using Zarne.Master;
using Zarne.Player;
using Zarne.ScenarioArchive;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Archive;

/// <summary>A character's story pages of the archive: the character beside its units' faces, then a unit standing beside its stories, speaking when
/// tapped.</summary>
public sealed class CharacterStoryPagesTests : IDisposable
{
    private const int CharacterId = 1, UnitId = 10, Story = 30101, Division = 1;

    private readonly CharacterScenarioChapterSelectPage _groups = new(Zarne.TestSupport.TestScene.Home());
    private readonly CharacterScenarioCharacterSelectPage _stories = new(Zarne.TestSupport.TestScene.Home());
    private readonly ServerPageTestBed _bed;
    private readonly SoundServices _sound;
    private readonly Zarne.Tests.Sound.RecordingAudioBackend _backend = new();
    /// <summary>
    /// The Guid gives each test instance its own folder name, and the slash is added by hand
    /// because Path.Combine leaves none at the end.
    /// </summary>
    private readonly Zarne.Tests.Sound.FakeOtherAssets _assets = new(Path.Combine(Path.GetTempPath(),
        "zarne-archive-voice-" + Guid.NewGuid().ToString("N")) + "/");

    public CharacterStoryPagesTests()
    {
        _bed = new ServerPageTestBed(Master, _groups, _stories);
        // The player wraps the recording backend, so a test can read back from it which cues were
        // started.
        _sound = new SoundServices { Player = new AudioPlayer(_backend), OwnsPlayer = true, OtherAssets = _assets, TemplateCueSheets = [] };
        SoundManager.Configure(_sound);
        SoundManager.Initialize(EngineRoot.Context);
        LocalUser.Instance.Update([new TUserUnit { UnitId = UnitId, Rarity = 1, Lv = 1, MaxLv = 50 }]);
        // ReadFlag 0 makes the story held but unread; holding the record is what gives the unit
        // page its single row.
        LocalUser.Instance.Update([new TUserArchive { QuestId = Story, ReadFlag = 0 }]);
    }

    public void Dispose()
    {
        _groups.Dispose();
        _stories.Dispose();
        _bed.Dispose();
        // SoundManager is static, so the services configured by the constructor would outlive this
        // instance if they were not taken out here.
        SoundManager.Unconfigure(_sound);
    }

    private static void Master(MasterTables t)
    {
        PlayerFixture.Install(t, Character.Table,
            new Character { character_id = CharacterId, name = "レイ", code_name = "FALCON", division_id = Division, default_unit_id = UnitId });
        PlayerFixture.Install(t, Zarne.Master.Division.Table, new Zarne.Master.Division { division_id = Division, name = "第一課", color_code = "#3A6EA5" });
        var unit = PlayerFixture.UnitRow(UnitId, character: CharacterId);
        unit.nickname = "新人";
        PlayerFixture.Install(t, Zarne.Master.Unit.Table, unit);
        PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
        // This quest row, the chapter row and the mission row meet on the same unit and story ids:
        // the chapter belongs to unit 10, and the mission places story 30101 under it.
        PlayerFixture.Install(t, Zarne.Master.Quest.Table, new Zarne.Master.Quest { quest_id = Story, quest_type = (int)QuestType.Story, quest_category = 3 });
        PlayerFixture.Install(t, CharacterquestChapter.Table,
            new CharacterquestChapter { character_id = CharacterId, unit_id = UnitId, chapter_description = "新人の一日" });
        PlayerFixture.Install(t, CharacterquestMission.Table,
            new CharacterquestMission { character_id = CharacterId, unit_id = UnitId, quest_id = Story, title = "初出勤", quest_num = 1, order = 1 });
    }

    // The archive's backgrounds come from bundles this bed does not serve, so the pages open without the router.
    private void OpenDirect(Zarne.Home.PageBase page, Zarne.Home.PageRequest request)
    {
        // Settling after the subscription gives the preparation time to finish before the page is
        // opened. The second settle does the same for work begun by OpenRequest, so a test may
        // read the view straight after this call.
        page.PrepareRequest(request).Subscribe();
        _bed.Settle();
        page.PreOpenRequest(request);
        page.OpenRequest(request);
        _bed.Settle();
    }

    [Fact]
    public void The_character_page_shows_the_character_its_plate_and_division_and_each_unit_by_its_face()
    {
        OpenDirect(_groups, new CharacterScenarioChapterSelectRequest(CharacterId));
        var view = _groups.View!;

        Assert.True(view.IsSideShown);
        Assert.Equal(CharacterId, view.Standing.characterId.Value);
        Assert.Equal(Division, view.DivisionImage.divisionId.Value);
        // The plate's nickname slot holds the character's code name on this page, while the unit
        // page puts the unit's nickname in the same slot.
        Assert.Equal(("レイ", "FALCON"), (view.NamePlateWithNickname.ShownName, view.NamePlateWithNickname.NickName));
        var row = Assert.Single(view.List.Rows);
        // The row is keyed by the unit, not the character, and its title is the unit's nickname.
        Assert.Equal((UnitId, UnitId, "新人"), (row.ContentId, row.Row!.FaceUnitId, row.TxtTitle.Value));
        Assert.True(row.faceBack.GameObject.ActiveSelf);
        Assert.Equal(DivisionColors.Parse("#3A6EA5"), row.faceBack.Color);
    }

    [Fact]
    public void The_unit_page_names_the_unit_with_its_nickname_and_the_tapped_figure_says_its_story_line()
    {
        var sheet = CueSheetName.GetQuestSelect(CharacterScenarioCharacterSelectPage.CharacterStoryVoiceCategory, CharacterId);
        var cue = CueName.GetQuestSelect(CharacterScenarioCharacterSelectPage.CharacterStoryVoiceCategory, CharacterId);
        // The literal pins the full name for character 1, so a change to the voice category or to
        // the naming pattern fails here, before any sound is looked up.
        Assert.Equal("QuestSelect/QuestSelect_3_1", sheet);
        // The bank is published before the page opens, so the cue is there whenever the page asks
        // for it.
        _assets.Publish(SoundManager.GetACBShortPath(sheet), Zarne.Tests.Sound.TestSheets.Build(sheet, cue).Bank);

        OpenDirect(_stories, new CharacterScenarioCharacterSelectRequest(UnitId, CharacterScenarioType.Quest));
        var view = _stories.View!;
        Assert.True(view.IsSideShown);
        Assert.True(view.NamePlateWithNickname.IsActive);
        Assert.Equal("新人", view.NamePlateWithNickname.NickName);
        Assert.Equal(Division, view.DivisionImage.divisionId.Value);
        Assert.Equal(Story, Assert.Single(view.List.Rows).ContentId);

        view.BtnUnit.Press();
        _bed.Settle();
        // The whole list of voices is compared: opening the page must start none, and one tap must
        // start exactly one.
        Assert.Equal([cue], _backend.Voices.Select(v => v.Cue));
    }
}
