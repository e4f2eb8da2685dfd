using Zarne.Engine.Core;

namespace Zarne.Navigation;

/// <summary>A story scene to play by its id; <see cref="OnEnded"/> runs when it ends, the view goes under <see cref="Parent"/> (the page layer when
/// null).</summary>
public sealed record ScenarioRequest(string ScenarioId, Action? OnEnded = null, Transform? Parent = null);
