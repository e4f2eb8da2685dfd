namespace Zarne.Engine.Animation;

/// <summary>The behaviour types a controller file may name, each with a factory that gets the behaviour's fields.</summary>
public sealed class StateBehaviourRegistry
{
    private readonly Dictionary<string, Func<IReadOnlyDictionary<string, string>, StateMachineBehaviour>> _factories = new(StringComparer.Ordinal);

    public StateBehaviourRegistry Register(string typeName, Func<IReadOnlyDictionary<string, string>, StateMachineBehaviour> factory)
    {
        _factories[typeName] = factory;
        return this;
    }

    public StateBehaviourRegistry Register<T>(string typeName) where T : StateMachineBehaviour, new() =>
        Register(typeName, _ => new T());

    public bool TryGet(string typeName, out Func<IReadOnlyDictionary<string, string>, StateMachineBehaviour> factory) =>
        _factories.TryGetValue(typeName, out factory!);
}
