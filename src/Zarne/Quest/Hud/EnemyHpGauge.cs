using System.Globalization;
using System.Numerics;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.UI;
using Zarne.Quest.Stage;
using Rect = Zarne.Engine.Rect;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>
/// The HP gauge of one enemy (a wider one for a boss) with its HP number and style icon, hung low on its figure or,
/// where that lies across another enemy, over its head (<see cref="EnemyGaugePlacement"/>); a tap on the gauge or on
/// the figure chooses the enemy as target.
/// </summary>
public sealed class EnemyHpGauge : MonoBehaviour, IEnemyHpGauge, IPointerDownHandler, IPointerClickHandler
{
    public const float TouchWidth = 130f;
    public const float NormalWidth = 64f;
    public const float NumberHeight = 18f;
    private const float IconSize = 20f;
    private static readonly Color NumberShade = new(0.05f, 0.05f, 0.08f, 1f);

    private Image fill = null!;
    private ActorFigure? figure;
    private Func<IReadOnlyList<Rect>> otherBodies = () => [];
    private float width, barHeight;

    public EnemyBuddy Enemy { get; private set; } = null!;
    public Text HpText { get; private set; } = null!;
    /// <summary>The number's dark copy a pixel down and right, so it reads on any ground.</summary>
    public Text HpShade { get; private set; } = null!;
    public StyleIconImage StyleIcon { get; private set; } = null!;
    /// <summary>The area over the figure that takes the enemy's taps.</summary>
    public GameObject TouchArea { get; private set; } = null!;
    /// <summary>Where the gauge hangs now.</summary>
    public EnemyGaugePlacement.Spot Spot { get; private set; }

    /// <param name="otherBodies">the bodies of the other enemies on the field, which the gauge keeps off</param>
    public static EnemyHpGauge Create(Transform parent, EnemyBuddy enemy, bool isBoss, ActorFigure? figure,
        Func<IReadOnlyList<Rect>>? otherBodies = null)
    {
        // Narrow enough, style icon included, that two enemies standing side by side keep a gap between their gauges.
        float width = isBoss ? 160 : NormalWidth;
        float barHeight = isBoss ? 16 : 12;
        var go = HudParts.Box(parent, "EnemyHpGauge" + enemy.Index, 0, 0, width, barHeight, Color.Clear, raycast: true);
        var gauge = go.AddComponent<EnemyHpGauge>();
        gauge.Enemy = enemy;
        gauge.figure = figure;
        gauge.width = width;
        gauge.barHeight = barHeight;
        gauge.otherBodies = otherBodies ?? (() => []);
        float height = figure?.FigureHeight ?? ActorFigure.Height;
        gauge.TouchArea = HudParts.Box(go.Transform, "Touch", 0, -height / 2f - 10f, TouchWidth, height, Color.Clear, raycast: true);
        gauge.TouchArea.AddComponent<EnemyTouch>().Gauge = gauge;
        gauge.fill = HudParts.Bar(go.Transform, "Bar", 0, 0, width, barHeight, HudParts.EnemyHpColor);
        var icon = HudParts.Box(go.Transform, "Style", -width / 2f - IconSize / 2f - 2f, 0, IconSize, IconSize, Color.White);
        gauge.StyleIcon = icon.AddComponent<StyleIconImage>();
        // The number stands on the bar's right end, off the bar's red.
        gauge.HpShade = NumberLabel(go.Transform, "HpShade", NumberShade, new Vector2(1, -1), barHeight);
        gauge.HpText = NumberLabel(go.Transform, "HpText", Color.White, Vector2.Zero, barHeight);
        gauge.SetStyle(enemy.MainActor.Style);
        gauge.SetHp(enemy.DisplayHp.Value, enemy.MaxHp.Value);
        gauge.LateUpdate();
        return gauge;
    }

    private static Text NumberLabel(Transform parent, string name, Color color, Vector2 offset, float barHeight)
    {
        var text = HudParts.Label(parent, name, "", 14, color, Zarne.Engine.Text.TextAnchor.LowerRight);
        text.RectTransform.AnchorMin = new Vector2(0, 1);
        text.RectTransform.AnchorMax = new Vector2(1, 1);
        text.RectTransform.Pivot = new Vector2(0.5f, 0);
        text.RectTransform.SizeDelta = new Vector2(0, NumberHeight);
        text.RectTransform.AnchoredPosition = new Vector2(offset.X, 1 + offset.Y);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>The gauge's parts around its bar's centre: the style icon on the left, the number over the bar's right end.</summary>
    public Rect Footprint => new(-width / 2f - IconSize - 2f, -MathF.Max(barHeight, IconSize) / 2f, width + IconSize + 2f,
        MathF.Max(barHeight, IconSize) / 2f + barHeight / 2f + 1 + NumberHeight);

    public void SetHp(int current, int max)
    {
        fill.FillAmount = max <= 0 ? 0 : Math.Clamp((float)current / max, 0f, 1f);
        HpText.Value = HpShade.Value = current.ToString(CultureInfo.InvariantCulture);
    }

    public void SetStyle(int style) => StyleIcon.style.Value = style;
    public void SetActive(bool value) => GameObject.SetActive(value);

    // Taking the press keeps the screen's touch effect above from becoming the press target, so the click comes here.
    public void OnPointerDown(PointerEventData eventData) { }
    public void OnPointerClick(PointerEventData eventData) => Enemy.OnPointerClick();

    protected override void LateUpdate()
    {
        if (figure is not { IsDestroyed: false }) return;
        var body = figure.BodyRect;
        var (at, spot) = EnemyGaugePlacement.Place(figure.CanvasPosition, body, otherBodies(), Footprint, barHeight);
        Spot = spot;
        GameObject.RectTransform!.AnchoredPosition = at;
        // The taps are taken over the figure wherever the gauge hangs.
        TouchArea.RectTransform!.AnchoredPosition = new Vector2(0, figure.CanvasPosition.Y + figure.FigureHeight * figure.ModelScale / 2f - at.Y);
    }
}
