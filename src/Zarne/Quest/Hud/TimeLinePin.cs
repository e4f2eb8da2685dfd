using System.Numerics;
using Zarne.Battle.TimeLine;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Assets;

namespace Zarne.Quest.Hud;

/// <summary>One pin on the action-order track: the unit's or enemy's icon at its progress.</summary>
public sealed class TimeLinePin : MonoBehaviour, ITimeLinePin
{
    private Image icon = null!;
    private bool enemy;

    public int Priority { get; set; }
    public float PositionValue { get; set; }
    public TimeLineSide UpOrDown { get; private set; }

    public static TimeLinePin Create(Transform track, int id, TimeLineSide side, bool isEnemy)
    {
        var go = HudParts.Box(track, (isEnemy ? "EnemyPin" : "UnitPin") + id, 0, 0, 30, 30, isEnemy ? HudParts.EnemyHpColor : HudParts.SpColor);
        var pin = go.AddComponent<TimeLinePin>();
        pin.UpOrDown = side;
        pin.enemy = isEnemy;
        pin.icon = HudParts.Box(go.Transform, "Icon", 0, 0, 26, 26, Color.Clear).GetComponent<Image>()!;
        pin.SetIcon(id);
        return pin;
    }

    /// <summary>Pins of the upper side stand above the track, the others below it.</summary>
    public void SetLocalPosition(float x, float y) =>
        GameObject.RectTransform!.AnchoredPosition = new Vector2(x, y + (UpOrDown == TimeLineSide.UpSide ? 18f : -18f));
    public void SetAsFirstSibling() => GameObject.Transform.SetAsFirstSibling();
    public void SetActive(bool value) => GameObject.SetActive(value);

    public void SetIcon(int id)
    {
        if (enemy) HudParts.LoadPicture(icon, QuestAssetPath.GetTimeLineEnemyIcon(id));
        else HudParts.LoadPicture(icon, QuestAssetPath.GetCharacterFacePath(id));
    }

    public void Destroy()
    {
        if (!GameObject.IsDestroyed) Zarne.Engine.Core.GameObject.Destroy(GameObject);
    }
}
