/*
 * Keeps a group of child views exclusive by listening to their activation rather than commanding
 * it. Awake collects the targets below this object, subscribes to each one's OnActivate, hides
 * them all and may then show the default. From there any target that becomes enabled reports
 * itself, and the handler hides the one remembered before it.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Rx;

namespace Zarne.UI.Widgets.Components;

/// <summary>Shows one of its targets at a time: showing any target from anywhere hides the one shown before.</summary>
public sealed class ActivateSwitcher : MonoBehaviour
{
    public ActivateSwitcherTarget? defaultTarget;
    public bool activateOnAwake = true;
    private ActivateSwitcherTarget[] targets = [];
    private ActivateSwitcherTarget? currentActiveTarget;

    public IReadOnlyList<ActivateSwitcherTarget> Targets => targets;
    public ActivateSwitcherTarget? CurrentActiveTarget => currentActiveTarget;

    protected override void Awake()
    {
        targets = GetComponentsInChildren<ActivateSwitcherTarget>(includeInactive: true);
        foreach (var target in targets)
            target.OnActivate.Subscribe(OnTargetActivated).AddTo(this);
        foreach (var target in targets) target.GameObject.SetActive(false);
        if (activateOnAwake) ActivateDefault();
    }

    public void ActivateDefault()
    {
        // Without a default the first child target found is used; with no targets at all nothing
        // is shown.
        var target = defaultTarget ?? (targets.Length > 0 ? targets[0] : null);
        target?.Activate();
    }

    private void OnTargetActivated(ActivateSwitcherTarget target)
    {
        // A target that is enabled again reports itself while already current, and must not be
        // hidden then.
        if (currentActiveTarget is not null && currentActiveTarget != target && !currentActiveTarget.IsDestroyed)
            currentActiveTarget.GameObject.SetActive(false);
        currentActiveTarget = target;
    }
}
