/*
 * Tags a game object with a script id, a type and a delete callback, and animates its transform.
 * Add attaches or reuses the component; the move and scale methods start tweens and record them in
 * two lists. The Complete methods finish whatever in those lists is still running, so the object
 * lands on its end values. Destruction does the same before it reports through the callback.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario.Views;

/// <summary>
/// The component every registered stage object carries: its script id and type, and the moves and
/// scalings the commands run on it, which a skip or its destruction brings to their end.
/// </summary>
public sealed class AdvObject : MonoBehaviour
{
    private string objId = "";
    private ObjectType objType;
    private Action<AdvObject>? onDelete;
    private readonly List<Tween> moveTween = new();
    private readonly List<Tween> scaleTween = new();
    private RectTransform? _uiTransform;

    public string ObjId => objId;
    public ObjectType ObjType => objType;
    public RectTransform? UITransform => _uiTransform ??= GameObject.RectTransform;

    /// <summary>The standing character on this object, when it holds one.</summary>
    public IAdvStandingUnit? StandingUnit { get; set; }

    public static AdvObject Add(GameObject target, string id, ObjectType objType, Action<AdvObject>? onDelete)
    {
        // An object that already carries the component keeps it, with its tweens; id, type and
        // callback are overwritten, so the earlier callback is no longer called.
        var obj = target.GetComponent<AdvObject>() ?? target.AddComponent<AdvObject>();
        obj.objId = id;
        obj.objType = objType;
        obj.onDelete = onDelete;
        return obj;
    }

    public void SetObjId(string id) => objId = id;

    public void SetPosition(float x, float y) => Transform.LocalPosition = new Vector3(x, y, 0);

    public void SetParent(RectTransform parent) => Transform.SetParent(parent, false);

    public void MoveX(float x, float time, MoveType moveType)
    {
        var t = Transform;
        // From X = 100, a value of 50 ends at 150 with MoveValue and at 50 with MoveTo; other move
        // types start no tween. The relative end is fixed now, from the position at the time of
        // the call.
        float? end = moveType switch
        {
            MoveType.MoveValue => t.LocalPosition.X + x,
            MoveType.MoveTo => x,
            _ => null,
        };
        if (end is { } e)
        {
            // The setter replaces X alone and rereads the rest, so a MoveY tween can run at the
            // same time.
            moveTween.Add(Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, e,
                AdvDuration.Of(time)).SetTarget(this));
        }
    }

    public void MoveY(float y, float time, MoveType moveType)
    {
        var t = Transform;
        float? end = moveType switch
        {
            MoveType.MoveValue => t.LocalPosition.Y + y,
            MoveType.MoveTo => y,
            _ => null,
        };
        if (end is { } e)
        {
            moveTween.Add(Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, e,
                AdvDuration.Of(time)).SetTarget(this));
        }
    }

    /// <summary>
    /// Relative to the position at the call: during a running move it counts from the point reached
    /// so far, not from that move's end.
    /// </summary>
    public void Move(float x, float y, float time) => MoveTo(Transform.LocalPosition.X + x, Transform.LocalPosition.Y + y, time);

    public void MoveTo(float x, float y, float time)
    {
        var t = Transform;
        // Tweens the whole vector with an end Z of 0, so unlike MoveX and MoveY it writes all
        // three axes.
        moveTween.Add(Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, new Vector3(x, y, 0), AdvDuration.Of(time)).SetTarget(this));
    }

    public void ScaleTo(float value, float time)
    {
        var t = Transform;
        scaleTween.Add(Tweens.To(() => t.LocalScale, v => t.LocalScale = v, new Vector3(value), AdvDuration.Of(time)).SetTarget(this));
    }

    public void MoveComplete() => Complete(moveTween);

    public void ScaleComplete() => Complete(scaleTween);

    public void ForceComplete()
    {
        MoveComplete();
        ScaleComplete();
    }

    protected override void OnDestroy()
    {
        ForceComplete();
        var callback = onDelete;
        // Cleared before the call, so the callback runs at most once.
        onDelete = null;
        callback?.Invoke(this);
    }

    private TweenManager Tweens => Context.Tweens;

    private static void Complete(List<Tween> tweens)
    {
        // Works on a copy and empties the list first, so a tween added while these complete
        // neither disturbs the loop nor gets lost. Tweens that ended by themselves stay listed
        // until now, hence the IsActive check.
        var copy = tweens.ToArray();
        tweens.Clear();
        foreach (var tween in copy)
            if (tween.IsActive) tween.Complete();
    }
}
