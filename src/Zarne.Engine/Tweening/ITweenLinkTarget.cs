using System.Reactive;

namespace Zarne.Engine.Tweening;

/// <summary>An object whose end a tween can be linked to (a scene object, a view).</summary>
public interface ITweenLinkTarget
{
    /// <summary>Emits (or ends) when the object is destroyed.</summary>
    IObservable<Unit> Destroyed { get; }
}
