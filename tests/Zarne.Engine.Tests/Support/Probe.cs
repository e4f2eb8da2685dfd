using Zarne.Engine.Core;

namespace Zarne.Engine.Tests.Support;

/// <summary>Writes each hook it gets, with its object's name, to a shared log.</summary>
public sealed class Probe : MonoBehaviour
{
    public List<string> Log { get; set; } = new();
    public Action<Probe>? OnUpdate { get; set; }

    private void Write(string hook) => Log.Add($"{GameObject.Name}.{hook}");

    protected internal override void Awake() => Write("Awake");
    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() => Write("Start");
    protected internal override void Update() { Write("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Write("LateUpdate");
    protected internal override void AfterUpdate() => Write("AfterUpdate");
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");
}
