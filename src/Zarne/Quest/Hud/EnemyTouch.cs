using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne.Quest.Hud;

/// <summary>The invisible area over an enemy's figure: a tap on it is a tap on the enemy.</summary>
public sealed class EnemyTouch : MonoBehaviour, IPointerDownHandler, IPointerClickHandler
{
    public EnemyHpGauge Gauge { get; set; } = null!;

    // Taking the press keeps a handler above (the screen's touch effect) from becoming the press target.
    public void OnPointerDown(PointerEventData eventData) { }

    public void OnPointerClick(PointerEventData eventData) => Gauge.Enemy.OnPointerClick();
}
