using System.Numerics;
using Zarne.Engine.Hosting;

namespace Zarne.Tests.UI;

/// <summary>A player's tap on the dark ground beside a popup's window.</summary>
internal static class PopupGroundTap
{
    // No popup window reaches this corner of the screen.
    private static readonly Vector2 Corner = new(8, 8);

    /// <summary>Taps the ground under the popups and checks the tap reached it, not something drawn over it.</summary>
    public static void TapBehindPopup(this HeadlessHost host)
    {
        int taps = 0;
        using (TouchGuardUnderPopup.Instance.OnClick.Subscribe(_ => taps++))
            host.ClickAt(Corner);
        Assert.True(taps == 1, "the tap beside the popup did not reach the ground behind it");
    }
}
