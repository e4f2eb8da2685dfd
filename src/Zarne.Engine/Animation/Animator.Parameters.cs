/*
 * Keeps this animator's own parameter values, so animators sharing a controller do not affect each
 * other. All types live in one float array, with a dictionary giving type and index by name. The
 * public setters and getters go through Write and Read, which check the type; the transition code
 * uses ConditionHolds to test values and ConsumeTriggers to clear the triggers it used.
 */
namespace Zarne.Engine.Animation;

public sealed partial class Animator
{
    private readonly Dictionary<string, (AnimatorParameterType Type, int Index)> _parameterIndex = new(StringComparer.Ordinal);
    private float[] _parameterValues = [];

    public bool HasParameter(string name) => _parameterIndex.ContainsKey(name);

    public void SetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 0f);
    public bool GetTrigger(string name) => Read(name, AnimatorParameterType.Trigger) != 0f;

    public void SetBool(string name, bool value) => Write(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>
    /// Stored as a float, which is exact for whole numbers up to 16,777,216; 16,777,217 would read
    /// back as 16,777,216.
    /// </summary>
    public void SetInteger(string name, int value) => Write(name, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => (int)Read(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Write(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float);

    private void InitParameters()
    {
        // Sized once at construction: parameters added to the controller later are unknown to this
        // animator.
        _parameterValues = new float[Controller.Parameters.Count];
        for (int i = 0; i < _parameterValues.Length; i++)
        {
            var p = Controller.Parameters[i];
            _parameterIndex[p.Name] = (p.Type, i);
            // Triggers start unset whatever default the controller declares.
            _parameterValues[i] = p.Type == AnimatorParameterType.Trigger ? 0f : p.DefaultValue;
        }
    }

    private void Write(string name, AnimatorParameterType type, float value)
    {
        // A name that exists with another type is treated like a missing one: a warning, and no
        // value changes.
        if (!_parameterIndex.TryGetValue(name, out var p) || p.Type != type)
        {
            Log.Warning($"Animator '{Controller.Name}': no {type} parameter '{name}'.");
            return;
        }
        _parameterValues[p.Index] = type == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
    }

    private float Read(string name, AnimatorParameterType type)
    {
        if (!_parameterIndex.TryGetValue(name, out var p) || p.Type != type)
        {
            Log.Warning($"Animator '{Controller.Name}': no {type} parameter '{name}'.");
            return 0f;
        }
        return _parameterValues[p.Index];
    }

    private bool ConditionHolds(AnimatorCondition c)
    {
        // An unknown parameter makes the condition fail without a warning, so its transition is
        // not taken. The declared type is not checked here; the mode alone decides how the number
        // is read.
        if (!_parameterIndex.TryGetValue(c.Parameter, out var p)) return false;
        float v = _parameterValues[p.Index];
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    /// <summary>A trigger is used up by the transition it fires, and by no other.</summary>
    private void ConsumeTriggers(AnimatorTransition t)
    {
        // Called only once a transition is certain to start. Clearing triggers earlier would lose
        // them when a later condition fails.
        foreach (var c in t.Conditions)
        {
            if (_parameterIndex.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
                _parameterValues[p.Index] = 0f;
        }
    }
}
