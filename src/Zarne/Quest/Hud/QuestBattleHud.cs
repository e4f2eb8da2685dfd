/*
 * Holds the battle's on-screen parts: a layer of enemy gauges, a marker and header for the chosen
 * target, and a track for the action-order pins. Create builds them all, with marker, header and
 * track hidden until they are switched on. Actors are turned into figures through the figureOf
 * lookup, which may give null, so each use checks that the figure exists and is not destroyed. The
 * target set by SetTarget is followed in LateUpdate, while the header's name, HP and icons are
 * pushed in by separate calls.
 */
using System.Numerics;
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Battle.TimeLine;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Stage;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>
/// The battle HUD: the enemy gauges over the figures, the chosen target's marker and header, and the action-order
/// track with its pins.
/// </summary>
public sealed class QuestBattleHud : MonoBehaviour, IQuestBattleView, IBattleTargetView, ITimeLinePinFactory
{
    public const float TrackWidth = 520f;

    private readonly List<EnemyHpGauge> gauges = new();
    private GameObject gaugeLayer = null!, track = null!, pins = null!, targetHeader = null!, marker = null!;
    private Text targetName = null!, targetHpText = null!;
    private Image targetHp = null!;
    private Zarne.UI.Images.StyleIconImage targetStyle = null!;
    private QuestIconSwitcher[] targetIcons = null!;
    private Actor? target;
    private Func<Actor, ActorFigure?> figureOf = _ => null;

    public IReadOnlyList<EnemyHpGauge> Gauges => gauges;

