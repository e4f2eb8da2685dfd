namespace Zarne.Battle.Presentation;

/// <summary>
/// One running skill performance. Its player raises the hit, return-view and finish events; handlers run in the
/// order they were added. The battle steps it once per frame with battle time.
/// </summary>
public abstract class SkillPerformance
{
    private readonly List<Action<SkillPerformance>> _onFinish = new();
    private readonly List<Action<SkillPerformance>> _onReturnView = new();

    /// <summary>The actor that receives the hit events.</summary>
    public Action<SkillHitEvent>? HitHandler { get; set; }
    /// <summary>The actor that receives the awakening cut-in events.</summary>
    public Action? ZBCutinHandler { get; set; }

    public bool IsFinished { get; private set; }

    public void AddFinishHandler(Action<SkillPerformance> handler) => _onFinish.Add(handler);
    public void AddReturnViewHandler(Action<SkillPerformance> handler) => _onReturnView.Add(handler);

    // A performance without its own timing needs no step.
    public virtual void Step(float deltaTime) { }

    /// <summary>Runs the performance to its end at once (the skip button).</summary>
    public abstract void ForceFinish();

    protected void RaiseHit(SkillHitEvent e) => HitHandler?.Invoke(e);
    protected void RaiseZBCutin() => ZBCutinHandler?.Invoke();

    protected void RaiseReturnView()
    {
        foreach (var handler in _onReturnView.ToArray()) handler(this);
    }

    protected void RaiseFinish()
    {
        if (IsFinished) return;
        IsFinished = true;
        foreach (var handler in _onFinish.ToArray()) handler(this);
    }
}
