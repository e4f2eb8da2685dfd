/*
 * Tracks registered toggles and keeps the one-on rule together with Toggle.Set, which calls
 * NotifyToggleOn when a toggle goes on. Toggles are listed only while enabled, so disabled ones do
 * not count towards the rule. Start repairs the initial state through EnsureValidState.
 */
using Zarne.Engine.Core;

namespace Zarne.Engine.UI.Widgets;

/// <summary>Keeps at most one of its toggles on; with <see cref="AllowSwitchOff"/> false, exactly one.</summary>
public sealed class ToggleGroup : MonoBehaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    public bool AnyTogglesOn() => _toggles.Any(t => t.IsOn);

    public Toggle? FirstActiveToggle => _toggles.FirstOrDefault(t => t.IsOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        bool old = AllowSwitchOff;
        // Without this, the last toggle to go off would find none on and switch itself back on.
        AllowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray())
                if (notify) t.IsOn = false; else t.SetIsOnWithoutNotify(false);
        }
        finally { AllowSwitchOff = old; }
    }

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        // Runs over a copy, since listeners called by these changes may enable or disable toggles
        // and so alter the list.
        foreach (var t in _toggles.ToArray())
        {
            if (t == on) continue;
            if (notify) t.IsOn = false; else t.SetIsOnWithoutNotify(false);
        }
    }

    protected override void Start() => EnsureValidState();

    /// <summary>One toggle on at most (the first found), and one at least unless switching off is allowed.</summary>
    public void EnsureValidState()
    {
        var on = _toggles.Where(t => t.IsOn).ToList();
        if (on.Count == 0 && !AllowSwitchOff && _toggles.Count > 0)
        {
            // The first registered toggle is chosen, and its listeners hear of the change.
            _toggles[0].IsOn = true;
            return;
        }
        if (on.Count > 1) NotifyToggleOn(on[0], true);
    }
}
