using System.Globalization;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.UI;
using Zarne.Quest.Stage;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>
/// The HP gauge over one enemy's figure (a wider one for a boss) with its HP number and style icon; a tap on the
/// gauge or on the figure under it chooses the enemy as target.
/// </summary>
public sealed class EnemyHpGauge : MonoBehaviour, IEnemyHpGauge, IPointerDownHandler, IPointerClickHandler
{
    public const float TouchWidth = 130f;
    public const float NormalWidth = 64f;

    private Image fill = null!;
    private ActorFigure? figure;

    public EnemyBuddy Enemy { get; private set; } = null!;
    public Text HpText { get; private set; } = null!;
    public StyleIconImage StyleIcon { get; private set; } = null!;
    /// <summary>The area over the figure that takes the enemy's taps.</summary>
    public GameObject TouchArea { get; private set; } = null!;

    public static EnemyHpGauge Create(Transform parent, EnemyBuddy enemy, bool isBoss, ActorFigure? figure)
    {
        // Narrow enough, style icon included, that two enemies standing side by side keep a gap between their gauges.
        float width = isBoss ? 160 : NormalWidth;
        var go = HudParts.Box(parent, "EnemyHpGauge" + enemy.Index, 0, 0, width, 14, Color.Clear, raycast: true);
        var gauge = go.AddComponent<EnemyHpGauge>();
        gauge.Enemy = enemy;
        gauge.figure = figure;
        float height = figure?.FigureHeight ?? ActorFigure.Height;
        gauge.TouchArea = HudParts.Box(go.Transform, "Touch", 0, -height / 2f - 10f, TouchWidth, height, Color.Clear, raycast: true);
        gauge.TouchArea.AddComponent<EnemyTouch>().Gauge = gauge;
        gauge.fill = HudParts.Bar(go.Transform, "Bar", 0, 0, width, isBoss ? 16 : 12, HudParts.EnemyHpColor);
        var icon = HudParts.Box(go.Transform, "Style", -width / 2f - 12, 0, 20, 20, Color.White);
        gauge.StyleIcon = icon.AddComponent<StyleIconImage>();
        gauge.HpText = HudParts.Label(go.Transform, "HpText", "", 14, Color.White, Zarne.Engine.Text.TextAnchor.LowerRight);
        gauge.HpText.RectTransform.Stretch(0, 8, 0, -20);
        gauge.SetStyle(enemy.MainActor.Style);
        gauge.SetHp(enemy.DisplayHp.Value, enemy.MaxHp.Value);
        gauge.LateUpdate();
        return gauge;
    }

    public void SetHp(int current, int max)
    {
        fill.FillAmount = max <= 0 ? 0 : Math.Clamp((float)current / max, 0f, 1f);
        HpText.Value = current.ToString(CultureInfo.InvariantCulture);
    }

    public void SetStyle(int style) => StyleIcon.style.Value = style;
    public void SetActive(bool value) => GameObject.SetActive(value);

    // Taking the press keeps the screen's touch effect above from becoming the press target, so the click comes here.
    public void OnPointerDown(PointerEventData eventData) { }
    public void OnPointerClick(PointerEventData eventData) => Enemy.OnPointerClick();

    protected override void LateUpdate()
    {
        if (figure is { IsDestroyed: false }) GameObject.RectTransform!.AnchoredPosition = figure.HeadPosition;
    }
}
