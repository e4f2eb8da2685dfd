/*
 * Shows the look gained by an evolution above the current page: Open builds the view, and its
 * buttons or Dispose lead to Close, which destroys it and calls OnClose.
 */
namespace Zarne.Home.Units;

/// <summary>The new look an evolution gave, over the result page until the player closes it.</summary>
public sealed class UnitEvolveGetAvatarOverlayPage(HomeServices services) : OverlayPageBase(services), IDisposable
{
    private UnitEvolveGetAvatarOverlayView? view;
    private IDisposable? subscription;

    public UnitEvolveGetAvatarOverlayView? View => view;

    public void Open(string avatarName)
    {
        OnOpen();
        view = UnitEvolveGetAvatarOverlayView.Create();
        view.SetView(avatarName);
        subscription = view.OnClose.Subscribe(_ => Close());
        UISound.PlaySE("Complete");
    }

    public void Close()
    {
        if (view is null) return;
        var closing = view;
        // Cleared first, so a repeated Close stops at the null check and OnClose runs once per
        // opened view.
        view = null;
        subscription?.Dispose();
        subscription = null;
        closing.Destroy();
        OnClose();
    }

    public void Dispose() => Close();
}
