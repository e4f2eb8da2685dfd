/*
 * Shows one stored deck in a view that is created on first use and hidden, not destroyed, by
 * Close. Open looks the deck up by number, sets the header and black background, refreshes the
 * deck from the cache and subscribes to unit taps, which lead to ToUnitDetail. Close puts the
 * white background back.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.Deck.UI;
using Zarne.Home.Units;
using Zarne.Navigation;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Deck;

/// <summary>The detail of a stored deck (the deck pages save before they open it); a tapped unit opens its unit detail.</summary>
public sealed class DeckDetailPage(HomeServices services) : PageBase<DeckDetailRequest>(services), IDisposable
{
    private DeckDetailView? view;
    private DeckModel? deck;
    private CompositeDisposable disposables = new();

    public override PageType PageType => PageType.DeckDetail;
    public override BGMType BGMType => BGMType.DontChange;

    public DeckDetailView? View => view;

    protected override void Open(DeckDetailRequest request)
    {
        // An unknown deck number returns before the header, background or view is touched.
        if (!Services.User.UserDeckList.TryGetValue(request.DeckNo, out var shown)) return;
        deck = shown;
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title | CommonHeaderPresenter.ElementFlag.Stamina
            | CommonHeaderPresenter.ElementFlag.Gold | CommonHeaderPresenter.ElementFlag.Crystal);
        header?.SetTitle(WordManager.GetWord("title_deck_detail"));
        Services.CommonBackground?.SwitchBlack();
        if (view is not { IsDestroyed: false }) view = DeckDetailView.Create();
        deck.UpdateByCache();
        view.SetView(deck);
        view.Show();
        // The view outlives a single opening, so the previous subscription must go first;
        // otherwise one tap would open the unit detail twice.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        view.OnSelectUnit.Where(id => id != 0).Subscribe(ToUnitDetail).AddTo(disposables);
    }

    private void ToUnitDetail(int unitId)
    {
        // Lists main before sub, without empty places or repeats: (5, 0), (5, 7), (0, 9) gives 5,
        // 7, 9.
        var ids = deck!.members.SelectMany(m => new[] { m.MainUnitID, m.SubUnitID }).Where(id => id != 0).Distinct().ToArray();
        Navigator.OpenPage(new UnitDetailRequest(unitId, ids));
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
        Services.CommonBackground?.SwitchWhite();
    }

    /// <summary>
    /// Falls back to deck 1 when no deck has been opened yet.
    /// </summary>
    public override void RegisterToBackStack() => BackManager.Register(new DeckDetailRequest(deck?.id ?? 1));

    public void Dispose() => disposables.Dispose();
}
