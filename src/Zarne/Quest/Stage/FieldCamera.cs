using System.Numerics;
using Zarne.Battle;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening.Shortcuts;

namespace Zarne.Quest.Stage;

/// <summary>
/// The quest camera over the battle field: places battle positions on the canvas. In battle it stands at the battle
/// centre; between battles it follows the party as it moves on through the stage.
/// </summary>
public sealed class FieldCamera : MonoBehaviour
{
    public const float PixelsPerUnit = 72f;
    public const float BattleCenterX = -2f;
    public const float GroundY = -120f;
    /// <summary>How far ahead of the camera's centre the followed unit stays.</summary>
    public const float TARGET_DISTANCE = 2f;
    public const float SHAKE_DURATION = 0.2f;
    public const float SHAKE_STRENGTH = 0.1f;
    public const int SHAKE_VIBRATO = 15;

    private Zarne.Engine.Tweening.ShakeTweener? tweenerShake;

    public const float DesignHeight = 7.5f;
    public const float ROAD_HEIGHT_DIFF = 7.2f;
    public const float DEFAULT_ROAD_CENTER_Y = -0.7f;
    public const float CanvasAspect = 1334f / 750f;

    private Func<bool> inBattle = () => true;
    private Func<System.Numerics.Vector3?> followTarget = () => null;
    private Func<int> actionId = () => 0;
    private ActorManager? actors;

    /// <summary>The world x the canvas centre shows.</summary>
    public float CenterX { get; private set; } = BattleCenterX;

    /// <summary>How far the view is raised: the bottom space plus the road's height band of the wave's action.</summary>
    public float CenterY { get; private set; }

    /// <summary>The view's half height in world units: the design height on 16:9 and wider, more on narrower screens.</summary>
    public static float OrthographicSize(float aspect) => aspect >= 1.7777778f ? DesignHeight / 2f : 1.77f / aspect * (DesignHeight / 2f);

    /// <summary>The extra half height beyond the design height, by which the view is raised to keep its bottom edge.</summary>
    public static float BottomSpaceFor(float aspect) => (2f * OrthographicSize(aspect) - DesignHeight) / 2f;

    /// <summary>The canvas keeps its 16:9 frame on every window, so the field has no bottom space.</summary>
    public float BottomSpace => BottomSpaceFor(CanvasAspect);

    /// <param name="runTarget">The first living party figure's position while it runs on to the next wave, else null.</param>
    public void Bind(ActorManager actorManager, Func<bool> isInBattle, Func<int> waveActionId, Func<System.Numerics.Vector3?>? runTarget = null)
    {
        actors = actorManager;
        inBattle = isInBattle;
        actionId = waveActionId;
        followTarget = runTarget ?? (() => null);
    }

    /// <summary>
    /// Follows a running target: the camera only moves on the way the party runs, keeping the target at most
    /// <see cref="TARGET_DISTANCE"/> ahead of the centre, and it keeps to the road's height band of the wave's action.
    /// </summary>
    public static (float X, float Y) Follow(float centerX, int waveActionId, System.Numerics.Vector3 target, float bottomSpace)
    {
        float x = target.X > centerX + TARGET_DISTANCE ? target.X - TARGET_DISTANCE : centerX;
        // Heights count from the road's centre.
        float up = target.Y - DEFAULT_ROAD_CENTER_Y;
        float y = (ActorActionType)waveActionId switch
        {
            ActorActionType.JumpUp or ActorActionType.JumpUpDown => Math.Clamp(up, 0f, ROAD_HEIGHT_DIFF),
            ActorActionType.JumpDown => up > 0f ? 0f : Math.Max(up, -ROAD_HEIGHT_DIFF),
            _ => 0f,
        };
        return (x, bottomSpace + y);
    }

    public void UpdatePosition(int waveActionId, System.Numerics.Vector3 target)
    {
        float before = CenterX;
        (CenterX, CenterY) = Follow(CenterX, waveActionId, target, BottomSpace);
        TravelX += CenterX - before;
    }

