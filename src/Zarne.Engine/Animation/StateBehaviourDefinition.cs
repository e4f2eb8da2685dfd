namespace Zarne.Engine.Animation;

/// <summary>A behaviour named in a controller, with its fields as text; each animator makes its own instance.</summary>
public sealed record StateBehaviourDefinition(string TypeName, IReadOnlyDictionary<string, string> Fields, Func<StateMachineBehaviour> Create);
