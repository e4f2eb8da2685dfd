namespace Zarne.Home.Units;

/// <summary>
/// The unit's card over everything: the first tap enlarges it to the screen's height (at once closing
/// on a tablet-shaped screen), the next closes it.
/// </summary>
public sealed class UnitCardPage(HomeServices services) : OverlayPageBase(services), IDisposable
{
    private UnitCardView? cardView;
    private IDisposable? disposables;
    private int taps;

    public UnitCardView? View => cardView;

    public void Open(int unit_id, int rarity)
    {
        OnOpen();
        if (cardView is null || cardView.IsDestroyed) cardView = UnitCardView.Create();
        cardView.SetHorizontalFit();
        disposables?.Dispose();
        taps = 0;
        disposables = cardView.OnClick.Subscribe(_ => Tap());
        cardView.SetView(unit_id, rarity);
        cardView.Show();
    }

    private void Tap()
    {
        taps++;
        bool tablet = Services.Canvas?.UIAspect == AspectType.IPad;
        if (taps == 1 && !tablet) cardView?.SetVerticalFit();
        else Close();
    }

    public void Close()
    {
        if (cardView is null) return;
        OnClose();
        disposables?.Dispose();
        disposables = null;
        var closing = cardView;
        cardView = null;
        if (!closing.IsDestroyed) closing.Destroy();
    }

    public void Dispose() => Close();
}
