using System.Numerics;
using Zarne.Battle.TimeLine;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

/// <summary>
/// One pin on the action-order track: a stem from the track to a framed head with the unit's small timeline face
/// or the enemy's icon. A pin below the track is the same pin turned over, its icon turned back upright.
/// </summary>
public sealed class TimeLinePin : MonoBehaviour, ITimeLinePin
{
    public const float HeadSize = 34f, StemLength = 10f;

    private Image icon = null!;
    private bool enemy;

    public int Priority { get; set; }
    public float PositionValue { get; set; }
    public TimeLineSide UpOrDown { get; private set; }
    public Image Icon => icon;
    public bool IsEnemy => enemy;

    public static TimeLinePin Create(Transform track, int id, TimeLineSide side, bool isEnemy)
    {
        var go = new GameObject((isEnemy ? "EnemyPin" : "UnitPin") + id, track, rectTransform: true);
        go.RectTransform!.SizeDelta = Vector2.Zero;
        var color = isEnemy ? HudParts.EnemyHpColor : HudParts.SpColor;
        HudParts.Box(go.Transform, "Stem", 0, StemLength / 2f, 4, StemLength, color);
        var head = HudParts.Box(go.Transform, "Head", 0, StemLength + HeadSize / 2f, HeadSize, HeadSize, color);
        var pin = go.AddComponent<TimeLinePin>();
        pin.enemy = isEnemy;
        pin.icon = HudParts.Box(head.Transform, "Icon", 0, 0, HeadSize - 4, HeadSize - 4, new Color(0.15f, 0.17f, 0.22f)).GetComponent<Image>()!;
        pin.SetSide(side);
        pin.SetIcon(id);
        return pin;
    }

    /// <summary>A lower pin hangs from the track: turned over vertically, its icon turned back so the face stays upright.</summary>
    public void SetSide(TimeLineSide side)
    {
        UpOrDown = side;
        float y = side == TimeLineSide.DownSide ? -1f : 1f;
        var s = GameObject.Transform.LocalScale;
        GameObject.Transform.LocalScale = new Vector3(s.X, y, s.Z);
        var i = icon.GameObject.Transform.LocalScale;
        icon.GameObject.Transform.LocalScale = new Vector3(i.X, y, i.Z);
    }

    public void SetLocalPosition(float x, float y) => GameObject.RectTransform!.AnchoredPosition = new Vector2(x, y);
    public void SetAsFirstSibling() => GameObject.Transform.SetAsFirstSibling();
    public void SetActive(bool value) => GameObject.SetActive(value);

    /// <summary>The character's timeline face for a party pin, the enemy model's icon for an enemy pin.</summary>
    public void SetIcon(int id) =>
        HudParts.LoadPicture(icon, enemy ? QuestAssetPath.GetTimeLineEnemyIcon(id) : QuestAssetPath.GetTimeLineUnitIconPath(id));

    public void Destroy()
    {
        if (!GameObject.IsDestroyed) Zarne.Engine.Core.GameObject.Destroy(GameObject);
    }
}
