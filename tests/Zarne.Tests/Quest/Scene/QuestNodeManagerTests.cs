/*
 * Checks that the quest scene's anchors are kept as registered and that battle visuals and status
 * panels are placed under them. Two tests build a full set of anchors from a list of property
 * names, hand it to QuestNodeManager.Create, and read the anchors back by name or leave one null.
 * One test adds the component without Create, so that its anchors are unset. The last two drive
 * the real presentation and status panels over a canvas and look at the children of each anchor.
 * Objects live in the headless host of the look bed, and destruction is checked only after a frame
 * has run.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Quest;
using Zarne.Quest.Assets;
using Zarne.Quest.Hud;
using Zarne.Quest.Stage;
using Zarne.Tests.Battle;
using Zarne.Tests.Quest.Hud;
using Zarne.Tests.Quest.SkillEffects;

namespace Zarne.Tests.Quest.Scene;

/// <summary>
/// The quest scene's anchors: each is given back as registered, a missing one is named, and the battle's look finds
/// the enemy area, the gauges, the pop-ups and the status visuals through them rather than by its own trees.
/// </summary>
public sealed class QuestNodeManagerTests : IDisposable
{
    private readonly BattleLookBed _bed = new();

    private HeadlessHost Host => _bed.Host;

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The order here is a contract: NodesOf passes transforms by position, and the tests use an
    /// index in this list as the index in the layer array. Swapping two names without swapping the
    /// arguments in NodesOf would make the identity checks compare the wrong pair.
    /// </summary>
    private static readonly string[] Anchors =
    [
        nameof(QuestNodeManager.MyActorsParent), nameof(QuestNodeManager.EnemyActorsParent), nameof(QuestNodeManager.EnemyCreatePosition),
        nameof(QuestNodeManager.StageParent), nameof(QuestNodeManager.EnemyHpGaugeParent), nameof(QuestNodeManager.UnitStatusUIParent),
        nameof(QuestNodeManager.BattleEffectUIParent), nameof(QuestNodeManager.BattleEffectParent),
    ];

    public static TheoryData<string> AnchorNames => new(Anchors);

    /// <summary>
    /// Builds one plain object per anchor name, at the same index as the name. The objects have no
    /// parent, so a test that needs an anchor on the canvas replaces that entry or builds its own
    /// array.
    /// </summary>
    private Transform[] Layers() => Anchors.Select(name => new GameObject(name + "Node", Host.Context).Transform).ToArray();

    /// <summary>
    /// The null-forgiving marks only quiet the compiler. A null entry still reaches Create, which
    /// is what the missing-anchor test relies on.
    /// </summary>
    private static QuestNodes NodesOf(Transform?[] t) => new(t[0]!, t[1]!, t[2]!, t[3]!, t[4]!, t[5]!, t[6]!, t[7]!);

    /// <summary>
    /// Reads the property by reflection so that a test can loop over names. A getter that throws
    /// would surface here wrapped in a TargetInvocationException, so the test of unset anchors
    /// calls its property directly.
    /// </summary>
    private static Transform Anchor(QuestNodeManager nodes, string name) =>
        (Transform)typeof(QuestNodeManager).GetProperty(name)!.GetValue(nodes)!;

    [Fact]
    public void Each_anchor_is_the_one_registered_and_the_last_made_is_the_scenes_until_it_goes()
    {
        var layers = Layers();
        var host = new GameObject("QuestManager", Host.Context);
        var nodes = QuestNodeManager.Create(host, NodesOf(layers));

        for (int i = 0; i < Anchors.Length; i++) Assert.Same(layers[i], Anchor(nodes, Anchors[i]));
        Assert.Same(nodes, QuestNodeManager.Instance);
        Assert.Same(nodes, host.GetComponent<QuestNodeManager>());
        // Destroying the host object must also clear the static Instance. The check waits for a
        // frame, because destruction is expected to be complete only by then.
        GameObject.Destroy(host);
        Host.RunFrame();
        Assert.Null(QuestNodeManager.Instance);
    }

    [Theory]
    [MemberData(nameof(AnchorNames))]
    public void A_missing_anchor_fails_by_its_name_and_registers_nothing(string missing)
    {
        Transform?[] layers = Layers();
        // The same string picks the entry to blank and is later expected as the exception's
        // ParamName, so the parameter names must match the property names in the list.
        layers[Array.IndexOf(Anchors, missing)] = null;
        var host = new GameObject("QuestManager", Host.Context);

        var e = Assert.Throws<ArgumentNullException>(() => QuestNodeManager.Create(host, NodesOf(layers)));

        Assert.Equal(missing, e.ParamName);
        // The host is still without the component after the failure, so a half-filled manager
        // cannot be found on it later.
        Assert.Null(host.GetComponent<QuestNodeManager>());
    }

    [Fact]
    public void Anchors_asked_for_before_they_were_set_fail_naming_the_scene_object()
    {
        // Adding the component directly bypasses Create, which leaves the anchors unset. The
        // object's own name is unusual enough to be recognised in the message.
        var nodes = new GameObject("LooseNodes", Host.Context).AddComponent<QuestNodeManager>();
        var e = Assert.Throws<InvalidOperationException>(() => nodes.EnemyActorsParent);
        Assert.Contains("LooseNodes", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_battles_look_puts_its_gauges_numbers_and_visuals_under_the_anchors_resets_the_area_and_empties_them_at_the_wave_end()
    {
        var m = new BattleMaster();
        m.Enemy(101, 1, hp: 1000);
        m.Install();
        var canvas = ViewFactory.RootCanvas(Host.Context, "Canvas", 0).Transform;
        var field = new GameObject("Field", canvas, rectTransform: true);
        field.RectTransform!.Stretch();
        var camera = field.AddComponent<FieldCamera>();
        var world = new BattleWorld();
        var figures = new Dictionary<Actor, ActorFigure>();
        // Figures are entered in the dictionary as views are made. The presentation looks them up
        // with GetValueOrDefault, so an actor without a figure yields null instead of an
        // exception.
        world.Context.CreateActorView = a => figures[a] = ActorFigure.Create(field.Transform, camera, a, new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), "");
        var party = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        // The value is discarded; the read is there to have the party member's view, and with it
        // the figure, made before the effects are played on the party.
        _ = party.MainActor.View;
        var enemy = world.AddEnemies()[0];
        // Anchors of their own, apart from the layers the HUD and skill effects make for themselves.
        var layers = Anchors.Select(name => new GameObject(name, canvas, rectTransform: true).Transform).ToArray();
        var nodes = QuestNodeManager.Create(new GameObject("QuestManager", Host.Context), NodesOf(layers));
        var skillEffects = SkillEffectManager.Create(canvas, new SkillEffectLibrary(), new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), canvas);
        // The key has to equal the effect name in the BattleEffectEntry below, and the template
        // has to be in place before PlayBattleEffects asks for it.
        Assert.True(skillEffects.Templates.TryAdd("Buff_Red", SkillEffectBed.Json("""{ "events": [ { "type": "LifeTime", "time": 0, "length": 5 } ] }""")));
        var presentation = new QuestBattlePresentation(canvas, QuestBattleHud.Create(canvas, a => figures.GetValueOrDefault(a)),
            a => figures.GetValueOrDefault(a), skillEffects, skillEffects.Sounds, nodes);
        Host.RunFrame();

        var gauge = (EnemyHpGauge)presentation.CreateEnemyHpGauge(enemy, isBoss: false);
        // One entry carries both a number and an effect name, so a single call must fill two
        // different anchors: the pop-up goes under the UI parent, the skill effect under the
        // other.
        presentation.PlayBattleEffects(party, [new BattleEffectEntry(BattlePopup.Number(120, Color.White, false), "Buff_Red")]);

        Assert.Same(nodes.EnemyHpGaugeParent, gauge.Transform.Parent);
        Assert.Contains(nodes.BattleEffectUIParent.Children, c => c.GameObject.GetComponent<FloatingPopup>() is { IsDestroyed: false });
        Assert.Contains(nodes.BattleEffectParent.Children, c => c.GameObject.GetComponent<SkillEffect>() is not null);
        // The manager's own parent staying empty shows that the effect was placed under the anchor
        // and not in the place the manager uses by itself.
        Assert.Empty(skillEffects.EffectParent.Children);

        // The scale is first moved off its resting value; otherwise the check for One would pass
        // even if the reset did nothing.
        nodes.EnemyActorsParent.LocalScale = new System.Numerics.Vector3(1.5f, 1.5f, 1f);
        presentation.ResetEnemyAreaPosition();
        Assert.Equal(System.Numerics.Vector3.One, nodes.EnemyActorsParent.LocalScale);

        presentation.ClearBattleEffects();
        // Cleared objects leave their parent's child list once a frame has run, so the two checks
        // for emptiness come after it.
        Host.RunFrame();
        Assert.Empty(nodes.BattleEffectParent.Children);
        Assert.Empty(nodes.BattleEffectUIParent.Children);
    }

    [Fact]
    public void The_status_panels_are_made_under_the_scenes_anchor_kept_in_the_footers_table_and_hidden_there()
    {
        var canvas = ViewFactory.RootCanvas(Host.Context, "Canvas", 0).Transform;
        var footer = QuestFooterView.Create(canvas);
        var layers = Layers();
        // Index 5 is UnitStatusUIParent in the anchor list. It is replaced by a rect transform on
        // the canvas, since the panels are laid out as UI; the other anchors play no part here.
        layers[5] = new GameObject("StatusNode", canvas, rectTransform: true).Transform;
        var nodes = QuestNodeManager.Create(new GameObject("QuestManager", Host.Context), NodesOf(layers));
        var panels = new QuestStatusPanels(nodes, footer);

        var made = panels.Create(2);
        panels.CreateEmpty(0);

        var panel = Assert.IsType<UnitStatusPanel>(made);
        Assert.Same(nodes.UnitStatusUIParent, panel.Transform.Parent);
        Assert.Same(panel, footer.Panels[2]);
        Assert.Contains(nodes.UnitStatusUIParent.Children, c => c.GameObject.Name == "UnitStatusEmpty0");
        // The footer's own status anchor is excluded from the name check, so only a panel placed
        // directly under the footer would fail it.
        Assert.DoesNotContain(footer.Transform.Children, c => c.GameObject.Name.StartsWith("UnitStatus", StringComparison.Ordinal) && c != footer.StatusAnchor);
        panels.SetActive(false);
        // ActiveInHierarchy also covers a panel hidden through its parent, so this holds whether
        // the panel or its anchor is switched off. The footer must remain active.
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.True(footer.GameObject.ActiveInHierarchy);
    }
}