    public static QuestBattleHud Create(Transform parent, Func<Actor, ActorFigure?> figureOf)
    {
        var go = new GameObject("BattleHud", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var hud = go.AddComponent<QuestBattleHud>();
        hud.figureOf = figureOf;
        hud.gaugeLayer = new GameObject("EnemyGauges", go.Transform, rectTransform: true);
        hud.gaugeLayer.RectTransform!.Stretch();
        hud.marker = HudParts.Box(go.Transform, "TargetMarker", 0, 0, 40, 40, Color.Clear);
        HudParts.Label(hud.marker.Transform, "Mark", "▼", 36, new Color(1f, 0.85f, 0.15f));
        hud.marker.SetActive(false);
        hud.track = HudParts.Box(go.Transform, "TimeLine", 330, 270, TrackWidth + 40, 70, HudParts.Frame);
        HudParts.Box(hud.track.Transform, "Rail", 0, 0, TrackWidth, 6, new Color(0.8f, 0.8f, 0.85f));
        hud.pins = new GameObject("Pins", hud.track.Transform, rectTransform: true);
        // Puts the pins' origin on the rail's right end, 520 / 2 = 260 from its centre, so a pin's
        // x is counted from there.
        hud.pins.RectTransform!.AnchoredPosition = new Vector2(TrackWidth / 2f, 0);
        hud.targetHeader = HudParts.Box(go.Transform, "TargetHeader", -330, 270, 380, 56, HudParts.Frame);
        var header = hud.targetHeader.Transform;
        hud.targetStyle = HudParts.Box(header, "Style", -166, 8, 32, 32, Color.White).AddComponent<Zarne.UI.Images.StyleIconImage>();
        hud.targetName = HudParts.Label(header, "Name", "", 20, Color.White, Zarne.Engine.Text.TextAnchor.UpperLeft);
        hud.targetName.RectTransform.Stretch(44, 24, 110, 4);
        hud.targetHp = HudParts.Bar(header, "Hp", 0, -14, 280, 12, HudParts.EnemyHpColor);
        hud.targetHpText = HudParts.Label(header, "HpText", "", 14, Color.White, Zarne.Engine.Text.TextAnchor.MiddleRight);
        hud.targetHpText.RectTransform.Stretch(0, 0, 8, 30);
        // SetIcons addresses these by index, so their order must match its arguments: ailments,
        // buffs, debuffs, others.
        hud.targetIcons =
        [
            QuestIconSwitcher.Create(header, "StatusAilmentIcon", 86, 12, 22, Zarne.UI.Images.StatusEffectIconType.StatusAilment),
            QuestIconSwitcher.Create(header, "BuffIcon", 110, 12, 22, Zarne.UI.Images.StatusEffectIconType.Buff),
            QuestIconSwitcher.Create(header, "DebuffIcon", 134, 12, 22, Zarne.UI.Images.StatusEffectIconType.Debuff),
            QuestIconSwitcher.Create(header, "IntervalEffectIcon", 158, 12, 22, Zarne.UI.Images.StatusEffectIconType.IntervalEffect),
        ];
        hud.targetHeader.SetActive(false);
        hud.track.SetActive(false);
        return hud;
    }

    public Transform PinParent => pins.Transform;
    public Transform EnemyHpGaugeParent => gaugeLayer.Transform;

    public void SetActive(bool active) => GameObject.SetActive(active);
    public void SetActiveEnemyHpGauge(bool active) => gaugeLayer.SetActive(active);
    public void SetActiveTimeLine(bool active) => track.SetActive(active);

    /// <summary>
    /// Destroys the gauges and empties the list along with them, so BodiesBesides does not go over
    /// dead entries. The target is dropped too, which stops the marker from following it.
    /// </summary>
    public void DestroyEnemyHpGauges()
    {
        foreach (var gauge in gauges) Zarne.Engine.Core.GameObject.Destroy(gauge.GameObject);
        gauges.Clear();
        SetTarget(null);
    }

    /// <param name="parent">the scene's gauge anchor (this HUD's gauge layer in the quest scene)</param>
    public IEnemyHpGauge CreateEnemyHpGauge(EnemyBuddy enemy, bool isBoss, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Declared before Create because the lambda captures the variable, not its value: once the
        // assignment is done, the lambda sees the finished gauge and can leave out its own body.
        EnemyHpGauge? gauge = null;
        gauge = EnemyHpGauge.Create(parent, enemy, isBoss, figureOf(enemy.MainActor), () => BodiesBesides(gauge));
        gauges.Add(gauge);
        return gauge;
    }

    /// <summary>The bodies of the enemies on the field, standing and shown, but for the one of <paramref name="gauge"/>.</summary>
    private List<Zarne.Engine.Rect> BodiesBesides(EnemyHpGauge? gauge)
    {
        // One list is refilled for every call, so a caller must be done with the result before the
        // next call.
        bodies.Clear();
        foreach (var other in gauges)
        {
            // Skips the asking gauge, dead enemies and gauges switched off themselves; hiding the
            // whole layer does not count, as ActiveSelf ignores the parents.
            if (ReferenceEquals(other, gauge) || other.Enemy.IsDead || !other.GameObject.ActiveSelf) continue;
            if (figureOf(other.Enemy.MainActor) is { IsDestroyed: false } figure) bodies.Add(figure.BodyRect);
        }
        return bodies;
    }

    private readonly List<Zarne.Engine.Rect> bodies = new();

    /// <summary>
    /// Reached only through IBattleTargetView, and switches just the header and the marker. The
    /// public SetActive of the same name switches the whole HUD. Switching off also forgets the
    /// target, so SetTarget is needed again after switching on.
    /// </summary>
    void IBattleTargetView.SetActive(bool value)
    {
        targetHeader.SetActive(value);
        marker.SetActive(value);
        if (!value) target = null;
    }

    public void SetTarget(Actor? actor)
    {
        target = actor;
        // Moves the marker at once instead of leaving it on the previous target until the next
        // late update. Visibility is not touched here.
        LateUpdate();
    }

    /// <summary>The chosen enemy, or null.</summary>
    public Actor? Target => target;
    public GameObject TargetMarker => marker;
    public GameObject TargetHeader => targetHeader;
    public Text TargetName => targetName;
    public Text TargetHpText => targetHpText;

    public void SetHeader(int style, string name)
    {
        targetStyle.style.Value = style;
        targetName.Value = name;
    }

    public void SetHp(int current, int max)
    {
        // The cast keeps the division from being whole-numbered: 30 of 120 fills 0.25. A max of
        // zero or less gives an empty bar, and values out of range are held to 0 to 1, while the
        // text shows the current value as given.
        targetHp.FillAmount = max <= 0 ? 0 : Math.Clamp((float)current / max, 0f, 1f);
        targetHpText.Value = current.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetIcons(IReadOnlyList<int> ailments, IReadOnlyList<int> buffs, IReadOnlyList<int> debuffs, IReadOnlyList<int> others)
    {
        targetIcons[0].SetCollection(ailments);
        targetIcons[1].SetCollection(buffs);
        targetIcons[2].SetCollection(debuffs);
        targetIcons[3].SetCollection(others);
    }

    protected override void LateUpdate()
    {
        // With no target, or no living figure for it, the marker stays where it last was.
        // Otherwise it is set half the figure's height above the figure's canvas position.
        if (target is not null && figureOf(target) is { IsDestroyed: false } figure)
            marker.RectTransform!.AnchoredPosition = figure.CanvasPosition + new Vector2(0, figure.FigureHeight / 2f);
    }

    /// <summary>
    /// Both kinds of pin share one parent and one factory; the last argument tells an enemy's pin,
    /// whose id is a model id, from a unit's, whose id is a character id.
    /// </summary>
    public ITimeLinePin CreateUnit(int characterId, TimeLineSide side) => TimeLinePin.Create(pins.Transform, characterId, side, false);
    public ITimeLinePin CreateEnemy(int enemyModelId, TimeLineSide side) => TimeLinePin.Create(pins.Transform, enemyModelId, side, true);

    public void DestroyAll()
    {
        // Goes over a copy, so destroying a pin cannot disturb the list being walked.
        foreach (var child in pins.Transform.Children.ToList()) Zarne.Engine.Core.GameObject.Destroy(child.GameObject);
    }
}
