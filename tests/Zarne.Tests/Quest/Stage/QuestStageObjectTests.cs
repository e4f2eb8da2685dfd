using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Quest;
using Zarne.Quest.Assets;
using Zarne.Quest.Model;
using Zarne.Quest.Stage;
using Zarne.Quest.Stage.Templates;
using Zarne.SampleGame.Builder.Stages;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.Stage;

/// <summary>A wave's stage built from the sample builder's templates: layers, end pieces, floor objects and the gimmick.</summary>
public sealed class QuestStageObjectTests : IDisposable
{
    private const int Polluted = 2, Plain = 1, Lock = 1;
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();
    private readonly Action<Zarne.Engine.LogLevel, string> _sink = Zarne.Engine.Log.Sink;
    private readonly Transform _back, _front;
    private readonly FieldCamera _camera;

    public QuestStageObjectTests()
    {
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => { lock (_log) _log.Add(line); };
        var m = new BattleMaster();
        m.Floor(Polluted, 1, 1, m.HpRecover(100));
        m.Floor(Plain, 1, 0, new Step((Zarne.Quest.EffectType)0, 0));
        m.Install();
        var canvas = ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform;
        _back = new GameObject("Back", canvas, rectTransform: true).Transform;
        var field = new GameObject("Field", canvas, rectTransform: true);
        _camera = field.AddComponent<FieldCamera>();
        _front = new GameObject("Front", canvas, rectTransform: true).Transform;
    }

    public void Dispose()
    {
        Zarne.Engine.Log.Sink = _sink;
        Zarne.Engine.Log.Enabled = false;
        _host.Dispose();
    }

    private static QuestStageTemplates Templates()
    {
        var templates = new QuestStageTemplates();
        templates.Add(QuestAssetPath.GetStagePrefabPath(1, 1), StageTemplates.Stage("Quest/Stage/1/1/", 1));
        templates.Add(QuestAssetPath.GetFloorPrefabPath(Polluted), StageTemplates.Floor("Quest/Floor/2/", sprays: true));
        templates.Add(QuestAssetPath.GetFloorPrefabPath(Plain), StageTemplates.Floor("Quest/Floor/1/", sprays: false));
        var gimmick = StageTemplates.Gimmick("Quest/Gimmick/1/");
        templates.Add(QuestAssetPath.GetGimmickPrefabPath(Lock), gimmick);
        templates.Add(gimmick.Animator, Zarne.Engine.Animation.AnimatorControllerJson.Read(GimmickAnimator.Json("Gimmick_1"), "gimmick"));
        return templates;
    }

    private QuestStageObject Stage(WaveType type, int floorId = Polluted, int background = 1, QuestStageTemplates? templates = null) =>
        QuestStageObject.Create(_back, new QuestStageLayout(background, 1, floorId, 1, type, Lock, 1), new PlayedSounds().Sounds, _camera, _front,
            templates ?? Templates(), new QuestAssets());

