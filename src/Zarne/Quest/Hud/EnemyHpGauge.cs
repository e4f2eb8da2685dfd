using System.Numerics;
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Stage;

namespace Zarne.Quest.Hud;

/// <summary>The HP gauge over one enemy's figure (a wider one for a boss); a tap on it chooses the enemy as target.</summary>
public sealed class EnemyHpGauge : MonoBehaviour, IEnemyHpGauge
{
    private Image fill = null!;
    private ActorFigure? figure;

    public EnemyBuddy Enemy { get; private set; } = null!;

    public static EnemyHpGauge Create(Transform parent, EnemyBuddy enemy, bool isBoss, ActorFigure? figure)
    {
        float width = isBoss ? 180 : 110;
        var go = HudParts.Box(parent, "EnemyHpGauge" + enemy.Index, 0, 0, width, 14, Color.Clear);
        var gauge = go.AddComponent<EnemyHpGauge>();
        gauge.Enemy = enemy;
        gauge.figure = figure;
        gauge.fill = HudParts.Bar(go.Transform, "Bar", 0, 0, width, isBoss ? 16 : 12, HudParts.EnemyHpColor);
        gauge.SetHp(enemy.DisplayHp.Value, enemy.MaxHp.Value);
        gauge.LateUpdate();
        return gauge;
    }

    public void SetHp(int current, int max) => fill.FillAmount = max <= 0 ? 0 : (float)current / max;
    public void SetActive(bool value) => GameObject.SetActive(value);

    protected override void LateUpdate()
    {
        if (figure is { IsDestroyed: false }) GameObject.RectTransform!.AnchoredPosition = figure.HeadPosition;
    }
}
