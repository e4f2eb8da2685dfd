namespace Zarne.Battle.Presentation;

/// <summary>An actor without a figure: it remembers its state so the rules still see what plays.</summary>
public sealed class NullActorView : IActorView
{
    public string CurrentStateName { get; private set; } = string.Empty;
    public void PlayState(string stateName) => CurrentStateName = stateName;
    public float GetStateLength(string stateName) => 0f;
    public void PlayActorAnimatorState(string stateName) { }
    public void SetAnimatorBool(string name, bool value) { }
    public void SetAnimationSpeed(int speed) { }
    public void SetActive(bool value) { }
    public void SetActiveBattleAura(bool value) { }
    public void PlayVoice(string cueName) { }
    public void ResetFigure() { }
    public void SetDepthOffset(SpineDepthOffset offset) { }
    public void CreateBattleAura(int auraId) { }
}