    [Theory]
    [InlineData(WaveType.Battle, Polluted, false, 5, false)]
    [InlineData(WaveType.Gimmick, Polluted, false, 5, true)]
    [InlineData(WaveType.Branch, Plain, true, 5, false)]
    [InlineData(WaveType.Battle, 0, false, 0, false)]
    public void A_wave_shows_its_end_piece_its_floors_objects_and_only_a_gimmick_wave_its_gimmick(WaveType type, int floorId, bool branchEnd,
        int floorObjects, bool gimmick)
    {
        var stage = Stage(type, floorId);

        Assert.Equal(!branchEnd, stage.EndNormalBackground!.GameObject.ActiveSelf);
        Assert.Equal(branchEnd, stage.EndBranchBackground!.GameObject.ActiveSelf);
        Assert.Equal(floorObjects, stage.FloorObjects.Count());
        Assert.Equal(floorId != 0, stage.Floor is not null);
        Assert.Equal(gimmick, stage.QuestGimmick is not null);
        // Far to near behind the figures; the railing in front of them.
        Assert.Equal(["Sky", "Clouds", "Skyline", "Street", "EndNormal", "EndBranch"],
            _back.Children.Single().Children.Where(c => c.GameObject.GetComponent<StageBackground>() is { Parallax.X: not 0f } or { SortingOrder: < 0 }
                && !c.GameObject.Name.StartsWith("FloorPosition", StringComparison.Ordinal) && c.GameObject.Name != "GimmickPosition")
                .Select(c => c.GameObject.Name));
        Assert.Equal(["Rail"], _front.Children.Single().Children.Select(c => c.GameObject.Name));
        Assert.DoesNotContain(_log, l => l.Contains("存在しません", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(StageBranchDestination.Up, "Back")]
    [InlineData(StageBranchDestination.Down, "Front")]
    public void A_chosen_branch_moves_the_marked_layer_behind_or_in_front_of_the_figures(StageBranchDestination destination, string side)
    {
        var stage = Stage(WaveType.Branch, Plain);
        var rail = stage.BackgroundsList.Single(l => l.IsChangeLayerWhenBranch);

        stage.ChangeLayersForBranch(destination);

        Assert.Equal(side, rail.Transform.Parent!.Parent!.GameObject.Name);
        Assert.Equal(destination == StageBranchDestination.Up ? StageLayer.Middleground : StageLayer.Foreground, rail.Layer);
        // Unmarked layers keep theirs.
        Assert.Equal(StageLayer.Background1, stage.BackgroundsList.Single(l => l.GameObject.Name == "Skyline").Layer);
    }

    [Theory]
    [InlineData(5f, 1140f - 5f * FieldCamera.PixelsPerUnit)]   // on the way it comes in with the ground
    [InlineData(20f, 1140f - 600f)]                             // after its approach it waits in the party's way
    public void The_ground_goes_by_with_the_cameras_travel_and_the_gimmick_stops_after_its_approach(float travel, float gimmickX)
    {
        var stage = Stage(WaveType.Gimmick);
        _host.RunFrame();

        _camera.UpdatePosition(0, new Vector3(_camera.CenterX + FieldCamera.TARGET_DISTANCE + travel, -0.7f, 0f));
        _host.RunFrame();

        Assert.Equal(travel, _camera.TravelX, 3);
        Assert.Equal(gimmickX, stage.GimmickPosition!.GameObject.RectTransform!.AnchoredPosition.X, 2);
        var street = stage.BackgroundsList.Single(l => l.GameObject.Name == "Street");
        Assert.Equal(street.InitPosition.X - travel * FieldCamera.PixelsPerUnit, street.GameObject.RectTransform!.AnchoredPosition.X, 2);
        // The sky keeps its place on the screen.
        var sky = stage.BackgroundsList.Single(l => l.GameObject.Name == "Sky");
        Assert.Equal(sky.InitPosition.X, sky.GameObject.RectTransform!.AnchoredPosition.X, 2);
    }

    [Fact]
    public void The_battles_start_hides_the_floors_objects_and_the_gimmick()
    {
        IQuestStage stage = Stage(WaveType.Gimmick);
        var shown = (QuestStageObject)stage;

        stage.HideFloor();
        stage.HideGimmick();

        Assert.All(shown.FloorObjects, d => Assert.False(d.GameObject.ActiveInHierarchy));
        Assert.False(shown.QuestGimmick!.GameObject.ActiveInHierarchy);
        Assert.True(shown.BackgroundsList.Single(l => l.GameObject.Name == "Street").GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_stages_objects_go_with_it_and_its_foreground_too()
    {
        var stage = Stage(WaveType.Gimmick);
        var drones = stage.FloorObjects.ToList();
        var gimmick = stage.QuestGimmick!;

        stage.Destroy();
        _host.RunFrame();

        Assert.All(drones, d => Assert.True(d.IsDestroyed));
        Assert.True(gimmick.IsDestroyed);
        Assert.Empty(_front.Children);
        Assert.Empty(_back.Children);
    }

    [Fact]
    public void Missing_templates_are_logged_and_the_wave_gets_the_plain_stage_and_gimmick()
    {
        var stage = Stage(WaveType.Gimmick, background: 9, templates: new QuestStageTemplates());

        Assert.NotNull(stage.Picture);
        Assert.Null(stage.QuestGimmick);
        Assert.Contains("指定されたステージが存在しません. background_id:9 action_id:1", _log);
        Assert.Contains($"ギミックが存在しません. gimmick_id{Lock}", _log);
        // The floor still fires without objects to show it.
        Assert.NotNull(stage.Floor?.EffectModel);
        Assert.Empty(stage.FloorObjects);

        var noFloor = new QuestStageTemplates();
        noFloor.Add(QuestAssetPath.GetStagePrefabPath(1, 1), StageTemplates.Stage("Quest/Stage/1/1/", 1));
        Stage(WaveType.Battle, templates: noFloor);
        Assert.Equal(5, _log.Count(l => l == $"フロアギミックが存在しません. floor_id{Polluted}"));
    }

    [Fact]
    public void A_drone_sprays_for_its_display_time_of_game_time_and_a_new_firing_starts_it_again()
    {
        var drone = Stage(WaveType.Battle).FloorObjects.First();
        float display = drone.DisplayTime;

        drone.Performance();
        _host.RunFrames((int)(display * 60f * 0.5f));
        drone.Performance();
        _host.RunFrames((int)(display * 60f * 0.75f));
        Assert.True(drone.IsDisplaying, "a firing while displaying restarts the time");
        _host.RunFrames((int)(display * 60f * 0.5f));
        Assert.False(drone.IsDisplaying);

        _host.Context.Time.TimeScale = 0f;
        drone.Performance();
        _host.RunFrames((int)(display * 60f * 2f));
        Assert.True(drone.IsDisplaying, "paused game time holds the spray");
        _host.Context.Time.TimeScale = 1f;
    }

    [Theory]
    [InlineData(true, "Success", GimmickAnimator.SuccessLength, 0)]
    [InlineData(false, "Failed", GimmickAnimator.FailedLength, 1)]
    public void The_gimmick_takes_its_trigger_at_once_waits_that_animations_length_and_a_failure_sounds_after_its_delay(bool success,
        string state, float length, int sounds)
    {
        var gimmick = Stage(WaveType.Gimmick).QuestGimmick!;
        var played = new List<string>();
        gimmick.PlaySound = played.Add;
        var stage = (QuestStageObject)gimmick.Transform.Parent!.Parent!.GameObject.GetComponent<QuestStageObject>()!;

        var wait = success ? stage.PlayGimmickSuccess() : stage.PlayGimmickFailed();

        Assert.Equal(state, gimmick.Animator!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.False(wait.Tick(length - 0.02f));
        Assert.True(wait.Tick(0.03f));
        Assert.Empty(played);
        _host.RunFrames(20);
        Assert.Equal(sounds, played.Count);
        if (sounds > 0) Assert.Equal("gimmick_failed", played[0]);
    }

    [Fact]
    public void A_gimmick_gone_before_its_sounds_delay_drops_the_sound()
    {
        var stage = Stage(WaveType.Gimmick);
        var played = new List<string>();
        stage.QuestGimmick!.PlaySound = played.Add;

        stage.PlayGimmickFailed();
        stage.Destroy();
        _host.RunFrames(30);

        Assert.Empty(played);
    }
}
