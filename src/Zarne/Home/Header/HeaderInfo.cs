/*
 * Passes on clicks of the notices button and shows or hides its badge, whose state is read from
 * the object itself.
 */
using System.Reactive;
using Zarne.Engine.Core;

namespace Zarne.Home.Header;

public sealed class HeaderInfo : HeaderElement
{
    internal ButtonEx btn = null!;
    internal GameObject badgeRoot = null!;

    public bool IsBadgeShown => badgeRoot.ActiveSelf;

    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    public void SetBadge(bool active) => badgeRoot.SetActive(active);
}
