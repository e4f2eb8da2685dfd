using System.Numerics;
using Zarne.Battle;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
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
    public const float FollowAhead = 5f;
    public const float SHAKE_DURATION = 0.2f;
    public const float SHAKE_STRENGTH = 0.1f;
    public const int SHAKE_VIBRATO = 15;

    private Zarne.Engine.Tweening.ShakeTweener? tweenerShake;

    private Func<bool> inBattle = () => true;
    private Func<int> actionId = () => 0;
    private ActorManager? actors;

    /// <summary>The world x the canvas centre shows.</summary>
    public float CenterX { get; private set; } = BattleCenterX;

    public void Bind(ActorManager actorManager, Func<bool> isInBattle, Func<int> waveActionId)
    {
        actors = actorManager;
        inBattle = isInBattle;
        actionId = waveActionId;
    }

    /// <summary>
    /// A battle position on the canvas (y up, the canvas centre at the camera's centre). In a battle after a jump the
    /// camera rises or falls with the party, and the enemy area stands on the party's level.
    /// </summary>
    public Vector2 ToCanvas(Vector3 world, bool enemy)
    {
        float level = !inBattle() || enemy ? 0f : actionId() switch
        {
            1 => Zarne.Battle.Flow.BattleStartPresenter.JumpHeight,
            2 => -Zarne.Battle.Flow.BattleStartPresenter.JumpHeight,
            _ => 0f,
        };
        return new((world.X - CenterX) * PixelsPerUnit, (world.Y - level) * PixelsPerUnit + GroundY);
    }

    /// <summary>Places the camera for a wave's way in at once.</summary>
    public void InitPosition() => CenterX = TargetX();

    protected override void LateUpdate() => CenterX += (TargetX() - CenterX) * Math.Min(1f, TimeDelta() * 6f);

    private float TargetX()
    {
        if (inBattle() || actors is null) return BattleCenterX;
        var alive = actors.MyActors.Alives;
        if (alive.Count == 0) return BattleCenterX;
        return alive.Average(b => b.LocalPosition.X) - FollowAhead;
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
