using System.Numerics;
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Hud;

namespace Zarne.Quest.Stage;

/// <summary>
/// The wire a party unit shoots on its way to a wave: it hangs at the main figure's "R_hand" and turns, every frame,
/// toward the point the stage's action swings or climbs to. The cable shows while the unit runs a stage action that
/// uses the wire (a swing, a climb up).
/// </summary>
public sealed class QuestWireObject : MonoBehaviour, IQuestWireObject
{
    public const float Rad2Deg = 57.29578f;
    public const float CableWidth = 3f;

    public static readonly Vector3 WireLookAt = new(-4.5f, 10f, 0f);
    public static readonly Vector3 JumpUpDownLookAt = new(6.7f, 20f, 0f);
    public static readonly Vector3 JumpUpLookAt = new(4f, 20f, 0f);

    private Func<ActorFigure?> holder = () => null;
    private Func<bool> onTheWay = () => true;
    private Vector3 lookAtPosition;
    private ActorActionType lastAction;
    private RectTransform cable = null!;

    /// <summary>The point the wire turns to, in field units; the zero vector until a target is set.</summary>
    public Vector3 LookAtPosition => lookAtPosition;

    /// <summary>Where the wire hangs, in field units (the hand of the figure on its way).</summary>
    public Vector3 WorldPosition { get; private set; }

    public bool IsCableShown => cable.GameObject.ActiveSelf && GameObject.ActiveInHierarchy;

    /// <summary>The cable's length on the canvas: from the hand to the look-at point.</summary>
    public float CableLength => cable.SizeDelta.X;

    /// <param name="mainFigure">The figure of the slot's current main actor (it changes with a swap).</param>
    /// <param name="isOnTheWay">Whether the party is on its way to a wave; the cable is drawn in when it stands.</param>
    public static QuestWireObject Create(Transform field, Func<ActorFigure?> mainFigure, Func<bool>? isOnTheWay = null)
    {
        var go = new GameObject("WireObject", field, rectTransform: true);
        go.RectTransform!.SizeDelta = Vector2.Zero;
        var wire = go.AddComponent<QuestWireObject>();
        wire.holder = mainFigure;
        wire.onTheWay = isOnTheWay ?? (() => true);
        var cable = HudParts.Box(go.Transform, "Cable", 0, 0, 0, CableWidth, new Color(0.78f, 0.8f, 0.84f)).RectTransform!;
        cable.Pivot = new Vector2(0f, 0.5f);
        HudParts.Box(cable.Transform, "Core", 0, 0, 0, 1, new Color(0.25f, 0.27f, 0.3f)).RectTransform!.Stretch(0, 1, 0, 1);
        cable.GameObject.SetActive(false);
        wire.cable = cable;
        wire.Follow();
        return wire;
    }

    /// <summary>The look-at point a stage's action type gives; any other type keeps the current one.</summary>
    public static Vector3 LookAtFor(ActorActionType actionType, Vector3 current) => actionType switch
    {
        ActorActionType.Wire => WireLookAt,
        ActorActionType.JumpUpDown => JumpUpDownLookAt,
        ActorActionType.JumpUp => JumpUpLookAt,
        _ => current,
    };

    /// <summary>
    /// The euler angles that turn the wire at a position toward the look-at point: z from atan2 in degrees, x and y
    /// kept; at the look-at point itself nothing turns.
    /// </summary>
    public static Vector3 Rotation(Vector3 position, Vector3 lookAt, Vector3 euler) =>
        position == lookAt ? euler : euler with { Z = MathF.Atan2(lookAt.Y - position.Y, lookAt.X - position.X) * Rad2Deg };

    public void SetTarget(ActorActionType actionType)
    {
        lookAtPosition = LookAtFor(actionType, lookAtPosition);
        lastAction = actionType;
    }

    public Vector3 GetRotation() => Rotation(WorldPosition, lookAtPosition, Transform.LocalEulerAngles);

    public void SetActive(bool value)
    {
        if (!IsDestroyed) GameObject.SetActive(value);
    }

    protected override void AfterUpdate()
    {
        Follow();
        Transform.LocalEulerAngles = GetRotation();
        bool swinging = lastAction is ActorActionType.Wire or ActorActionType.JumpUp or ActorActionType.JumpUpDown
            && onTheWay() && holder() is { IsDestroyed: false, IsRunning: true };
        if (cable.GameObject.ActiveSelf != swinging) cable.GameObject.SetActive(swinging);
        if (swinging)
            cable.SizeDelta = new Vector2(Vector3.Distance(WorldPosition, lookAtPosition) * FieldCamera.PixelsPerUnit, CableWidth);
    }

    private void Follow()
    {
        if (holder() is not { IsDestroyed: false } figure) return;
        var hand = figure.GetBoneWorldPosition(Constants.SPINE_BORN_WIRE_POINT);
        Transform.Position = new Vector3(hand.X, hand.Y, Transform.Position.Z);
        // The hand from the slot's place (its motion carries it on), from screen pixels to field units.
        var scale = figure.Transform.LossyScale;
        var offset = (hand - figure.Transform.Position) / new Vector3(scale.X == 0f ? 1f : scale.X, scale.Y == 0f ? 1f : scale.Y, 1f);
        WorldPosition = figure.SlotWorldPosition + new Vector3(offset.X, offset.Y, 0f) / FieldCamera.PixelsPerUnit;
    }
}
