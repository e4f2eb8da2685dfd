namespace Zarne.Quest.Stage;

public sealed partial class ActorFigure
{
    /// <summary>The share of the damage motion after which a burst's target holds its pose.</summary>
    public const float DAMAGE_MOTION_TIME = 0.3f;

    private bool inZarneBurst;
    private bool holdingDamagePose;

    /// <summary>Whether the figure stands frozen in its hit pose while a burst plays on it.</summary>
    public bool IsHoldingDamagePose => holdingDamagePose;

    /// <summary>Set on a burst's targets for its performance: a blow holds its pose once 30 % of it has played.</summary>
    public void SetInZarneBurst(bool value)
    {
        inZarneBurst = value;
        UpdateDamageHold();
    }

    private void UpdateDamageHold()
    {
        string state = CurrentStateName;
        bool hold = inZarneBurst && state is "Damage" or "Battle_Damage"
            && (holdingDamagePose || stateTime >= DAMAGE_MOTION_TIME * GetStateLength(state));
        if (hold == holdingDamagePose) return;
        holdingDamagePose = hold;
        float motion = hold ? 0f : speed;
        if (graph is not null) graph.Speed = motion;
        if (skeleton is not null) skeleton.TimeScale = hold ? 0f : 1f;
    }
}
