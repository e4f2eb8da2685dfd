/*
 * Runs the download scene inside a full title bed and reads what its view displays. The
 * constructor brings the bed to the title, and each test then changes to a DownloadSceneRequest
 * naming the next scene, the bundles and the sheets. Tests that need the scene to stay busy clear
 * CompleteAtOnce before the change and push reports through the bed's subjects.
 */
using Zarne.Title.Download;
using Scene = Zarne.LevelManager.SceneType;

namespace Zarne.Tests.Title;

public sealed class DownloadSceneTests : IDisposable
{
    // Every draw of the scenes is 0: the showcase starts at the first agent.
    private readonly TitleTestBed _bed = new(tables =>
    {
        // This is the sole unit row, so the next agent, 311002001, has no master data, which is
        // the case the showcase test relies on.
        tables.Replace(Zarne.Master.Unit.Table, Zarne.Master.Unit.Table.Build([new Zarne.Master.Unit { unit_id = 311001001, character_id = 1 }]));
        tables.Replace(Zarne.Master.Character.Table, Zarne.Master.Character.Table.Build(
            [new Zarne.Master.Character { character_id = 1, name = "レイ", code_name = "FALCON", cv = "声優A", division_id = 1 }]));
    }, new FixedRandom(0));

    public DownloadSceneTests() => _bed.Bed.StartAtTitle();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Looked up on each use, because the view exists only after the download scene has been
    /// entered.
    /// </summary>
    private DownloadView View => Zarne.SceneObjects.FindFirst<DownloadView>(_bed.Host.Context)!;

    [Fact]
    public void Without_a_scene_to_go_to_the_player_stays_on_the_finished_display()
    {
        // With no next request the finished scene has nowhere to go; two bundles and no sheets
        // make the total 2.
        LevelManager.Instance.ChangeTo(new DownloadSceneRequest(null, ["a", "b"], []));
        _bed.Bed.RunUntilComplete("the download scene");
        _bed.Host.RunFrames(30);

        Assert.Equal(Scene.Download, _bed.CurrentScene);
        Assert.Equal("2", View.CurrentCountText);
        Assert.Equal("100%", View.PercentText);
        Assert.Equal(1f, View.Gauge);
    }

    [Fact]
    public void The_showcase_shows_each_agents_profile_and_keeps_the_panel_out_for_one_without_master_rows()
    {
        // An unfinished download keeps the scene open long enough for the showcase to move on to
        // its second agent.
        _bed.Downloads.CompleteAtOnce = false;
        LevelManager.Instance.ChangeTo(new DownloadSceneRequest(null, [], ["s0"]));
        _bed.Bed.RunUntilComplete("the download scene");
        Assert.Equal(311001001, View.CurrentUnitId);
        _bed.Host.RunFrames(30);
        Assert.True(View.TitleIn);
        Assert.Equal("レイ", View.UnitNameText);

        _bed.Bed.RunUntil(() => View.CurrentUnitId == 311002001, "the next agent");
        _bed.Host.RunFrames(30);
        Assert.False(View.TitleIn);
        Assert.Contains(_bed.Bed.LogLines, l => l.Contains("311002001", StringComparison.Ordinal));
    }

    [Fact]
    public void The_display_follows_the_reports_and_the_showcase_starts_at_one_of_the_six_agents()
    {
        _bed.Downloads.CompleteAtOnce = false;
        var next = new Zarne.Home.HomeSceneRequest(new Zarne.Quest.BackToHomeModel(Zarne.Quest.BackToPage.QuestSelect, 2));
        LevelManager.Instance.ChangeTo(new DownloadSceneRequest(next, Enumerable.Range(0, 6).Select(i => "b" + i).ToArray(), ["s0", "s1", "s2", "s3"]));
        _bed.Bed.RunUntilComplete("the download scene");
        Assert.True(View.StartShowcase);
        Assert.Contains(View.CurrentUnitId, DownloadPresenter.RunUnits);
        Assert.Equal("0%", View.PercentText);

        // The total is 6 bundles + 4 sheets = 10, so 2.41 shows as 2 and 24.1% rounds up to 25%.
        _bed.Downloads.Bundles.OnNext(2.41f);
        Assert.Equal(("2", "10", "25%"), (View.CurrentCountText, View.MaxCountText, View.PercentText));
        _bed.Downloads.Bundles.OnNext(1f);
        Assert.Equal("25%", View.PercentText);
        _bed.Downloads.Bundles.OnCompleted();
        // 6 + 4 reaches the total, yet the scene stays: it leaves when the sheets complete, not
        // when the count is full.
        _bed.Downloads.Sheets.OnNext(4f);
        Assert.Equal("100%", View.PercentText);
        Assert.Equal(Scene.Download, _bed.CurrentScene);

        _bed.Downloads.Sheets.OnCompleted();
        _bed.Bed.RunUntilComplete("the home scene");
        Assert.Equal(Scene.Home, _bed.CurrentScene);
        // The request goes on as the same object, so the page to return to travels with it.
        Assert.Same(next, _bed.Bed.Manager.Request);
    }
}
