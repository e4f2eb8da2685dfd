namespace Zarne.Engine.Core;

/// <summary>
/// A component with the frame hooks. Awake runs once when its object is first active; OnEnable and
/// OnDisable follow the enabled flag and the object's activity; Start runs on the first frame after
/// the first enable, before the first Update.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledState;  // OnEnable ran and OnDisable has not yet
    internal bool StartQueued;
    internal int LoopSlot = -1;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed && GameObject is { } go) go.Context.Lifecycle.Sync(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnabledState;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    /// <summary>Runs once per frame after every Update and LateUpdate, before layout and drawing.</summary>
    protected virtual void AfterUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void DisableInternal()
    {
        Context.Routines.StopAll(this);
        OnDisable();
    }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallAfterUpdate() => AfterUpdate();
    internal void CallOnDestroy() => OnDestroy();
}
