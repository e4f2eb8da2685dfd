namespace Zarne.Battle.Presentation;

/// <summary>The figure of one battle actor: animator, voice, aura and visibility. The quest scene supplies it.</summary>
public interface IActorView
{
    /// <summary>The name of the animator state playing on layer 0.</summary>
    string CurrentStateName { get; }

    /// <summary>Plays a state on layer 0 from its start and applies the pose at once.</summary>
    void PlayState(string stateName);

    /// <summary>The length in seconds of a state of the animator graph.</summary>
    float GetStateLength(string stateName);

    /// <summary>Plays a state on the actor's own animator (the front/back swap).</summary>
    void PlayActorAnimatorState(string stateName);

    void SetAnimatorBool(string name, bool value);
    void SetAnimationSpeed(int speed);
    void SetActive(bool value);
    void SetActiveBattleAura(bool value);
    void PlayVoice(string cueName);

    /// <summary>Puts the figure back after a performance moved it: position, rotation, scale, layer order, no fill.</summary>
    void ResetFigure();
    /// <summary>Moves the figure's depth: in front, behind (a sub unit) or above the field (the acting figure).</summary>
    void SetDepthOffset(SpineDepthOffset offset);
    /// <summary>Switches the figure's depth sorting by height on or off (off while the party moves on to a wave).</summary>
    // Empty by default for views without a depth order; ActorFigure switches its sorting.
    void SetDepthUpdate(bool value) { }
    /// <summary>Creates the battle aura of this id; nothing when its asset is not loaded.</summary>
    void CreateBattleAura(int auraId);
}
