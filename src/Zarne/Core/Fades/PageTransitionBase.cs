using System.Reactive;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>A page transition: cover (the stream signals when covered), then uncover.</summary>
public abstract class PageTransitionBase : MonoBehaviour
{
    public abstract IObservable<Unit> PageOut(bool immediate);

    public abstract void PageIn();
}