    /// <summary>
    /// How far the camera has followed the party through the stages: the stage's layers move by it, not by the
    /// camera's turns between the way in and the battle, which frame the same place anew.
    /// </summary>
    public float TravelX { get; private set; }

    /// <summary>
    /// A battle position on the canvas (y up, the canvas centre at the camera's centre). In a battle after a jump the
    /// camera rises or falls with the party, and the enemy area stands on the party's level.
    /// </summary>
    public Vector2 ToCanvas(Vector3 world, bool enemy)
    {
        float level = enemy ? 0f : PartyLevel;
        return new((world.X - CenterX) * PixelsPerUnit, (world.Y - level - CenterY) * PixelsPerUnit + GroundY);
    }

    /// <summary>
    /// How far above (or below) the road the party's battle places stand, which the camera rose (or fell) by with it. It
    /// holds from the battle on through its win, the party cheering where it fought, until the camera is placed for the
    /// next wave.
    /// </summary>
    public float PartyLevel => inBattle() ? LevelOf(actionId()) : heldLevel;

    private float heldLevel;

    /// <summary>The level of a wave's battle places by its action: up after a jump up, down after a jump down.</summary>
    public static float LevelOf(int waveActionId) => waveActionId switch
    {
        1 => Zarne.Battle.States.BattleStartPresenter.JumpHeight,
        2 => -Zarne.Battle.States.BattleStartPresenter.JumpHeight,
        _ => 0f,
    };

    /// <summary>
    /// Places the camera for a wave's way in at once, by the wave's action alone: the first slot's start place for that
    /// action (a walk-in starts 10 units nearer than a jump or a swing) stands the follow distance ahead of the centre.
    /// </summary>
    public void InitPosition(int actionType)
    {
        CenterX = StartX(actionType);
        CenterY = BottomSpace;
        heldLevel = 0f;
        Placements++;
    }

    /// <summary>The camera's start x for a wave of the action type.</summary>
    public static float StartX(int actionType)
    {
        var places = (ActorActionType)actionType is ActorActionType.None or ActorActionType.Barricade or ActorActionType.Arch or ActorActionType.None2F
            ? Zarne.Quest.Constants.SHORT_ACTION_INITIAL_POSITION
            : Zarne.Quest.Constants.LONG_ACTION_INITIAL_POSITION;
        return places[0].X - TARGET_DISTANCE;
    }

    /// <summary>How often the camera was placed for a wave; the stage's layers take each placement as their start.</summary>
    public int Placements { get; private set; }

    protected override void LateUpdate()
    {
        if (inBattle()) heldLevel = LevelOf(actionId());
        if (!inBattle() && followTarget() is { } target)
        {
            UpdatePosition(actionId(), target);
            return;
        }
        CenterX += (TargetX() - CenterX) * Math.Min(1f, TimeDelta() * 6f);
        CenterY += (BottomSpace - CenterY) * Math.Min(1f, TimeDelta() * 6f);
    }

    private float TargetX()
    {
        if (inBattle() || actors is null) return BattleCenterX;
        var alive = actors.MyActors.Alives;
        if (alive.Count == 0) return BattleCenterX;
        // The unit the run is followed by, as the follow keeps it.
        return alive[0].LocalPosition.X - TARGET_DISTANCE;
    }

    /// <summary>
    /// Shakes the field sideways (a critical hit). A running shake is completed first, so shakes never stack and the
    /// field always comes back to its place.
    /// </summary>
    public void Shake(float power)
    {
        if (tweenerShake is { IsActive: true }) tweenerShake.Complete();
        tweenerShake = GameObject.RectTransform!.DOShakeAnchorPos(SHAKE_DURATION, new Vector2(SHAKE_STRENGTH * power * PixelsPerUnit, 0f),
            SHAKE_VIBRATO, 0f, snapping: false, fadeOut: true);
    }

    public bool IsShaking => tweenerShake is { IsActive: true, IsComplete: false };

    private float TimeDelta() => Context.Time.DeltaTime;
}
