using System.Numerics;
using Zarne.Engine.Animation;

namespace Zarne.Quest.Stage;

/// <summary>
/// Binds a graph's local position of its own object ("") to an offset the owner adds where it places the object, so
/// the graph moves it without fighting the placing.
/// </summary>
internal sealed class OffsetBindingResolver(Func<Vector2> get, Action<Vector2> set) : IAnimationBindingResolver
{
    public IPropertyBinding? ResolveProperty(string path, AnimatedProperty property) =>
        path.Length == 0 && property == AnimatedProperty.LocalPosition
            ? new DelegatePropertyBinding(c => c switch { 0 => get().X, 1 => get().Y, _ => 0f }, (c, v) =>
            {
                var o = get();
                if (c == 0) set(o with { X = v });
                else if (c == 1) set(o with { Y = v });
            })
            : null;

    public ISpriteBinding? ResolveSprite(string path) => null;
}
