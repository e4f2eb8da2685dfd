using Zarne.Battle;
using Zarne.Engine.Core;
using Zarne.Quest.Stage;

namespace Zarne.Quest.Hud;

/// <summary>
/// The quest scene's screen: the field with the figures and the effects over it, then the battle HUD, header,
/// footer, item bar, branch buttons and gimmick bar; the retry popup opens on the popup stack.
/// </summary>
public sealed class QuestHud : MonoBehaviour, IQuestView
{
    private readonly Dictionary<Actor, ActorFigure> figures = new();
    private QuestSounds sounds = null!;
    private Zarne.Quest.Assets.QuestLoadedContent content = null!;
    private QuestStatusPanels statusPanels = null!;

    public FieldCamera Camera { get; private set; } = null!;
    public Transform Field { get; private set; } = null!;
    /// <summary>The stage's foreground layers, over the figures and under the HUD.</summary>
    public Transform StageFront { get; private set; } = null!;
    public Transform Effects { get; private set; } = null!;
    /// <summary>The skill effects' layer over the figures, with the burst view and the loaded templates.</summary>
    public SkillEffectManager SkillEffects { get; private set; } = null!;
    public QuestHeaderView HeaderView { get; private set; } = null!;
    public QuestFooterView FooterView { get; private set; } = null!;
    public QuestItemBar ItemBar { get; private set; } = null!;
    public QuestBattleHud BattleHud { get; private set; } = null!;
    public QuestRetryPopupView Retry { get; private set; } = null!;
    public BranchButtons BranchView { get; private set; } = null!;
    public GimmickProgressBar Gimmick { get; private set; } = null!;
    public QuestBattlePresentation Presentation { get; private set; } = null!;
    public IReadOnlyDictionary<Actor, ActorFigure> Figures => figures;

