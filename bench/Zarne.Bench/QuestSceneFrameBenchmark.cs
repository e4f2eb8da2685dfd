using BenchmarkDotNet.Attributes;
using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Battle.Presentation;
using Zarne.Battle.TimeLine;
using Zarne.Engine;
using Zarne.Engine.Hosting;
using Zarne.Master;
using Zarne.Quest.Assets;
using Zarne.Quest.Hud;

namespace Zarne.Bench;

/// <summary>
/// One frame of the quest scene's battle on the headless host: five party figures and five enemies fighting (the
/// battle rules and the look), their gauges and timeline pins, and damage numbers and effect texts in flight; with
/// <see cref="SkillEffects"/> every performance plays the sample game's skill-effect template.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class QuestSceneFrameBenchmark
{
    private const float Frame = 1f / 60f;
    private HeadlessHost _host = null!;
    private BenchContent _content = null!;
    private BattleDriver _driver = null!;
    private QuestHud _hud = null!;
    private List<Buddy> _all = null!;
    private int _frame;

    [Params(false, true)]
    public bool SkillEffects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        SampleQuestData.Install();
        SampleQuestData.UseSampleWords();
        _host = new HeadlessHost();
        EngineRoot.Attach(_host.Context);
        _content = BenchContent.Install(_host.Context);
        var canvas = CanvasManager.Build(_host.Context);
        var popups = new Zarne.Wiring.LivePopups();
        _hud = QuestHud.Create(canvas.DefaultCanvasUIArea, canvas.PopupParent, new Zarne.Quest.QuestSounds(_ => default, _ => { }, _ => { }),
            new QuestLoadedContent(popups.Errors), popups);
        _hud.Attach(Zarne.Quest.QuestNodeManager.Create(new Zarne.Engine.Core.GameObject("QuestManager", _host.Context), _hud.Anchors(canvas.BackParent)));
        var run = new BenchBattleRun { EnemyGroupId = 0 };
        var context = new BattleContext(new SeededRandom(3), run)
        {
            TimeManager = new TimeManager(_ => { }),
            Presentation = _hud.Presentation,
            CreateActorView = _hud.CreateFigure,
            TimeLine = new TimeLineManager(_hud.BattleHud, QuestBattleHud.TrackWidth),
            Performer = new TimedSkillPerformer(0.45f),
        };
        if (SkillEffects)
        {
            var effectRows = Zarne.Master.SkillEffect.Table.Current.AllRows().Cast<Zarne.Master.SkillEffect>().ToList();
            foreach (var skill in Skill.Table.Current.AllRows().Cast<Skill>().Where(s => s.performance_id != 0))
            {
                _hud.SkillEffects.Templates.TryAdd(skill.performance_id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    Zarne.SampleGame.Builder.Effects.SkillEffectTimelines.TemplateJson(skill,
                        effectRows.Where(e => e.skill_effect_id == skill.skill_effect_id)));
            }
            _hud.SkillEffects.Actors = context.ActorManager;
            context.Performer = new Zarne.Quest.SkillEffectPerformer(_hud.SkillEffects, new TimedSkillPerformer(0.45f));
        }
        _hud.Camera.Bind(context.ActorManager, () => true, () => 0);
        for (int i = 0; i < 5; i++)
        {
            var buddy = MyBuddy.Create(context, i, new PositionIndex(i, i % 3, i / 3), SampleQuestData.Unit(SampleQuestData.Party[i], 30), null);
            buddy.LocalPosition = new System.Numerics.Vector3(-8.5f + i * 0.9f, -1.5f + (i % 3) * 0.8f, 0);
            buddy.IsNoDead = true;
            context.ActorManager.MyActors.Join(buddy);
            if (i < 3) _hud.StatusPanels.Create(i).SetHp(buddy.CurrentHp, buddy.MaxHp.Value);
        }
        for (int i = 0; i < 5; i++)
        {
            var row = new QuestBattle { enemy_group_id = 0, enemy_id = 1001 + i % 3, enemy_detail_id = 1, lv = 5, position_id = i + 1 };
            var enemy = EnemyBuddy.Create(context, i, row, 0)!;
            // The battle goes on for as long as the benchmark runs.
            enemy.MaxHp.Value = 10_000_000;
            enemy.SetHp(10_000_000);
            context.ActorManager.EnemyActors.Join(enemy);
        }
        var start = new BattleStartPresenter(context);
        start.CreateEnemyHpGauge();
        start.CreateTimeLinePinUI();
        context.Presentation.SetActiveTimeLine(true);
        _all = context.ActorManager.AllBuddy;
        foreach (var buddy in _all) buddy.SetActive(true);
        _driver = new BattleDriver(context);
        _driver.Begin(BattleStateId.BattleFlow);
        for (int i = 0; i < 120; i++) Step();
        Console.WriteLine($"// popups so far {_hud.Presentation.PopupCount}, draw records {_host.DrawList.Count}, skill effects " +
            $"{_hud.SkillEffects.Templates.Count} templates");
    }

    [Benchmark]
    public void OneFrame() => Step();

    private void Step()
    {
        // Besides the battle's own hits, a number and an effect text start every few frames.
        if (++_frame % 4 == 0)
        {
            var target = _all[_frame / 4 % _all.Count];
            _hud.Presentation.PlayBattleEffects(target, [new BattleEffectEntry(BattlePopup.Number(_frame % 997, Color.White, false, _frame % 3 == 0), null),
                new BattleEffectEntry(BattlePopup.Miss(false), null)]);
        }
        _driver.Tick(Frame);
        _host.RunFrame();
    }

    /// <summary>The headless host's draw list, which copies every draw (a test's view of the screen, not the game's).</summary>
    public bool KeepDrawRecords { set => _host.Recorder.KeepRecords = value; }

    /// <summary>A frame of the scene with the battle's rules paused: no hit, no new number.</summary>
    public void HostFrame() => _host.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _content.Dispose();
        EngineRoot.Detach(_host.Context);
        _host.Dispose();
    }
}
