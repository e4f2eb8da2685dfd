using System.Reactive;

namespace Zarne.Home.Header;

public sealed class HeaderBack : HeaderElement
{
    internal ButtonEx btn = null!;

    public IObservable<Unit> OnClickBack => btn.OnClickAsObservable();

    /// <summary>Whether the back button can be seen.</summary>
    public bool IsActive => Root.ActiveInHierarchy;
}
