namespace Zarne.Engine.Animation;

/// <summary>Maps what a clip addresses (relative path, property) to the live object. Returns null when the
/// path or the property does not exist; such curves are skipped.</summary>
public interface IAnimationBindingResolver
{
    IPropertyBinding? ResolveProperty(string path, AnimatedProperty property);
    ISpriteBinding? ResolveSprite(string path);
}
