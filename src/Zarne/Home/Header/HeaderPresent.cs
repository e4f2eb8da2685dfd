/*
 * Passes on clicks of the presents button and shows a capped count on its badge.
 */
using System.Globalization;
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Header;

public sealed class HeaderPresent : HeaderElement
{
    internal ButtonEx btn = null!;
    internal GameObject badgeRoot = null!;
    internal Text txtBadge = null!;

    public bool IsBadgeShown => badgeRoot.ActiveSelf;

    public string BadgeText => txtBadge.Value;

    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    public void SetBadge(int count)
    {
        badgeRoot.SetActive(count > 0);
        // 999 shows in full and 1000 becomes 999+. At 0 the text is still written, but the badge
        // is hidden.
        txtBadge.Value = count > 999 ? "999+" : count.ToString(CultureInfo.InvariantCulture);
    }
}
