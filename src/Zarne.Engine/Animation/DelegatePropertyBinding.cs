namespace Zarne.Engine.Animation;

/// <summary>A binding made of a getter and a setter, for resolvers built in code.</summary>
public sealed class DelegatePropertyBinding(Func<int, float> get, Action<int, float> set) : IPropertyBinding
{
    public float Get(int channel) => get(channel);
    public void Set(int channel, float value) => set(channel, value);
}