    /// <summary>Lays the screen out; the scene makes its anchors' registry over <see cref="Anchors"/> and hands it to
    /// <see cref="Attach"/> before the first frame.</summary>
    /// <param name="sounds">the scene's sounds the figures, cut-ins and effects play through</param>
    /// <param name="content">what the preload brought: the figures and the skill effects' figures are taken from it</param>
    /// <param name="popupLayer">the scene's popup layer, which the continue offer opens on</param>
    public static QuestHud Create(Transform screen, Transform popups, QuestSounds sounds,
        Zarne.Quest.Assets.QuestLoadedContent content, IPopups popupLayer)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        ArgumentNullException.ThrowIfNull(popupLayer);
        ArgumentNullException.ThrowIfNull(content);
        var go = new GameObject("QuestHud", screen, rectTransform: true);
        go.RectTransform!.Stretch();
        var hud = go.AddComponent<QuestHud>();
        hud.sounds = sounds;
        hud.content = content;
        hud.Retry = new QuestRetryPopupView(popupLayer);
        // The stage holds what the skill effects' cameras see: the figures and the effects among them.
        var stage = new GameObject("Stage", go.Transform, rectTransform: true);
        stage.RectTransform!.Stretch();
        var field = new GameObject("Field", stage.Transform, rectTransform: true);
        field.RectTransform!.Stretch();
        hud.Field = field.Transform;
        hud.Camera = field.AddComponent<FieldCamera>();
        hud.PlayerActors = SideRoot(field.Transform, "PlayerActors");
        hud.EnemyActors = SideRoot(field.Transform, "EnemyActors");
        // Foreground layers of the stage stand over the figures, under the effects and numbers.
        var stageFront = new GameObject("StageFront", stage.Transform, rectTransform: true);
        stageFront.RectTransform!.Stretch();
        hud.StageFront = stageFront.Transform;
        hud.SkillEffects = SkillEffectManager.Create(go.Transform, new SkillEffectLibrary(), sounds, content, stage.Transform);
        var numbers = new GameObject("Popups", stage.Transform, rectTransform: true);
        numbers.RectTransform!.Stretch();
        hud.BattleNumbers = numbers.Transform;
        var effects = new GameObject("Effects", go.Transform, rectTransform: true);
        effects.RectTransform!.Stretch();
        hud.Effects = effects.Transform;
        hud.BattleHud = QuestBattleHud.Create(go.Transform, hud.FigureOf);
        hud.HeaderView = QuestHeaderView.Create(go.Transform, go.Transform);
        hud.ItemBar = QuestItemBar.Create(go.Transform);
        // After the item bar, so a skill's popup rising from its panel is drawn over the item button.
        hud.FooterView = QuestFooterView.Create(go.Transform);
        hud.BranchView = BranchButtons.Create(go.Transform);
        hud.Gimmick = GimmickProgressBar.Create(go.Transform, b => hud.FigureOf(b.MainActor));
        return hud;
    }

    /// <summary>The anchors this screen laid out, with <paramref name="stageParent"/>, where each wave's stage is made
    /// behind the screen.</summary>
    public QuestNodes Anchors(Transform stageParent)
    {
        ArgumentNullException.ThrowIfNull(stageParent);
        return new QuestNodes(PlayerActors, EnemyActors, EnemyActors, stageParent, BattleHud.EnemyHpGaugeParent, FooterView.StatusAnchor,
            BattleNumbers, SkillEffects.EffectParent);
    }

    /// <summary>Takes the scene's registry of the anchors: the status panels, skill effects and performances work through it.</summary>
    public void Attach(QuestNodeManager nodes)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        Nodes = nodes;
        statusPanels = new QuestStatusPanels(nodes, FooterView);
        // The skill effects move the two sides through the same anchors the battle resets.
        SkillEffects.PlayerActorRoot = nodes.MyActorsParent;
        SkillEffects.EnemyActorRoot = nodes.EnemyActorsParent;
        Presentation = new QuestBattlePresentation(Effects, BattleHud, FigureOf, SkillEffects, sounds, nodes)
        {
            Camera = Camera,
        };
    }

    /// <summary>The roots the two sides' figures stand under (a performance moves a side as one).</summary>
    public Transform PlayerActors { get; private set; } = null!;
    public Transform EnemyActors { get; private set; } = null!;
    /// <summary>The battle's numbers and pop-ups over the field.</summary>
    public Transform BattleNumbers { get; private set; } = null!;

    /// <summary>The scene's anchors, laid out by this screen and given by <see cref="Attach"/>: what stands on the field is made under them.</summary>
    public QuestNodeManager Nodes { get; private set; } = null!;

    private static Transform SideRoot(Transform field, string name)
    {
        var root = new GameObject(name, field, rectTransform: true);
        root.RectTransform!.Stretch();
        return root.Transform;
    }

    public ActorFigure? FigureOf(Actor actor) => figures.GetValueOrDefault(actor);

    /// <summary>What the camera follows on the way to the next wave: the first living party figure while it runs.</summary>
    public System.Numerics.Vector3? RunTarget(ActorManager actors) =>
        actors.MyActors.Alives.FirstOrDefault() is { } first && FigureOf(first.MainActor) is { IsRunning: true } figure
            ? figure.MotionWorldPosition
            : null;

    /// <summary>The figure of a new actor on the field (the battle's actor view).</summary>
    public ActorFigure CreateFigure(Actor actor)
    {
        var (path, animatorPath) = actor switch
        {
            MyActor my => (QuestAssetPath.GetUserSkeletonDataPath(Avatar(my.UnitId), my.WeaponCategory),
                QuestAssetPath.GetUserAnimatorPath(Avatar(my.UnitId), my.WeaponCategory)),
            EnemyActor enemy => (QuestAssetPath.GetEnemySkeletonDataPath(Avatar(enemy.Enemy.enemy_model_id)),
                QuestAssetPath.GetEnemyAnimatorPath(Avatar(enemy.Enemy.enemy_model_id))),
            _ => ("", ""),
        };
        var parent = actor.IsEnemy ? Nodes.EnemyCreatePosition : Nodes.MyActorsParent;
        var figure = ActorFigure.Create(parent, Camera, actor, sounds, content, path, animatorPath);
        figures[actor] = figure;
        // An enemy goes with its slot at the wave's end.
        actor.Buddy.AddLifetime(System.Reactive.Disposables.Disposable.Create(() =>
        {
            figures.Remove(actor);
            if (!figure.IsDestroyed) Zarne.Engine.Core.GameObject.Destroy(figure.GameObject);
        }));
        return figure;
    }

    private static string Avatar(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Update() => Presentation.Tick(Context.Time.DeltaTime);

    public IQuestHeaderView Header => HeaderView;
    public IQuestFooterView Footer => FooterView;
    public IQuestItemView ItemUI => ItemBar;
    public IQuestBattleView BattleUI => BattleHud;
    public void ClearBattleEffects() => Presentation.ClearBattleEffects();
    public IQuestRetryPopupView RetryPopup => Retry;
    public IQuestStatusPanels StatusPanels => statusPanels;
    public IQuestBranchView Branch => BranchView;
    public IGimmickProgressView GimmickProgress => Gimmick;
}
