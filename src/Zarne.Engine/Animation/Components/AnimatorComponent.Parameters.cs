/*
 * Passes playback and parameter calls on to the component's Animator, whose property creates the
 * state machine on first use once a controller is set. Without a controller, Play and CrossFade
 * throw through Require, while the other calls do nothing or return false, 0 or
 * AnimatorStateInfo.None. A caller may therefore set parameters early without an error, but those
 * values are lost.
 */
namespace Zarne.Engine.Animation.Components;

public sealed partial class AnimatorComponent
{
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Require(nameof(Play)).Play(stateName, layer, normalizedTime);

    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Require(nameof(CrossFade)).CrossFade(stateName, duration, layer, normalizedTime);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        Animator?.GetCurrentAnimatorStateInfo(layer) ?? AnimatorStateInfo.None;

    public bool HasState(int layer, string stateName) => Animator?.HasState(layer, stateName) ?? false;

    public void SetTrigger(string name) => Animator?.SetTrigger(name);
    public void ResetTrigger(string name) => Animator?.ResetTrigger(name);
    public void SetBool(string name, bool value) => Animator?.SetBool(name, value);
    public bool GetBool(string name) => Animator?.GetBool(name) ?? false;
    public void SetInteger(string name, int value) => Animator?.SetInteger(name, value);
    public int GetInteger(string name) => Animator?.GetInteger(name) ?? 0;
    public void SetFloat(string name, float value) => Animator?.SetFloat(name, value);
    public float GetFloat(string name) => Animator?.GetFloat(name) ?? 0f;

    /// <summary>
    /// The call's name and the object's path go into the message, so the log shows which animator
    /// has no controller.
    /// </summary>
    private Animator Require(string call) => Animator
        ?? throw new InvalidOperationException($"{GameObject.Path}: {call} needs an animator controller");
}
