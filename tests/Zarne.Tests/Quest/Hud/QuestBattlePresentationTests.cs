/*
 * Checks two choices of QuestBattlePresentation: which boss entrance an enemy's type brings, and
 * at what speed a popup plays. Build wires a presentation with its HUD, skill effects and field on
 * the test bed's host. The enemy's type goes in through the master data, which Build installs
 * before it makes the world, and enemies join only when a test calls AddEnemies. The wait that
 * BossAppearCutIn returns is ticked by the test in the battle's place.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Quest;
using Zarne.Quest.Assets;
using Zarne.Quest.Hud;
using Zarne.Quest.Stage;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The battle look's own choices: which boss entrance plays, and when a pop-up plays at the burst's speed.</summary>
public sealed class QuestBattlePresentationTests : IDisposable
{
    private readonly BattleLookBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// An enemy type of 0 has no entrance, so it serves as the default for tests that have no
    /// interest in the enemy.
    /// </summary>
    private (QuestBattlePresentation Presentation, BattleWorld World, Transform Layer) Build(int enemyType = 0)
    {
        var m = new BattleMaster();
        m.Enemy(1, 1, hp: 100, enemyType: enemyType);
        m.Install();
        var canvas = ViewFactory.RootCanvas(_bed.Host.Context, "Canvas", 0).Transform;
        var field = new GameObject("Field", canvas, rectTransform: true);
        field.RectTransform!.Stretch();
        var camera = field.AddComponent<FieldCamera>();
        var world = new BattleWorld();
        var figures = new Dictionary<Actor, ActorFigure>();
        world.Context.CreateActorView = a => figures[a] = ActorFigure.Create(field.Transform, camera, a, new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), "");
        var hud = QuestBattleHud.Create(canvas, a => figures.GetValueOrDefault(a));
        var skillEffects = SkillEffectManager.Create(canvas, new SkillEffectLibrary(), new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), canvas);
        var presentation = new QuestBattlePresentation(canvas, hud, a => figures.GetValueOrDefault(a), skillEffects, new PlayedSounds().Sounds,
            TestNodes.Of(hud, skillEffects, field.Transform));
        // The field is also the popup parent given to TestNodes.Of, so it is returned as the layer
        // in which to look for shown popups.
        return (presentation, world, field.Transform);
    }

    /// <summary>
    /// Type 3 lies above both types that have an entrance, so a choice made by "1 or more" would
    /// fail there.
    /// </summary>
    [Theory]
    [InlineData(2, "unique")]
    [InlineData(1, "normal")]
    [InlineData(0, "none")]
    [InlineData(3, "none")]
    public void The_strongest_enemys_type_chooses_its_entrance(int enemyType, string entrance)
    {
        var (presentation, world, _) = Build(enemyType);
        world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        world.AddEnemies();
        var strongest = (EnemyActor)world.Enemy().MainActor;

        // The wait's Tick returns true once there is nothing left to wait for: at the first call
        // for types 0 and 3, and only after the entrance for 1 and 2.
        var wait = presentation.BossAppearCutIn(strongest);

        Assert.Equal(entrance == "unique", presentation.UniqueBossAppearIfMade is { IsPlaying: true });
        Assert.Equal(entrance == "normal", presentation.NormalBossAppearIfMade is { IsPlaying: true });
        // The battle waits for the entrance it plays, and for nothing when none plays.
        Assert.Equal(entrance == "none", wait.Tick(0f));
        if (entrance == "none") return;
        // The wait must also come to an end, or the battle would stand still; 600 frames is the
        // limit.
        _bed.Host.RunUntil(() => wait.Tick(0f), 600, "the entrance ends");
    }

    /// <summary>
    /// Either cause alone gives the burst's speed, and both together give that same speed, not its
    /// square.
    /// </summary>
    public static TheoryData<bool, bool, float> Speeds => new()
    {
        // the entry is the burst's own, the burst's performance is on screen, the speed the pop-up plays at
        { false, false, 1f },
        { true, false, FloatingPopup.AnimationSpeedInZarneBurst },
        { false, true, FloatingPopup.AnimationSpeedInZarneBurst },
        { true, true, FloatingPopup.AnimationSpeedInZarneBurst },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_popup_plays_at_the_bursts_speed_when_its_entry_is_the_bursts_or_the_burst_is_on_screen(bool inBurst, bool burstView, float speed)
    {
        var (presentation, world, layer) = Build();
        var slot = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        _ = slot.MainActor.View;
        presentation.SetBurstView(burstView, []);

        presentation.PlayBattleEffects(slot, [new BattleEffectEntry(BattlePopup.Number(120, Color.White, false), null, InZarneBurst: inBurst)]);
        // A tick of zero lets no time pass, so the popup is looked at as it starts.
        presentation.Tick(0f);

        // Inactive popups in the layer are ignored, and Single fails on none as well as on two.
        var shown = Assert.Single(layer.Children.Select(c => c.GameObject.GetComponent<FloatingPopup>()).OfType<FloatingPopup>(), p => p.GameObject.ActiveSelf);
        Assert.Equal(speed, shown.Speed);
    }
}
