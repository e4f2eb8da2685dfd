/*
 * Records a component's lifecycle hooks as "Name.Hook" lines, so tests can check the order in
 * which they run. Probes given the same Log list show their order across objects.
 */
using Zarne.Engine.Core;

namespace Zarne.Engine.Tests.Support;

/// <summary>Writes each hook it gets, with its object's name, to a shared log.</summary>
public sealed class Probe : MonoBehaviour
{
    public List<string> Log { get; set; } = new();
    public Action<Probe>? OnUpdate { get; set; }

    private void Write(string hook) => Log.Add($"{GameObject.Name}.{hook}");

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");
    /// <summary>
    /// The line is logged before the callback runs, so whatever the callback sets off appears after
    /// it in the log.
    /// </summary>
    protected override void Update() { Write("Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Write("LateUpdate");
    protected override void AfterUpdate() => Write("AfterUpdate");
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");
}
