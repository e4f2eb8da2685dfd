/*
 * Checks the list of main story replays for one chapter, and the path from a tap on a row to the
 * server's answer about the finished story. The constructor builds the server bed first, because
 * the fake story assets need its context, and then points the static AdvServices at fakes. Tests
 * put archive records into LocalUser before calling Open, and read the list through Rows. The
 * replay test then runs the host until the page reports the end, answers that request by hand and
 * reads the list again.
 */
using Zarne.Home;
using Zarne.Home.Archive;
using Zarne.Home.QuestSelect.UI;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Settings;
using Zarne.Scenario;
using Zarne.Tests.Core;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zarne.Tests.Scenario;
using Zoq.Archive;
using Zoq.Common;

namespace Zarne.Tests.Home.Archive;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which matters here
/// because the constructor replaces static members of AdvServices.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class MainScenarioSelectPageTests : IDisposable
{
    private const int Chapter = 3;
    private readonly MainScenarioSelectPage _page = new(Zarne.TestSupport.TestScene.Home());
    private readonly ServerPageTestBed _bed;
    private readonly string _folder = Directory.CreateTempSubdirectory("zarne-archive-main-").FullName;
    private readonly UserSettings _settings = new(new MemoryPreferences(), new DesktopScreen());
    private readonly FakeAdvAssets _assets;

    public MainScenarioSelectPageTests()
    {
        _bed = new ServerPageTestBed(Master, _page);
        ScriptFixtures.UseTestCipher();
        _assets = new FakeAdvAssets(_bed.Host.Context);
        AdvServices.Sound = new FakeAdvSound();
        AdvServices.Assets = _assets;
        AdvServices.StandingUnits = new FakeStandingUnits();
        AdvServices.PersistentDataPath = _folder;
        AdvServices.TutorialStatus = () => Zarne.Player.Models.TutorialStatus.End;
        AdvServices.UserSettings = () => _settings;
        AdvAssetBundleManager.Reset();
        // The common settings and adv_302 are the only texts supplied, so 302 is the one story a
        // test can play to its end. Its script is a single message.
        _assets.Texts[AdvPresenter.CommonSettingFile] = AdvCommandIO.XmlToByte(ScenarioTestBed.EmptyCommonSettings);
        _assets.Texts[AdvPresenter.GetFilePath("adv_302")] = AdvCommandIO.XmlToByte(ScriptFixtures.Script(
            "<command type=\"message\" text=\"もう一度\" />"));
    }

    public void Dispose()
    {
        _page.Dispose();
        _settings.Dispose();
        // The static sound service would otherwise keep this test's fake after the test has ended.
        AdvServices.Sound = new SilentAdvSound();
        AdvAssetBundleManager.Reset();
        _bed.Dispose();
        // The folder goes last, once the page and the bed that work with it have been disposed of.
        Directory.Delete(_folder, true);
    }

    private static void Master(MasterTables t)
    {
        PlayerFixture.Install(t, MainquestChapter.Table, new MainquestChapter { chapter_id = Chapter, chapter_name = "第3章", chapter_description = "潜入" });
        // Mission order differs from id order on purpose: 302 comes first and 301 second. Quest
        // 304 has no QuestAdv row below, which makes it the story without a scene.
        PlayerFixture.Install(t, MainquestMission.Table,
            new MainquestMission { chapter_id = Chapter, quest_id = 301, title = "二", order = 2 },
            new MainquestMission { chapter_id = Chapter, quest_id = 302, title = "一", order = 1 },
            new MainquestMission { chapter_id = Chapter, quest_id = 303, title = "未入手", order = 3 },
            new MainquestMission { chapter_id = Chapter, quest_id = 304, title = "場面なし", order = 4 },
            new MainquestMission { chapter_id = Chapter, quest_id = 305, title = "三", order = 5 });
        PlayerFixture.Install(t, QuestAdv.Table,
            new QuestAdv { quest_id = 301, script_file = "adv_301" },
            new QuestAdv { quest_id = 302, script_file = "adv_302" },
            new QuestAdv { quest_id = 303, script_file = "adv_303" },
            new QuestAdv { quest_id = 305, script_file = "adv_305" });
    }

    private void Open()
    {
        var request = new MainScenarioSelectRequest(Chapter);
        _page.PrepareRequest(request);
        _page.PreOpenRequest(request);
        _page.OpenRequest(request);
        _bed.Settle();
    }

    /// <summary>
    /// The buttons are read afresh on each use, so a test sees the rows as they stand after an
    /// update. It needs Open to have run, since the view is taken as present.
    /// </summary>
    private IReadOnlyList<StoryQuestButton> Rows => _page.View!.QuestList.Buttons.OfType<StoryQuestButton>().ToList();

    [Fact]
    public void The_chapters_held_stories_with_a_scene_show_in_mission_order_numbered_with_no_marks()
    {
        // No record is given for 303, so that story is not held even though it has a mission and a
        // scene.
        LocalUser.Instance.Update([
            new TUserArchive { QuestId = 301, ReadFlag = 1 },
            new TUserArchive { QuestId = 302, ReadFlag = 0 },
            new TUserArchive { QuestId = 304, ReadFlag = 1 },
            new TUserArchive { QuestId = 305, ReadFlag = 0 },
        ]);
        Open();

        // Of the five missions, 303 drops out for want of a record and 304 for want of a scene;
        // the remaining orders 1, 2 and 5 give 302, 301, 305.
        Assert.Equal([302, 301, 305], Rows.Select(r => r.QuestId));
        Assert.Equal(["一", "二", "三"], Rows.Select(r => r.txtQuestName.Value));
        // The number counts the rows shown, not the mission order: 305 has order 5 but is numbered
        // 3.
        Assert.Equal([1, 2, 3], Rows.Select(r => r.indexNumber!.Number.Value));
        Assert.All(Rows, r =>
        {
            Assert.True(r.indexNumber!.GameObject.ActiveSelf);
            // Stories 302 and 305 are unread and still carry no new mark. A row that has no such
            // image at all also passes.
            Assert.False(r.imgNew?.ActiveSelf ?? false);
            Assert.False(r.grayoutRoot.ActiveSelf);
        });
        Assert.Equal(PageType.ScenarioArchiveMainQuestSelect, _page.PageType);
    }

    [Fact]
    public void A_tap_replays_the_story_and_its_end_is_reported_read_and_the_list_follows()
    {
        LocalUser.Instance.Update([new TUserArchive { QuestId = 302, ReadFlag = 0 }]);
        Open();

        // Single also checks that the one held record gave exactly one row.
        Rows.Single().Button.Press();
        _bed.Host.RunUntil(() => _assets.Loaded.Contains(AdvPresenter.GetFilePath("adv_302")), 300, "the story loaded");
        Assert.NotNull(_page.ReplayPlayer);
        // A replay costs nothing: no start request; its end is reported read.
        _bed.Host.RunUntil(() => _bed.CountRequests("archive/read") == 1, 600, "the report of the story's end");
        Assert.Equal((0, 0), (_bed.CountRequests("quest/start"), _bed.CountRequests("quest/start_adv")));
        // The answer marks 302 read and adds 301, which the player did not hold before. The second
        // row below can therefore only come from the list following the server's answer.
        var read = _bed.Answer("archive/read", new ResponseRead
        {
            TUserArchiveList = { new TUserArchive { QuestId = 302, ReadFlag = 1 }, new TUserArchive { QuestId = 301, ReadFlag = 0 } },
        });
        Assert.Equal(302, FakeServer.Read(read, RequestRead.Parser).QuestId);
        Assert.Equal([302, 301], Rows.Select(r => r.QuestId));
    }
}
